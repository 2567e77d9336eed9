using BenchmarkDotNet.Attributes;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

/// <summary>One chart's houses in each system, sidereal time and obliquity included, over births spread across the day
/// and the year (London, so Placidus and Koch never fall back).</summary>
[MemoryDiagnoser]
public class HouseSystemBench
{
    private readonly Instant _base = Instant.FromUtc(new DateTime(1990, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    private int _step;

    [Params(HouseSystem.Placidus, HouseSystem.Koch, HouseSystem.Porphyry, HouseSystem.Regiomontanus,
        HouseSystem.Campanus, HouseSystem.Equal, HouseSystem.WholeSign)]
    public HouseSystem Division { get; set; }

    [Benchmark]
    public HouseCusps Chart() => Houses.Compute(_base.AddDays(_step++ % 4000 * 1.37), 51.5, -0.12, Division);

    [Benchmark]
    public HouseCusps FromSiderealTime() => Houses.Compute(_step++ % 3600 * 0.1, 23.437, 51.5, Division);
}
