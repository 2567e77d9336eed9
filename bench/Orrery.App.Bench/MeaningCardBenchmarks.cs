using BenchmarkDotNet.Attributes;
using Newtonsoft.Json.Linq;
using Orrery.App.Core.Birth;

namespace Orrery.App.Bench;

/// A tap on a row to its meaning card drawn, once the meanings are in: the card filled with a planet's texts
/// (its sign, its house and eight aspects of full length) and the frame that draws it, headless. Each call opens
/// another planet over the last, as a reader going down the table does. Goal: well within one frame.
[ShortRunJob]
[MemoryDiagnoser]
public class MeaningCardBenchmarks
{
    private static readonly string[] Names =
        ["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant"];

    private const string Text = "With Venus in Cancer, you love through care and keep the people you love close. " +
        "You need emotional safety before you open your heart. A home shared with someone you trust is your idea of happiness.";

    private NatalPageScene _scene = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new NatalPageScene(realNetwork: false);
        var http = _scene.Host.Http;
        http.WhenUrl("/chart_meanings", Meanings());
        http.WhenUrl("/", "{}");
        _scene.Page.CallAPI(new BirthDetails(15, 7, 1990, 10, 30, 48.8566f, 2.3522f, 2f, "", ""));
        _scene.Host.StepUntil(() =>
        {
            _scene.Host.DeliverHttp();
            return _scene.Page.Meanings is not null;
        });
        _scene.Host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public bool TapToCardDrawn()
    {
        _scene.Page.OpenPlanet(Names[_next++ % 12]);
        _scene.Host.Step();
        return _scene.Page.MeaningCard!.IsOpen;
    }

    private static string Meanings() => new JObject
    {
        ["points"] = new JArray(Names.Select((n, i) => new JObject
            { ["name"] = n, ["sign"] = "Cancer", ["house"] = i % 12 + 1, ["sign_text"] = Text, ["house_text"] = Text })),
        ["houses"] = new JArray(Enumerable.Range(1, 12).Select(h => new JObject
            { ["house"] = h, ["sign"] = "Leo", ["matters"] = Text, ["ruler"] = "Sun", ["ruler_sign"] = "Leo", ["ruler_house"] = 1 })),
        ["aspects"] = new JArray(Enumerable.Range(0, 96).Select(i => new JObject
        {
            ["first"] = Names[i % 12], ["second"] = Names[(i / 12 + i % 12 + 1) % 13], ["type"] = "Trine", ["nature"] = "soft", ["orb"] = 1.5, ["text"] = Text,
        })),
    }.ToString();
}
