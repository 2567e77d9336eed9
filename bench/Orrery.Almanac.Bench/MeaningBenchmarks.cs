using BenchmarkDotNet.Attributes;
using Orrery.Almanac.Meanings;
using Orrery.Almanac.Meanings.Glance;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Bench;

/// The meanings answer in process: picked for a chart the book already holds (the natal page asks for the chart
/// first), and for a birth the book has not seen, its chart computed too; and for a held chart that shows Lilith and
/// the minor aspects, asked with what they add. Goal: 2 ms.
[ShortRunJob]
[MemoryDiagnoser]
public class MeaningBenchmarks
{
    private readonly MeaningWriter _writer = new(MeaningTexts.LoadComplete(), new ChartGlanceWriter(GlanceTexts.Load()));
    private readonly ChartBook _book = new();
    private static readonly ChartOptions WithLilithAndMinor = ChartOptions.Default with { HasLilith = true, HasMinorAspects = true, IsStated = true };
    private BirthDetails _known = null!;
    private int _minute;

    [GlobalSetup]
    public void Setup()
    {
        _known = Birth(0);
        _book.TryGet(_known, out _, out _);
        _book.TryGet(_known, WithLilithAndMinor, out _, out _);
    }

    [Benchmark]
    public object KnownChart()
    {
        _book.TryGet(_known, out var chart, out _);
        return _writer.Write(chart);
    }

    [Benchmark]
    public object KnownChartWithOptions()
    {
        _book.TryGet(_known, WithLilithAndMinor, out var chart, out _);
        return _writer.WriteWithOptions(chart, WithLilithAndMinor);
    }

    [Benchmark]
    public object NewChart()
    {
        BirthChart.TryCompute(Birth(++_minute * 7919 % 36_000_000), out var chart);
        return _writer.Write(chart);
    }

    private static BirthDetails Birth(int minute)
    {
        var local = new DateTime(1960, 3, 14, 9, 30, 0).AddMinutes(minute);
        return new BirthDetails(local.Day, local.Month, local.Year, local.Hour, local.Minute, 48.14, 11.58, 1);
    }
}
