using System.Numerics;
using Newtonsoft.Json.Linq;
using NodaTime;
using Orrery.App.Core;
using Orrery.App.Core.Sound;
using Orrery.App.Pages.Tarot;
using Orrery.Engine.Drawing;
using Orrery.Engine.Services.Audio;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Pages.Tarot;

/// The tarot page in a headless scene laid out as in the window (the page area inside a canvas-sized
/// frame), over a deck of plain pictures or the real one, with a seeded random generator, the device
/// zone fixed to UTC, a menu back button, recorded sounds and a translation service whose requests wait for the test.
/// The clock starts at noon on 24 December 2026.
internal sealed class TarotPageFixture : IDisposable
{
    public const string TranslationUrl = "https://translate.test";
    public static readonly DateTime Start = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    public TarotPageFixture(int deckSize = 24, bool realDeck = false, bool realNetwork = false, int seed = 1)
    {
        App = new AppHarness(Start, TranslationUrl, realNetwork);
        App.Services = App.Services with { Random = new RandomNumbers(seed), DeviceZone = () => DateTimeZone.Utc };
        Deck = Enumerable.Range(0, deckSize).Select(i => Picture.Solid(2, 2, Color.White, "Card " + (i + 1))).ToList();
        Frame = App.Scene.Children.Add(new Node("Main") { Position = AppStyle.CanvasCenter, Size = AppStyle.CanvasSize });
        Back = Frame.Children.Add(Widgets.Button("Back", new Vector2(-480, 900), new Vector2(100, 100), "<", Color.White, Color.Black));
        Back.Hide();
        App.Navigation.AttachBackButton(Back.GetComponent<Button>());
        Audio = App.Scene.AddComponent(new AudioController { nextAudio = InterfaceSounds.Next(), audioPlayer = new SoundPlayer(Sounds) });
        Back.Hide();
        var page = realDeck ? TarotPageLayout.Build() : TarotPageLayout.Build(Deck);
        page.Hide();
        Frame.Children.Add(page);
        Page = page.GetComponent<TarotCardManager>()!;
    }

    public AppHarness App { get; }
    public TestHost Host => App.Host;
    public List<Picture> Deck { get; }
    public Node Frame { get; }
    public Node Back { get; }
    public TarotCardManager Page { get; }
    public AudioController Audio { get; }
    public SoundRecorder Sounds { get; } = new();

    public TarotCardPrefabScript[] Fan => [.. Page.tarotCardList];

    public IReadOnlyList<RecordedRequest> TarotRequests =>
        App.Http.Requests.Where(r => r.Url.EndsWith("/v1/tarot_predictions", StringComparison.Ordinal)).ToList();

    public void Open()
    {
        Page.Node.Show();
        Host.Step(2);
    }

    /// The card of the fan nearest the canvas centre that lies in the fan.
    public TarotCardPrefabScript CardNearCentre() =>
        Page.tarotCardList.Where(c => c.Node.IsShownSelf && c.Node.Parent == c.transformParent)
            .MinBy(c => MathF.Abs(c.Node.Transform.WorldPosition.X - FanArc.CentreX))!;

    /// A point on the card's uncovered left strip.
    public static Vector2 Grip(TarotCardPrefabScript card) => card.transformCard!.Transform.WorldPosition - new Vector2(45, 0);

    public Vector2 SlotCentre(int slot) => Page.Node.Find($"TarotCardSelection/TarotCardContainer{slot}")!.Transform.WorldPosition;

    /// Presses on the card and holds it still for a number of frames (20 ms each).
    public void Hold(TarotCardPrefabScript card, int frames)
    {
        Host.Backend.MovePointer(Grip(card));
        Host.Backend.SetPointerDown(true);
        Host.Step(frames);
    }

    /// Moves the held pointer to a point in equal steps, one a frame.
    public void MoveTo(Vector2 to, int frames = 6)
    {
        var from = Host.Loop.Input.PointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            Host.Backend.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
    }

    public void Release()
    {
        Host.Backend.SetPointerDown(false);
        Host.Step();
    }

    /// Holds the card until it lifts, drags it along the fan below the slot, up onto it, and lets go.
    public void Place(TarotCardPrefabScript card, int slot)
    {
        Hold(card, 15);
        DragOnto(slot);
        Release();
    }

    /// Moves a lifted card along the fan to below the slot, then straight up onto it.
    public void DragOnto(int slot)
    {
        var target = SlotCentre(slot);
        MoveTo(new Vector2(target.X, Host.Loop.Input.PointerPosition.Y), 3);
        MoveTo(target, 4);
    }

    public void PlaceThree()
    {
        for (var slot = 1; slot <= 3; slot++) Place(CardNearCentre(), slot);
    }

    /// Answers the held reading request with the three texts.
    public void AnswerReading(string love = "love text", string career = "career text", string finance = "finance text")
    {
        var request = App.Http.Pending.Single(r => r.Url.EndsWith("/v1/tarot_predictions", StringComparison.Ordinal));
        App.Http.Answer(request, new JObject { ["love"] = love, ["career"] = career, ["finance"] = finance }.ToString());
        App.Deliver();
    }

    /// Answers the held translation requests, each text prefixed with its target language.
    public void AnswerTranslations()
    {
        foreach (var request in App.Http.Pending.Where(r => r.Url == TranslationUrl + "/translate"))
        {
            var body = JObject.Parse(request.BodyText);
            var target = (string)body["target"]!;
            var texts = body["q"]!.Select(t => target + ":" + (string)t!);
            App.Http.Answer(request, new JObject { ["translatedText"] = new JArray(texts) }.ToString());
        }
        App.Deliver();
    }

    public void Dispose()
    {
        App.Dispose();
    }
}
