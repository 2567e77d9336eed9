using System.Numerics;
using Newtonsoft.Json.Linq;
using Orrery.App.Controls;
using Orrery.App.Pages.Chinese;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Chinese;

/// The Chinese horoscope page in a headless scene with the request runner, a menu back button,
/// scripted HTTP and a machine-translation service that is answered by hand (each text prefixed
/// with its target language), so a test sees the page between an answer and its translation.
internal sealed class ChinesePageFixture : IDisposable
{
    public const string TranslationUrl = "https://translate.test";
    public const string ZodiacPath = "/v1/chinese_zodiac";
    public const string ForecastPath = "/v1/chinese_year_forecast";

    public ChinesePageFixture(bool realNetwork = false)
    {
        App = new AppHarness(translationUrl: TranslationUrl, realNetwork: realNetwork);
        App.Scene.Position = new Vector2(540, 960);
        Back = App.AddBackButton();
        Root = App.Scene.Children.Add(ChineseHoroscopesLayout.Build());
        Root.Hide();
        Page = Root.GetComponent<ChineseHoroscopesManager>()!;
    }

    public AppHarness App { get; }
    public TestHost Host => App.Host;
    public Node Root { get; }
    public Node Back { get; }
    public ChineseHoroscopesManager Page { get; }

    public IReadOnlyList<RecordedRequest> ServiceRequests => App.AstrologyRequests;

    public IReadOnlyList<RecordedRequest> TranslationRequests =>
        App.Http.Requests.Where(r => r.Url.StartsWith(TranslationUrl, StringComparison.Ordinal)).ToList();

    public string[] Texts => Page.AnswerLabels.Select(l => l!.Text).ToArray();

    public void Open()
    {
        Root.Show();
        Host.Step();
    }

    public void SetLanguage(string code) => App.Localization.SetLanguageAndCode(code, code);

    /// Brings the form back if it was left, sets its picker to the date and presses Next.
    public void Next(int day, int month, int year)
    {
        if (!Page.birthDetailForm!.Node.IsShownInTree) Host.Click(Back.ToString());
        var calendar = Page.birthDetailForm.calendar!;
        calendar.days31Vert = calendar.monthVert = calendar.yearsVert = null;
        (calendar.day, calendar.month, calendar.year) = (day.ToString(), DatePicker.MonthNames[month - 1], year.ToString());
        Host.Click(Page.birthDetailForm.nextButton!.Node.ToString());
    }

    /// Answers the held service request of a path (the oldest first) and lets the answer reach the page.
    public void Answer(string path, string body, int status = 200, bool newest = false)
    {
        var held = App.Http.Pending.Where(r => r.Url.EndsWith(path, StringComparison.Ordinal));
        App.Http.Answer(newest ? held.Last() : held.First(), body, status);
        App.Deliver();
    }

    /// Answers every held translation request and lets the completions run.
    public void Translate()
    {
        foreach (var request in App.Http.Pending.Where(r => r.Url.StartsWith(TranslationUrl, StringComparison.Ordinal)))
        {
            var body = JObject.Parse(request.BodyText);
            var target = (string)body["target"]!;
            var texts = body["q"]!.Select(t => target + ":" + (string)t!);
            App.Http.Answer(request, new JObject { ["translatedText"] = new JArray(texts) }.ToString());
        }
        App.Deliver();
    }

    public static string Zodiac(string name = "Snake", params string[] report) => new JObject
    {
        ["name"] = name, ["force"] = "Yin", ["element"] = "Earth", ["hours_ruled"] = "9 am to 11 am",
        ["best_compatibility"] = "Ox, Rooster", ["worst_compatibility"] = "Pig", ["color"] = "Red, yellow and black",
        ["positive_traits"] = "Wise, intuitive, elegant", ["negative_traits"] = "Jealous, suspicious",
        ["report"] = new JArray(report.Length == 0 ? ["The Snake is wise."] : report),
    }.ToString();

    public static string Forecast(string animal = "Snake", int year = 2026, params string[] forecast) => new JObject
    {
        ["chinese_zodiac"] = animal, ["forecast_year"] = year,
        ["forecast"] = new JArray(forecast.Length == 0 ? ["A year of the Horse."] : forecast),
    }.ToString();

    public void Dispose() => App.Dispose();
}
