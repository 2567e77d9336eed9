/*
 * Compares two frames of one filled page: the page itself and its large picture view in a 1920 by
 * 1080 window. Both benchmarks only step the host; what differs is the setup tied to each by name.
 * Setup scripts the answers, asks for a chart and steps until the scene reports itself filled, and
 * SetupLargeView does the same before it opens the view.
 */
using BenchmarkDotNet.Attributes;
using Newtonsoft.Json.Linq;
using Orrery.App.Core.Birth;
using Orrery.Engine.Testing;

namespace Orrery.App.Bench;

/// One steady frame of the filled natal chart page, headless: thirteen planets, twelve houses,
/// forty aspects, long reports and the 920-pixel wheel. The whole frame: steps, layout, draw list. And a frame of
/// the large view over a maximised window, drawn over the page as a window overlay.
[ShortRunJob]
[MemoryDiagnoser]
public class NatalChartBenchmarks
{
    private NatalPageScene _scene = null!;

    /// <summary>
    /// Target ties this setup to one benchmark; renaming the method is followed by nameof.
    /// </summary>
    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void Setup()
    {
        _scene = new NatalPageScene(realNetwork: false);
        var http = _scene.Host.Http;
        var paragraph = string.Concat(Enumerable.Repeat("Saturn asks for patience where the Moon wants comfort at once. ", 9));
        http.WhenUrl("/western_horoscope", Western());
        http.WhenUrl("/natal_wheel_chart", """{"status":true,"chart_url":"https://astro.bench/chart.png","msg":"ok"}""");
        // The picture takes two requests: the answer above names an address, and this rule serves
        // the image for it.
        http.When(r => r.Url.EndsWith("/chart.png"), _ => ScriptedAnswer.Data(Png(), "image/png"));
        http.WhenUrl("/general_ascendant_report/", new JObject { ["ascendant"] = "Leo", ["report"] = paragraph }.ToString());
        http.WhenUrl("/personality_report/", new JObject
        {
            ["report"] = new JArray(paragraph, paragraph, paragraph), ["spiritual_lesson"] = paragraph, ["key_quality"] = "Warmth",
        }.ToString());
        http.WhenUrl("/life_forecast_report/", new JObject
        {
            ["life_forecast"] = new JArray(Enumerable.Range(0, 8).Select(i => new JObject
            {
                ["date"] = $"May {i + 1}, 2027", ["planet_position"] = "Saturn square natal Sun", ["forecast"] = paragraph,
            })),
        }.ToString());
        _scene.Page.CallAPI(new BirthDetails(15, 7, 1990, 10, 30, 48.8566f, 2.3522f, 2f, "", ""));
        // Answers are delivered on every round because one can lead to another request, as the
        // chart's address leads to its picture.
        _scene.Host.StepUntil(() =>
        {
            _scene.Host.DeliverHttp();
            return _scene.IsFilled;
        });
        // Lets the page come to rest, so the work of filling it is not measured.
        _scene.Host.Step(60);
    }

    [GlobalSetup(Target = nameof(LargeViewMaximisedFrame))]
    public void SetupLargeView()
    {
        // Called directly because the setup above is bound to the other benchmark only.
        Setup();
        _scene.Host.ResizeWindow(1920, 1080);
        // Opened after the resize, so the view starts in the large window.
        _scene.Page.PictureActions!.OpenLarge();
        _scene.Host.Step(60);
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void SteadyFrame() => _scene.Host.Step();

    [Benchmark]
    public void LargeViewMaximisedFrame() => _scene.Host.Step();

    /// <summary>
    /// Thirteen names over twelve signs and houses wrap round: the Ascendant, index 12, gets Aries
    /// and house 1. Degrees within a sign end at 3.37 + 12 * 2.11 = 28.69, below 30. Indexes 3, 7
    /// and 11 are marked retrograde, as text and not as a JSON boolean. An aspect joins index i
    /// with i + 5 round the thirteen, so no point meets itself.
    /// </summary>
    private static string Western()
    {
        string[] names = ["Sun", "Moon", "Mars", "Mercury", "Jupiter", "Venus", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant"];
        string[] signs = ["Aries", "Taurus", "Gemini", "Cancer", "Leo", "Virgo", "Libra", "Scorpio", "Sagittarius", "Capricorn", "Aquarius", "Pisces"];
        return new JObject
        {
            ["planets"] = new JArray(names.Select((n, i) => new JObject
            {
                ["name"] = n, ["norm_degree"] = 3.37 + i * 2.11, ["is_retro"] = i % 4 == 3 ? "true" : "false", ["sign"] = signs[i % 12], ["house"] = i % 12 + 1,
            })),
            ["houses"] = new JArray(Enumerable.Range(0, 12).Select(i => new JObject { ["house"] = i + 1, ["sign"] = signs[i], ["degree"] = 30 * i + 17.4 })),
            ["aspects"] = new JArray(Enumerable.Range(0, 40).Select(i => new JObject
            {
                ["aspecting_planet"] = names[i % 13], ["aspected_planet"] = names[(i + 5) % 13], ["type"] = "Sextile", ["orb"] = 1.2345678 + i % 5,
            })),
        }.ToString();
    }

    /// <summary>
    /// A real encoded PNG, so the page has to decode it as it would a downloaded one. ToArray
    /// copies the bytes out before the bitmap and its data are disposed.
    /// </summary>
    private static byte[] Png()
    {
        using var bitmap = new SkiaSharp.SKBitmap(920, 920);
        bitmap.Erase(SkiaSharp.SKColors.Beige);
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
