/*
 * Benchmarks the place gazetteer in three parts: loading it, searching it by typed text, and
 * finding the place nearest to a point. The search and nearest classes load their own gazetteer in
 * setup, so load time stays out of their results.
 */
using BenchmarkDotNet.Attributes;
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Bench;

/// <summary>Start-up cost: unpack, parse and index the embedded gazetteer.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class GazetteerLoadBenchmarks
{
    [Benchmark]
    public int ReadRows() => PlaceFileReader.ReadEmbedded().Places.Count;

    [Benchmark]
    public int LoadAndIndex() => Gazetteer.LoadEmbedded().Count;
}

/// <summary>One suggestion search, as each keystroke of the place field sends.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class AutocompleteBenchmarks
{
    private Gazetteer _gazetteer = null!;

    /// <summary>
    /// Each text becomes its own benchmark case: short and long prefixes, a name with a region,
    /// other scripts.
    /// </summary>
    [Params("mum", "mumba", "new y", "new york", "lon", "london", "san", "san jo", "sao paulo", "zur",
        "st. john", "kathmandu", "paris fr", "paris texas", "springfield il", "ber", "a b c",
        "warszawa", "den haag", "austin tx", "toronto on", "моск", "москва", "東京都", "zuri")]
    public string Typed { get; set; } = "";

    [GlobalSetup]
    public void Load() => _gazetteer = Gazetteer.LoadEmbedded();

    [Benchmark]
    public int Suggest() => _gazetteer.Suggest(Typed, 5).Count;
}

/// <summary>The time-zone look-up: the nearest of all places to a point.</summary>
[ShortRunJob]
public class NearestPlaceBenchmarks
{
    private Gazetteer _gazetteer = null!;
    /// <summary>
    /// Sine and cosine spread the points over latitudes -90 to 90 and longitudes -180 to 180, the
    /// same on every run; i = 0 gives (0, 180).
    /// </summary>
    private readonly (double Lat, double Lng)[] _points = Enumerable.Range(0, 256)
        .Select(i => (Math.Sin(i * 12.9898) * 90, Math.Cos(i * 78.233) * 180)).ToArray();

    [GlobalSetup]
    public void Load() => _gazetteer = Gazetteer.LoadEmbedded();

    /// <summary>
    /// Must equal the length of _points, since the reported time is the loop's time divided by it.
    /// </summary>
    [Benchmark(OperationsPerInvoke = 256)]
    public int Nearest()
    {
        var sum = 0;
        foreach (var (lat, lng) in _points)
            sum += _gazetteer.Nearest(lat, lng)!.Id & 1;
        return sum;
    }
}
