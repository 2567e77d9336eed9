using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Controls.Places;
using Orrery.App.Core;
using Orrery.App.Pages.Compatibility;
using Orrery.App.Pages.Natal;
using Orrery.App.Service.Records;
using Orrery.App.Service;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Compatibility;

/// The compatibility section in a headless scene with the sign catalogue, a menu back button, the
/// request runner and scripted HTTP (or real loopback services).
internal sealed class CompatibilityScene : IDisposable
{
    public const string Section = "Scene/CompatibilityPanel/";
    public const string SignPage = Section + "SignCompatibility/";
    public const string Report = Section + "LoveCompatibilityReport/";
    public const string Form1 = Report + "BirthDetailFormPerson1/";
    public const string Form2 = Report + "BirthDetailFormPerson2/";

    public CompatibilityScene(string? storedSign = "Aries", bool realNetwork = false)
    {
        App = new AppHarness(realNetwork: realNetwork);
        App.Services = App.Services with { Signs = TestSigns.Catalogue };
        App.Scene.Position = new Vector2(540, 960);
        App.User.CurrentSign = storedSign ?? "";
        if (!realNetwork) App.Config = App.Config.WithMapService("https://maps.test", "AIzaTestKey0123456789012345678901234567");
        Back = App.AddBackButton();
        Root = App.Scene.Children.Add(CompatibilityLayout.Build());
        Root.Hide();
        Main = Root.GetComponent<CompatibilityMainPanel>()!;
        Page = Main.simpleCompatibilityManager!;
        Love = Main.loveCompatibilityReportManager!;
        Host.Step();
        Root.Show();
        Host.Step();
    }

    public AppHarness App { get; }
    public TestHost Host => App.Host;
    public Node Back { get; }
    public Node Root { get; }
    public CompatibilityMainPanel Main { get; }
    public CompatibilityManager Page { get; }
    public LoveCompatibilityReportManager Love { get; }

    public List<RecordedRequest> AstrologyRequests =>
        App.Http.Requests.Where(r => r.Url.Contains("/v1/", StringComparison.Ordinal)).ToList();

    /// Fills one birth form: the date on its picker, the time typed, a place chosen with its zone.
    public void FillForm(string form, int day, string month, int year, string hour, string minute, string place, float lat, float lng, string zone)
    {
        var entry = form == Form1 ? Love.birthDetailFormPerson1! : Love.birthDetailFormPerson2!;
        var calendar = entry.calendar!;
        calendar.days31Vert = calendar.monthVert = calendar.yearsVert = null;
        (calendar.day, calendar.month, calendar.year) = (day.ToString(), month, year.ToString());
        TypeInto(form + "HourField/HourInput", hour);
        TypeInto(form + "MinuteField/MinuteInput", minute);
        TypeInto(form + "PlaceField/PlaceInput", place);
        var http = App.Http;
        http.Answer(http.Pending.Last(r => r.Url.Contains(MapsClient.AutocompletePath)),
            $"{{\"predictions\":[{{\"description\":\"{place}, Somewhere\",\"place_id\":\"id-0\"}}],\"status\":\"OK\"}}");
        App.Deliver();
        Host.Click(form + "PlaceList/Suggestions/Content/PlaceRow");
        http.Answer(http.Pending.Last(r => r.Url.Contains(MapsClient.DetailsPath)),
            $"{{\"result\":{{\"geometry\":{{\"location\":{{\"lat\":{lat},\"lng\":{lng}}}}}}}}}");
        App.Deliver();
        http.Answer(http.Pending.Last(r => r.Url.Contains(MapsClient.TimeZonePath)), $"{{\"timeZoneId\":\"{zone}\",\"status\":\"OK\"}}");
        App.Deliver();
    }

    /// Paris, 15 July 1990 10:30, for the user; Kolkata, 3 January 1988 7:05, for the partner; then the report.
    public void SubmitBothForms()
    {
        FillForm(Form1, 15, "Jul", 1990, "10", "30", "Paris", 48.85f, 2.35f, "Europe/Paris");
        Host.Click(Form1 + "NextButton");
        FillForm(Form2, 3, "Jan", 1988, "7", "5", "Kolkata", 22.57f, 88.36f, "Asia/Kolkata");
        Host.Click(Form2 + "NextButton");
        App.Deliver();
    }

    private void TypeInto(string path, string text)
    {
        Host.Click(path);
        foreach (var c in text) Host.Type(c.ToString());
    }

    /// Turns the partner wheel to the sign and confirms it with a click.
    public void Choose(string sign)
    {
        Page.pickCompatibilitySign!.CheckAngle(TestSigns.Catalogue.GetSign(sign)!.Angle);
        Host.Click(Page.pickCompatibilitySign.nextButton!.Node.ToString());
        App.Deliver();
    }

    public static string Answer(string yours, string partner, int percentage, string report = "A fine match.") =>
        $$"""{"your_sign":"{{yours}}","your_partner_sign":"{{partner}}","compatibility_report":"{{report}}","compatibility_percentage":{{percentage}}}""";

    public void PressBack() => Host.Click(Back.ToString());

    public void Dispose()
    {
        App.Dispose();
    }
}
