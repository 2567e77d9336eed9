using BenchmarkDotNet.Attributes;
using Orrery.Almanac.Charts;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Transits;

namespace Orrery.Almanac.Bench;

/// A year of transits to one chart in process, without HTTP: with the day's paths already sampled (every chart
/// after the first that day), with the paths sampled afresh (the first request of a range), one day's list, and the
/// 920-pixel bi-wheel painted. The first request of the day after the service's background warm-up sampled that
/// day's paths is the first case's figure, shown by its own case.
[ShortRunJob]
[MemoryDiagnoser]
public class TransitBenchmarks
{
    private static readonly DateTime From = new(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc);
    private readonly TransitFinder _finder = new(new TransitPathCache());
    private readonly TransitFinder _warmedUp = new(new TransitPathCache());
    private TransitRequest _year = null!, _day = null!;
    private IReadOnlyList<NatalPoint> _points = null!;
    private BirthChart _chart = null!;
    private TransitWheelRequest _wheel = null!;
    private int _minute;

    [GlobalSetup]
    public void Setup()
    {
        var birth = new BirthDetails(14, 7, 1990, 14, 45, 51.5, -0.12, 1);
        _year = new TransitRequest(birth, true, From, 365, TransitOrbs.Default);
        _day = _year with { Days = 1 };
        _points = Points(0);
        BirthChart.TryCompute(birth, out _chart);
        _wheel = new TransitWheelRequest(birth, true, From, 920);
        _finder.Find(_year, _points);
        _finder.Find(_day, _points);
        _warmedUp.Prepare(From, 365);
    }

    [Benchmark]
    // A new chart each time, so nothing of the chart's own search is reused.
    public int YearForANewChart() => _finder.Find(_year, Points(++_minute * 7919 % 36_000_000)).Count;

    [Benchmark]
    public int YearWithPathsSampledAfresh() => new TransitFinder(new TransitPathCache()).Find(_year, _points).Count;

    [Benchmark]
    // The paths sampled by the warm-up alone, not by an earlier request.
    public int YearAfterTheWarmUp() => _warmedUp.Find(_year, Points(++_minute * 7919 % 36_000_000)).Count;

    [Benchmark]
    public int DayForANewChart() => _finder.Find(_day, Points(++_minute * 7919 % 36_000_000)).Count;

    [Benchmark]
    public int BiWheel920()
    {
        var (natal, sky, aspects) = TransitWheelMapping.Of(_chart, _wheel);
        return BiWheelPainter.PaintPng(natal, sky, aspects, _wheel.SizePx).Length;
    }

    private static IReadOnlyList<NatalPoint> Points(int minute)
    {
        var local = new DateTime(1950, 1, 1, 0, 0, 0).AddMinutes(minute);
        BirthChart.TryCompute(new BirthDetails(local.Day, local.Month, local.Year, local.Hour, local.Minute, 51.5, -0.12, 1), out var chart);
        return NatalPoint.Of(chart, true);
    }
}
