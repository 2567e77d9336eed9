using BenchmarkDotNet.Attributes;
using Orrery.Almanac.Charts;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Reports;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Bench;

/// The chart work of one request without HTTP: a new chart, the 920-pixel wheel, and each report.
[ShortRunJob]
[MemoryDiagnoser]
public class NatalBenchmarks
{
    private static readonly DateOnly Today = new(2026, 12, 23);
    private readonly PersonalityWriter _personality = new(PersonalityTexts.Load());
    private readonly LifeForecastTexts _forecastTexts = LifeForecastTexts.Load();
    private readonly TransitPaths _paths = new();
    private readonly LoveWriter _love = new(LoveTexts.Load());
    private BirthChart _chart = null!, _partner = null!;
    private int _minute;

    [GlobalSetup]
    public void Setup()
    {
        _chart = Chart(0);
        _partner = Chart(400_000);
        _paths.From(Today);   // the day's transit paths are sampled once
    }

    [Benchmark]
    public object NewChart() => Chart(++_minute);

    // Births spread over seventy years, as the load run sends them.
    [Benchmark]
    public object NewChartAnyYear() => Chart(++_minute * 7919 % 36_000_000);

    [Benchmark]
    public byte[] Wheel920() => WheelPainter.PaintPng(WheelChartMapping.ToWheel(_chart), 920);

    [Benchmark]
    public object Personality() => _personality.Write(_chart);

    [Benchmark]
    // A fresh writer, so the search runs rather than its cached answer.
    public object LifeForecast() => new LifeForecastWriter(_forecastTexts, _paths).Write(_chart, Today);

    [Benchmark]
    public object Love() => _love.Write(_chart, _partner);

    private static BirthChart Chart(int minute)
    {
        var local = new DateTime(1990, 7, 14, 14, 45, 0).AddMinutes(minute);
        BirthChart.TryCompute(new BirthDetails(local.Day, local.Month, local.Year, local.Hour, local.Minute, 51.5, -0.12, 1), out var chart);
        return chart;
    }
}
