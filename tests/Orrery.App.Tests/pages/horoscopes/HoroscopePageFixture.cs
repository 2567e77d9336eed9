using Newtonsoft.Json.Linq;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Pages.Horoscopes;
using Orrery.Engine.Drawing;
using Orrery.Engine.Ui;
using System.Numerics;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Horoscopes;

/// A horoscope page in a headless scene with the sign catalogue, scripted
/// HTTP and a machine-translation service that prefixes each text with its target language.
internal sealed class HoroscopePageFixture : IDisposable
{
    public const string TranslationUrl = "https://translate.test";

    public HoroscopePageFixture(DateTime? utcStart = null, bool realNetwork = false)
    {
        App = new AppHarness(utcStart, TranslationUrl, realNetwork);
        App.Services = App.Services with { Signs = TestSigns.Catalogue };
        App.Http.When(r => r.Url == TranslationUrl + "/translate", r =>
        {
            var body = JObject.Parse(r.BodyText);
            var target = (string)body["target"]!;
            var texts = body["q"]!.Select(t => target + ":" + (string)t!);
            return ScriptedAnswer.Text(new JObject { ["translatedText"] = new JArray(texts) }.ToString());
        });
    }

    public AppHarness App { get; }
    public TestHost Host => App.Host;

    /// Adds a page hidden, so a test decides when it is first shown.
    public Node Add(Node page)
    {
        page.Hide();
        App.Scene.Children.Add(page);
        return page;
    }

    /// A menu with only its back button, high on the screen where no page reaches.
    public Node AddMenuBackButton()
    {
        var back = App.Scene.Children.Add(Widgets.Button("Back", new Vector2(0, 1000), new Vector2(100, 100), "<", Color.White, Color.Black));
        back.Hide();
        App.Navigation.AttachBackButton(back.GetComponent<Button>());
        return back;
    }

    public IReadOnlyList<RecordedRequest> SignRequests => App.AstrologyRequests;

    public IReadOnlyList<RecordedRequest> TranslationRequests =>
        App.Http.Requests.Where(r => r.Url.StartsWith(TranslationUrl, StringComparison.Ordinal)).ToList();

    /// Answers every held request by its path and lets the answers reach the page.
    public void AnswerAll(Func<string, string> answerForPath)
    {
        foreach (var request in App.Http.Pending)
            App.Http.Answer(request, answerForPath(new Uri(request.Url).AbsolutePath));
        App.Deliver();
        App.Deliver();
    }

    /// Answers every held request newest first, so the answers to earlier requests arrive last; each text names
    /// the sign its request asked for ("Leo today.").
    public void AnswerNewestFirst()
    {
        foreach (var request in App.Http.Pending.Reverse())
        {
            var path = new Uri(request.Url).AbsolutePath;
            var sign = path[(path.LastIndexOf('/') + 1)..];
            var answer = path.Contains("/next/") ? $"{sign} tomorrow." : $"{sign} today.";
            App.Http.Answer(request, path.Contains("monthly") ? HoroscopeAnswers.Month(sign, answer)
                : path.Contains("sun_sign") ? HoroscopeAnswers.Daily(sign) : HoroscopeAnswers.Prediction(answer));
            App.Deliver();
        }
        App.Deliver();
    }

    public void Dispose()
    {
        App.Dispose();
    }
}
