/*
 * Times a whole chart and the house calculation alone, for one fixed place. Both benchmarks step
 * the shared counter, moving 1.37 days per call and starting over after 4,000 steps, about 15
 * years from 1990.
 */
using BenchmarkDotNet.Attributes;
using Orrery.Ephemeris.Chart;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

/// <summary>A full natal chart (bodies, Placidus houses, aspects) and the house math alone.</summary>
[MemoryDiagnoser]
public class ChartBench
{
    private Instant _base;
    private int _step;

    public ChartBench() => _base = Instant.FromUtc(new DateTime(1990, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// Runs for FullChart alone, which is why _base is set in the constructor: PlacidusHouses needs
    /// it too. The 50 charts reach 4,768 days ahead, across most of the measured span.
    /// </summary>
    [GlobalSetup(Target = nameof(FullChart))]
    public void Setup()
    {
        for (var i = 0; i < 50; i++)
            NatalChart.Compute(_base.AddDays(i * 97.3), 51.5, -0.12, HouseSystem.Placidus);
    }

    [Benchmark]
    public NatalChart FullChart() => NatalChart.Compute(_base.AddDays(_step++ % 4000 * 1.37), 51.5, -0.12, HouseSystem.Placidus);

    [Benchmark]
    public HouseCusps PlacidusHouses() => Houses.Compute(_base.AddDays(_step++ % 4000 * 1.37), 51.5, -0.12, HouseSystem.Placidus);
}
