using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.App.Pages.Natal;
using Orrery.App.Service;
using Orrery.App.Shell;
using Orrery.Engine.Drawing;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Bench;

/// The natal chart page headless with what it needs around it: Utility with the icons and the
/// spinner, the request runner, the menu's back button, and one HTTP client (scripted or real).
internal sealed class NatalPageScene : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;

    public NatalPageScene(bool realNetwork)
    {
        Data.Store = new KeyValueStore(_folder);
        Host = TestHost.Headless();
        Web = realNetwork ? new WebClient(Host.Loop.Post, null, new HttpActivity()) : Host.Web;
        AppPlatform.Web = Web;
        AppPlatform.Localization = new Localization(AppPlatform.TermsFolder, Data.Store, null);
        var scene = Host.Show(new Node("Scene") { Position = new Vector2(540, 960) });
        scene.AddComponent(new Utility
        {
            zodiacIconSprite = ZodiacPictures.SignMarks(), planetIconSprite = ZodiacPictures.PlanetIcons(), loader = SpinnerLayout.Build(),
            AscendantIcon = ZodiacPictures.AscendantIcon, MidheavenIcon = ZodiacPictures.MidheavenIcon, PointIcon = ZodiacPictures.PointIcon(),
        });
        scene.AddComponent(new RequestManager());
        var back = scene.Children.Add(Widgets.Button("Back", new Vector2(-465, 880), new Vector2(110, 110), "<", Color.White, Color.Black));
        scene.AddComponent(new MenuManager { backButton = back.GetComponent<Button>() });
        scene.Children.Add(NatalChartLayout.Build());
        Host.Step();
        Page = scene.GetComponentInChildren<NatalChartManager>()!;
    }

    public TestHost Host { get; }
    public WebClient Web { get; }
    public NatalChartManager Page { get; }

    /// Every block filled from its answer and the wheel's picture in place.
    public bool IsFilled =>
        Page.imgNatalChart!.Picture is not null && Page.planetaryDetailList[^1].Node.IsShownInTree
        && Page.houseCuspDetailList[^1].Node.IsShownInTree && !Page.txtAspectsDetailsMessage!.Node.IsShownInTree
        && new[] { Page.txtAscendantReport, Page.txtPersonalityReport, Page.txtLifeForecastReport }
            .All(l => l!.Text.Length > 0 && l.Text != NatalChartManager.DownloadingData);

    public void Dispose()
    {
        if (!ReferenceEquals(Web, Host.Web)) Web.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
