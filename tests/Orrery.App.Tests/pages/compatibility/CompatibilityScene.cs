using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Pages.Compatibility;
using Orrery.App.Shell;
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
        Signs.ResetInstance();
        App.Scene.AddComponent(new Signs { signs = SignCatalogue.Build(withPictures: false) });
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

    /// Turns the partner wheel to the sign and confirms it with a click.
    public void Choose(string sign)
    {
        Page.pickCompatibilitySign!.CheckAngle(Signs.GetSign(sign)!.Angle);
        Host.Click(Page.pickCompatibilitySign.nextButton!.Node.ToString());
        App.Deliver();
    }

    public static string Answer(string yours, string partner, int percentage, string report = "A fine match.") =>
        $$"""{"your_sign":"{{yours}}","your_partner_sign":"{{partner}}","compatibility_report":"{{report}}","compatibility_percentage":{{percentage}}}""";

    public void PressBack() => Host.Click(Back.ToString());

    public void Dispose()
    {
        SettingsManager.isChangeForSettings = false;
        App.Dispose();
    }
}
