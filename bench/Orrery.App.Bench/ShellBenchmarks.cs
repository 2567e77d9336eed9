using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.App.Shell.Analytics;
using Orrery.App.Shell.Menu;
using Orrery.App.Shell.Start;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Bench;

/// The whole main scene, headless, with every star twinkling: a press on a menu entry (the page
/// switch with the shown page's steps), and one steady frame of the scene, steps and draw list
/// together, so the update time alone is below it.
[ShortRunJob]
[MemoryDiagnoser]
public class ShellBenchmarks
{
    private TestHost _host = null!;
    private string _folder = "";
    private Button _page = null!, _other = null!;
    private bool _isOnPage;

    /// The entry pressed, in turn with the numerology entry (a page whose steps cost nothing yet).
    [Params("Horoscopes", "Settings", "AboutMe")]
    public string Entry { get; set; } = "Settings";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;
        var store = new KeyValueStore(_folder);
        _host = TestHost.Headless();
        var root = new Node(LoadingController.MainSceneName) { Position = new Vector2(540, 960), Size = new Vector2(1080, 1920) };
        var services = new AppServices(BenchScope.Scripted, new UserData(store), new Navigation())
        {
            Events = new AppEvents(new AppEventsFile(_folder)), Web = _host.Web,
            Localization = new Localization(AppPlatform.TermsFolder, store, null), Signs = BenchScope.Catalogue,
        };
        root.AddComponent(new AppScope(services));
        var core = CoreLayout.Build();
        root.Children.Add(core.Singletons);
        MainSceneLayout.Build(root, core.OfflineNotice, services.Navigation);
        _host.Show(root);
        _host.StepSeconds(15);
        var stars = root.Find("StarField")!.GetComponentsInChildren<RandomStarRotator>();
        if (stars.Count != StarFieldLayout.SceneStarCount || !stars.All(s => s.animator!.GetFlag(RandomStarRotator.RotationFlag)))
            throw new InvalidOperationException("not every star twinkles");
        var menu = root.GetComponentInChildren<MenuManager>()!;
        _other = menu.numerologyButton!;
        _page = Entry switch { "Horoscopes" => menu.horoscopesButton!, "AboutMe" => menu.aboutMeButton!, _ => menu.settingsButton! };
        SwitchPage();
        SwitchPage();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void SwitchPage()
    {
        (_isOnPage ? _other : _page).Click();
        _isOnPage = !_isOnPage;
    }

    [Benchmark]
    public void SteadyFrame() => _host.Step();
}
