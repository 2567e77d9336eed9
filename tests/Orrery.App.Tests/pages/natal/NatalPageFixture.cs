using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.App.Pages.Natal;
using Orrery.App.Shell;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;
using SkiaSharp;

namespace Orrery.App.Tests.Pages.Natal;

/// The natal chart page in a headless scene with Utility (icons and the spinner), the request
/// runner, a menu back button, scripted HTTP and a scratch pictures folder.
internal sealed class NatalPageFixture : IDisposable
{
    public static readonly string[] Paths =
    [
        "/v1/western_horoscope", "/v1/natal_wheel_chart", "/v1/general_ascendant_report/tropical",
        "/v1/personality_report/tropical", "/v1/life_forecast_report/tropical",
    ];

    private readonly string _pictures = Directory.CreateTempSubdirectory("orrery-natal").FullName;

    public NatalPageFixture(bool realNetwork = false)
    {
        App = new AppHarness(realNetwork: realNetwork);
        App.Scene.AddComponent(new Utility
        {
            zodiacIconSprite = ZodiacPictures.SignMarks(), planetIconSprite = ZodiacPictures.PlanetIcons(),
            loader = SpinnerLayout.Build(), AscendantIcon = ZodiacPictures.AscendantIcon,
            MidheavenIcon = ZodiacPictures.MidheavenIcon, PointIcon = ZodiacPictures.PointIcon(),
        });
        Back = App.Scene.Children.Add(Widgets.Button("Back", new Vector2(0, 1000), new Vector2(100, 100), "<", Color.White, Color.Black));
        App.Scene.AddComponent(new MenuManager { backButton = Back.GetComponent<Button>() });
        AppPlatform.Screenshots = new Screenshots(_pictures);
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

    /// Shows the page and accepts its form with the given details, through the form's Next button.
    public void Open()
    {
        Root.Show();
        Host.Step();
    }

    public void Next(int day = 15, int month = 7, int year = 1990, int hour = 10, int min = 30,
        float lat = 48.8566f, float lon = 2.3522f, float tzone = 1f)
    {
        if (!Page.birthDetailFormPanel!.IsShownInTree) Host.Click(Back.ToString());
        var form = Page.birthDetailFormPanel.GetComponent<StandInBirthForm>()!;
        string[] values = [$"{day}", $"{month}", $"{year}", $"{hour}", $"{min}", Invariant(lat), Invariant(lon), Invariant(tzone)];
        for (var i = 0; i < values.Length; i++) form.Fields[i]!.Text = values[i];
        Host.Click(Page.birthDetailFormPanel.Find("NextButton")!.ToString());
    }

    /// Answers every held chart request by its path, then lets answers and the picture arrive.
    public void AnswerAll(Func<string, string>? answerForPath = null, int status = 200)
    {
        foreach (var request in App.Http.Pending)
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

    private static string Invariant(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose()
    {
        EngineLog.IsEnabled = true;
        Log.Enabled = true;
        AppPlatform.Screenshots = null;
        App.Dispose();
        Directory.Delete(_pictures, recursive: true);
    }
}
