using BenchmarkDotNet.Attributes;
using Orrery.App.Core;

namespace Orrery.App.Bench;

/// One steady frame of the Chinese horoscope page, headless, with both answers shown (long report
/// and forecast); at the top of the page, or scrolled down with the strip pinned. The whole frame
/// is measured: steps, layout and the draw list.
[ShortRunJob]
[MemoryDiagnoser]
public class ChinesePageBenchmarks
{
    private ChinesePageScene _scene = null!;

    [Params(false, true)]
    public bool Pinned { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new ChinesePageScene(realNetwork: false);
        var paragraph = string.Concat(Enumerable.Repeat("The Snake plans quietly and moves when the time is right. ", 8));
        _scene.Host.Http.WhenUrl("/chinese_zodiac", $$$"""{"name":"Snake","force":"Yin","element":"Earth","hours_ruled":"9 am to 11 am","best_compatibility":"Ox, Monkey, Rooster","worst_compatibility":"Pig, Tiger","color":"Black, red and yellow","positive_traits":"Wise, intuitive, graceful, discreet, determined","negative_traits":"Secretive, suspicious, possessive","report":["{{{paragraph}}}","{{{paragraph}}}","{{{paragraph}}}","{{{paragraph}}}"]}""");
        _scene.Host.Http.WhenUrl("/chinese_year_forecast", $$$"""{"chinese_zodiac":"Snake","forecast_year":2026,"forecast":["{{{paragraph}}}","{{{paragraph}}}","{{{paragraph}}}","{{{paragraph}}}","{{{paragraph}}}"]}""");
        _scene.Next(20, 1, 1990);
        _scene.Host.DeliverHttp(5);
        _scene.Host.Step(30);
        if (_scene.Page.apiCallCount != 2) throw new InvalidOperationException("the page's answers were not shown");
        if (Pinned) _scene.Page.scrollViewRect!.NormalizedPosition = 0.5f;
        _scene.Host.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void SteadyFrame() => _scene.Host.Step();
}
