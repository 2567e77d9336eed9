using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Controls.Places;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Service.Records;
using Orrery.App.Service;
using Orrery.App.Shell.Start;
using Orrery.Engine.Motion;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Controls.Birth;

/// A scene with a back button, a dependent page, and one laid-out birth form of the kind asked for,
/// its map requests answered by the test (or by a real service over loopback).
internal sealed class BirthFormScene : IDisposable
{
    public const string Form = "Scene/Form/";
    public const string PlaceInput = Form + "PlaceField/PlaceInput";
    public const string HourInput = Form + "HourField/HourInput";
    public const string MinuteInput = Form + "MinuteField/MinuteInput";
    public const string Next = Form + "NextButton";
    public const string Rows = Form + "PlaceList/Suggestions/Content";

    /// The scene's clock starts here (noon UTC on 1 January 2024), in whole seconds since 1970, far from the
    /// machine's own time; the date rules' tests count on that day.
    public const long ClockStart = 1_704_110_400;

    public BirthFormScene(FormKind kind = FormKind.Natal, bool realNetwork = false, BirthFormSetup? setup = null)
    {
        App = new AppHarness(utcStart: DateTime.UnixEpoch.AddSeconds(ClockStart), realNetwork: realNetwork);
        App.Config = App.Config.WithMapService("https://maps.test", "AIzaTestKey0123456789012345678901234567");
        App.Scene.Position = new Vector2(540, 960);
        BackButton = App.Scene.Children.Add(Widgets.Button("Back", new Vector2(-465, 880), new Vector2(110, 110), "<",
            AppStyle.Navy, AppStyle.Starlight));
        BackButton.Hide();
        App.Navigation.AttachBackButton(BackButton.GetComponent<Button>());
        App.Scene.AddComponent(new ShellKeys());
        Page = App.Scene.Children.Add(new Node("Page"));
        Panel = PageRoot.Empty("Form");
        setup = setup is null ? new BirthFormSetup { DependPanel = Page } : new BirthFormSetup { DependPanel = Page, People = setup.People };
        switch (kind)
        {
            case FormKind.Natal:
                Natal = BirthFormLayout.BuildNatal(Panel, setup);
                Natal.natalChartManager = Chart;
                break;
            case FormKind.Person: Person = BirthFormLayout.BuildPerson(Panel, setup); break;
            default:
                Chinese = BirthFormLayout.BuildChinese(Panel, setup);
                Chinese.chineseHoroscopesManager = ChinesePage;
                break;
        }
        App.Scene.Children.Add(Panel);
        Host.Step();
    }

    public AppHarness App { get; }
    public TestHost Host => App.Host;
    public ScriptedHttp Http => App.Http;
    public Node BackButton { get; }
    public Node Page { get; }
    public Node Panel { get; }
    public BirthDetailForm? Natal { get; }
    public BirthDetailFormClass? Person { get; }
    public BirthDetailFormChineseZodiac? Chinese { get; }
    public RecordingChartPage Chart { get; } = new();
    public RecordingChinesePage ChinesePage { get; } = new();
    public BirthEntryForm Entry => (BirthEntryForm?)Natal ?? Person!;
    public PlaceInputBoxPanel Lookup => Entry.placeInputBoxPanel!;

    public IReadOnlyList<string> RowTexts() =>
        Host.Get(Rows).Children.Where(r => r.IsShownInTree).Select(r => r.GetComponentInChildren<Label>()!.Text).ToList();

    public List<Engine.Testing.RecordedRequest> Requests(string path) =>
        Http.Requests.Where(r => r.Url.Contains(path, StringComparison.Ordinal)).ToList();

    /// The latest unanswered request to a map path.
    public Engine.Testing.RecordedRequest Held(string path) =>
        Http.Pending.Last(r => r.Url.Contains(path, StringComparison.Ordinal));

    public void TypeInto(string path, string text)
    {
        Host.Click(path);
        foreach (var c in text) Host.Type(c.ToString());
    }

    /// Stops the picker following its columns and sets the date it reports.
    public void SetDate(int day, string month, int year)
    {
        var calendar = (DatePicker?)Entry?.calendar ?? Chinese!.calendar!;
        calendar.days31Vert = calendar.monthVert = calendar.yearsVert = null;
        (calendar.day, calendar.month, calendar.year) = (day.ToString(), month, year.ToString());
    }

    /// Answers the held autocomplete request with these descriptions (place ids "id-0", "id-1", …).
    public void AnswerSuggestions(Engine.Testing.RecordedRequest request, params string[] descriptions)
    {
        var rows = descriptions.Select((d, i) => $"{{\"description\":\"{d}\",\"place_id\":\"id-{i}\"}}");
        Http.Answer(request, "{\"predictions\":[" + string.Join(",", rows) + "],\"status\":\"OK\"}");
        App.Deliver();
    }

    /// Types a place, answers its suggestions, chooses the first, and answers its details and zone.
    public void ChoosePlace(string typed, string description, float lat, float lng, string? zoneId)
    {
        TypeInto(PlaceInput, typed);
        AnswerSuggestions(Held(MapsClient.AutocompletePath), description);
        Host.Click(Rows + "/PlaceRow");
        Http.Answer(Held(MapsClient.DetailsPath), $"{{\"result\":{{\"geometry\":{{\"location\":{{\"lat\":{lat},\"lng\":{lng}}}}}}}}}");
        App.Deliver();
        if (zoneId is null) return;
        Http.Answer(Held(MapsClient.TimeZonePath), $"{{\"timeZoneId\":\"{zoneId}\",\"status\":\"OK\"}}");
        App.Deliver();
    }

    /// True when the field's frame is playing (or has just played) its error animation.
    public bool IsChecked(string frame) => Host.Get<AnimationPlayer>(Form + frame).CurrentClip == FieldCheck.CheckName;

    public void Dispose() => App.Dispose();
}

internal enum FormKind { Natal, Person, Chinese }

internal sealed class RecordingChartPage : IBirthChartPage
{
    public List<(int Day, int Month, int Year, int Hour, int Min, float Lat, float Lon, float Tzone)> Calls { get; } = [];

    public List<BirthDetails> Births { get; } = [];

    public void CallAPI(BirthDetails birth)
    {
        Births.Add(birth);
        Calls.Add((birth.Day, birth.Month, birth.Year, birth.Hour, birth.Minute, birth.Latitude, birth.Longitude, birth.OffsetAtBirth));
    }
}

internal sealed class RecordingChinesePage : IChineseZodiacPage
{
    public List<(int Day, int Month, int Year)> Calls { get; } = [];

    public void CallAPI(int day, int month, int year) => Calls.Add((day, month, year));
}
