using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Controls.Places;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.App.Pages.Natal;
using Orrery.App.Service.Records;
using Orrery.App.Service;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using SkiaSharp;

namespace Orrery.App.Tests.Pages.Natal;

/// The natal chart page in a headless scene with Utility (icons and the spinner), the request
/// runner, a menu back button, scripted HTTP and a scratch pictures folder.
internal sealed class NatalPageFixture : IDisposable
{
    public static readonly string[] Paths =
    [
        "/v1/western_horoscope", "/v1/natal_wheel_chart", "/v1/general_ascendant_report/tropical",
        "/v1/personality_report/tropical", "/v1/life_forecast_report/tropical", "/v1/chart_meanings",
    ];

    private readonly string _pictures = Directory.CreateTempSubdirectory("orrery-natal").FullName;

    public NatalPageFixture(bool realNetwork = false)
    {
        App = new AppHarness(realNetwork: realNetwork);
        App.Config = App.Config.WithMapService("https://maps.test", "AIzaTestKey0123456789012345678901234567");
        App.Scene.Position = new Vector2(540, 960);
        App.Scene.AddComponent(new Utility
        {
            zodiacIconSprite = ZodiacPictures.SignMarks(), planetIconSprite = ZodiacPictures.PlanetIcons(),
            loader = SpinnerLayout.Build(), AscendantIcon = ZodiacPictures.AscendantIcon,
            MidheavenIcon = ZodiacPictures.MidheavenIcon, PointIcon = ZodiacPictures.PointIcon(), LilithIcon = ZodiacPictures.LilithIcon,
        });
        Back = App.AddBackButton();
        App.Services = App.Services with { Screenshots = new Screenshots(_pictures) };
        Root = App.Scene.Children.Add(NatalChartLayout.Build());
        Root.Hide();
        Page = Root.GetComponent<NatalChartManager>()!;
        App.Http.When(r => r.Url == NatalAnswers.PictureUrl, _ => ScriptedAnswer.Data(Png(40, 40), "image/png"));
    }

    public AppHarness App { get; }
    public TestHost Host => App.Host;
    public Node Root { get; }
    public Node Back { get; }
    public NatalChartManager Page { get; }
    public string PicturesFolder => _pictures;

    public IReadOnlyList<RecordedRequest> ChartRequests =>
        App.Http.Requests.Where(r => r.Method == "POST" && r.Url.StartsWith("https://astro.test/v1/", StringComparison.Ordinal)).ToList();

    public IReadOnlyList<RecordedRequest> PictureRequests =>
        App.Http.Requests.Where(r => r.Method == "GET").ToList();

    public void Open()
    {
        Root.Show();
        Host.Step();
    }

    /// Fills the page's birth form (Paris, chosen once through the place lookup) and presses Next.
    public void Next(int day = 15, int month = 7, int year = 1990, int hour = 10, int min = 30)
    {
        if (!Page.birthDetailFormPanel!.IsShownInTree) Host.Click(Back.ToString());
        var form = Page.BirthForm!;
        var calendar = form.calendar!;
        calendar.days31Vert = calendar.monthVert = calendar.yearsVert = null;
        (calendar.day, calendar.month, calendar.year) = (day.ToString(), DatePicker.MonthNames[month - 1], year.ToString());
        form.hoursInput!.Text = hour.ToString();
        form.minutesInput!.Text = min.ToString();
        if (!form.IsPlaceChosen) ChooseParis(form);
        Host.Click(form.nextButton!.Node.ToString());
    }

    private void ChooseParis(BirthDetailForm form)
    {
        Host.Click(form.placeOfBirthInput!.Node.ToString());
        foreach (var c in "Paris") Host.Type(c.ToString());
        App.Http.Answer(HeldMap(MapsClient.AutocompletePath),
            """{"predictions":[{"description":"Paris, Île-de-France, France","place_id":"id-0"}],"status":"OK"}""");
        App.Deliver();
        Host.Click(form.placeInputBoxPanel!.placesListContainer!.Children.First(r => r.IsShownInTree).ToString());
        App.Http.Answer(HeldMap(MapsClient.DetailsPath), """{"result":{"geometry":{"location":{"lat":48.8566,"lng":2.3522}}}}""");
        App.Deliver();
        App.Http.Answer(HeldMap(MapsClient.TimeZonePath), """{"timeZoneId":"Europe/Paris","status":"OK"}""");
        App.Deliver();
    }

    private RecordedRequest HeldMap(string path) => App.Http.Pending.Last(r => r.Url.Contains(path, StringComparison.Ordinal));

    /// Answers every held chart request by its path, then lets answers and the picture arrive.
    public void AnswerAll(Func<string, string>? answerForPath = null, int status = 200)
    {
        foreach (var request in App.Http.Pending.Where(r => r.Url.StartsWith("https://astro.test/v1/", StringComparison.Ordinal)))
            App.Http.Answer(request, (answerForPath ?? NatalAnswers.ByPath)(new Uri(request.Url).AbsolutePath), status);
        App.Deliver();
        App.Deliver();
    }

    public void Answer(string path, string body, int status = 200)
    {
        foreach (var request in App.Http.Pending.Where(r => r.Url.EndsWith(path, StringComparison.Ordinal)))
            App.Http.Answer(request, body, status);
        App.Deliver();
        App.Deliver();
    }

    public static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.CornflowerBlue);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        Log.Enabled = true;
        Log.Enabled = true;
        App.Dispose();
        Directory.Delete(_pictures, recursive: true);
    }
}
