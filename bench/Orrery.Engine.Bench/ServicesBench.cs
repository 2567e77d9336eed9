/*
 * Measures what the engine's services cost their caller: parsing a JSON text held in memory,
 * setting one int in a key-value store, and setting it then flushing. Setup builds the text and
 * opens the store in a new temporary folder before any measurement, and Cleanup flushes the store
 * and removes the folder. The nested classes are the shape the text is read into.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Orrery.Engine.Services.Json;
using Orrery.Engine.Services.Storage;

namespace Orrery.Engine.Bench;

/// <summary>The services on the main thread: reading a chart-sized answer, one store change as the frame
/// thread sees it (the write goes off the thread), and one change written through to the disk.</summary>
[MemoryDiagnoser]
public class ServicesBench
{
    private string _chartAnswer = "";
    private string _folder = "";
    private KeyValueStore _store = null!;
    /// <summary>
    /// Shared by both store benchmarks and incremented before use, so the first call stores 1 and
    /// successive calls store different values.
    /// </summary>
    private int _n;

    public class Planet
    {
        public string? name { get; set; }
        public float full_degree { get; set; }
        public float norm_degree { get; set; }
        public float speed { get; set; }
        public bool is_retro { get; set; }
        public int sign_id { get; set; }
        public string? sign { get; set; }
        public int house { get; set; }
    }

    public class House
    {
        public int house { get; set; }
        public string? sign { get; set; }
        public float degree { get; set; }
    }

    public class Aspect
    {
        public string? aspecting_planet { get; set; }
        public string? aspected_planet { get; set; }
        public int aspecting_planet_id { get; set; }
        public int aspected_planet_id { get; set; }
        public string? type { get; set; }
        public float orb { get; set; }
        public float diff { get; set; }
    }

    public class Chart
    {
        public List<Planet>? planets { get; set; }
        public List<House>? houses { get; set; }
        public List<Aspect>? aspects { get; set; }
    }

    [GlobalSetup]
    public void Setup()
    {
        var json = new StringBuilder("{\"planets\":[");
        // The thirteenth planet (i = 12) wraps to sign and house 1, with full_degree 327.6.
        // norm_degree and is_retro are quoted though their properties are a float and a bool, so
        // the read includes converting strings.
        for (var i = 0; i < 13; i++)
            json.Append(i > 0 ? "," : "").Append($$"""{"name":"P{{i}}","full_degree":{{i * 27.3}},"norm_degree":"{{i * 2.1}}","speed":0.98,"is_retro":"false","sign_id":{{i % 12 + 1}},"sign":"Leo","house":{{i % 12 + 1}}}""");
        json.Append("],\"houses\":[");
        for (var i = 0; i < 12; i++) json.Append(i > 0 ? "," : "").Append($$"""{"house":{{i + 1}},"sign":"Virgo","degree":{{i * 30.5}}}""");
        json.Append("],\"aspects\":[");
        // Only orb varies, from 0 to about 3.9.
        for (var i = 0; i < 40; i++)
            json.Append(i > 0 ? "," : "").Append($$"""{"aspecting_planet":"Sun","aspected_planet":"Moon","aspecting_planet_id":0,"aspected_planet_id":1,"type":"Trine","orb":{{i * 0.1}},"diff":120.4}""");
        _chartAnswer = json.Append("]}").ToString();
        _folder = Directory.CreateTempSubdirectory("orrery-bench-").FullName;
        _store = new KeyValueStore(_folder);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Flushed before the delete, so no change left by StoreChange is still waiting for a
        // folder that is gone.
        _store.Flush();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Returning the chart lets BenchmarkDotNet consume it, so the parse cannot be optimised away.
    /// </summary>
    [Benchmark]
    public Chart ReadChartAnswer() => JsonReader.Read<Chart>(_chartAnswer);

    [Benchmark]
    public void StoreChange() => _store.SetInt("StarsRated", ++_n);

    /// <summary>
    /// Differs from StoreChange only by the Flush, so the gap between them is the cost of waiting
    /// for the write.
    /// </summary>
    [Benchmark]
    public void StoreChangeWritten()
    {
        _store.SetInt("StarsRated", ++_n);
        _store.Flush();
    }
}
