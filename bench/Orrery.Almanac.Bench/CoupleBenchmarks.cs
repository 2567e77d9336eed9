using BenchmarkDotNet.Attributes;
using Orrery.Almanac.Couples;
using Orrery.Almanac.Meanings.Glance;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Bench;

/// The synastry and composite answers in process for two charts the book already holds (the love report asks for
/// the same two births at once), and for a new pair, both charts computed too. Goal: 2 ms each.
[ShortRunJob]
[MemoryDiagnoser]
public class CoupleBenchmarks
{
    private readonly CoupleWriter _writer = new(CoupleTexts.Load(), new ChartGlanceWriter(GlanceTexts.ForComposite()));
    private BirthChart _first = null!;
    private BirthChart _second = null!;
    private int _minute;

    [GlobalSetup]
    public void Setup()
    {
        _first = Chart(0);
        _second = Chart(4_000_000);
    }

    [Benchmark]
    public object Synastry() => _writer.Synastry(_first, true, _second, true);

    [Benchmark]
    public object Composite() => _writer.Composite(_first, _second, true);

    [Benchmark]
    public object CompositeWithGlance() => _writer.Composite(_first, _second, true, withGlance: true);

    [Benchmark]
    public object SynastryOfNewCharts()
    {
        _minute++;
        return _writer.Synastry(Chart(_minute * 7919 % 36_000_000), true, Chart(_minute * 104_729 % 36_000_000), true);
    }

    private static BirthChart Chart(int minute)
    {
        var local = new DateTime(1960, 3, 14, 9, 30, 0).AddMinutes(minute);
        BirthChart.TryCompute(new BirthDetails(local.Day, local.Month, local.Year, local.Hour, local.Minute, 48.14, 11.58, 1), out var chart);
        return chart;
    }
}
