using BenchmarkDotNet.Attributes;
using Orrery.Almanac.Charts;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Bench;

/// What a tap on the large view's wheel costs the page: the glyphs laid out again as the painter lays them, for the
/// page's 920-pixel picture and the sharpest the large view asks for, on a crowded chart (1 January 1990 08:30 London).
[ShortRunJob]
[MemoryDiagnoser]
public class GlyphPlacesBench
{
    private WheelChart _chart = null!;

    [GlobalSetup]
    public void Setup()
    {
        BirthChart.TryCompute(new BirthDetails(1, 1, 1990, 8, 30, 51.5074, -0.1278, 0), out var chart);
        _chart = WheelChartMapping.ToWheel(chart);
    }

    [Benchmark]
    public GlyphPlace[] At920() => GlyphPlaces.Of(_chart, 920);

    [Benchmark]
    public GlyphPlace[] At2000() => GlyphPlaces.Of(_chart, 2000);
}
