using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Core.Sound;
using Orrery.App.Effects;
using Orrery.App.Shell.Analytics;
using Orrery.App.Shell.Menu;
using Orrery.App.Shell.Screenshot;
using Orrery.App.Shell.Settings;
using Orrery.Engine.Motion;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Start;

/// Lays out the main scene over its backdrop: the twinkling stars, the shell's singletons, the
/// eight pages with the first sign choice, the header and the menu, and the loading overlay that
/// the scene lifts as it starts. Child order is drawing order.
internal static class MainSceneLayout
{
    /// The menu and the header's back button are attached to <paramref name="navigation"/>.
    public static void Build(Node root, Node core, Navigation navigation)
    {
        var stars = root.Children.Add(StarFieldLayout.Build(StarFieldLayout.SceneStarCount));
        var decor = stars.AddComponent(new AnimationPlayer { IsEnabled = false, DefaultClip = StarFieldLayout.DriftClip }.Add(StarFieldLayout.Drift()));
        var menu = new MenuManager();
        root.Children.Add(Singletons(menu));
        var pages = root.Children.Add(new Node("Pages") { Size = AppStyle.CanvasSize });
        AddPages(pages, menu);
        root.Children.Add(MenuLayout.Header(menu));
        root.Children.Add(MenuLayout.Menu(menu));
        navigation.AttachMenu(menu);
        navigation.AttachBackButton(menu.backButton);
        root.Children.Add(core);
        root.Children.Add(ScreenshotNoticeLayout.Build());
        var overlay = root.Children.Add(LoadingOverlay());
        root.AddComponent(new StartPagesController { loadingDummy = overlay, decorAnimator = decor });
        root.AddComponent(new ShellKeys());
    }

    private static Node Singletons(MenuManager menu)
    {
        var shell = new Node("Shell");
        shell.AddComponent(new AudioController
        {
            bannerAudio = InterfaceSounds.Banner(), nextAudio = InterfaceSounds.Next(),
            popupAudio = InterfaceSounds.Popup(), signChooseAudio = InterfaceSounds.SignChoose(),
        });
        shell.Children.Add(new Node("Analytics")).AddComponent(new AnalyticsController());
        shell.AddComponent(menu);
        return shell;
    }

    private static void AddPages(Node pages, MenuManager menu)
    {
        menu.aboutMePanel = pages.Children.Add(PageRoots.AboutMe());
        menu.horoscopePanel = pages.Children.Add(PageRoots.Horoscopes());
        menu.compatibilityPanel = pages.Children.Add(PageRoots.Compatibility());
        menu.numerologyPanel = pages.Children.Add(PageRoots.Numerology());
        menu.natalChartPanel = pages.Children.Add(PageRoots.NatalChart());
        menu.tarotCardPanel = pages.Children.Add(PageRoots.TarotCard());
        menu.chineseHoroscopesPanel = pages.Children.Add(PageRoots.ChineseHoroscopes());
        menu.settingsPanel = SettingsLayout.Build(pages, menu.aboutMePanel);
        menu.firstSignChoicePanel = pages.Children.Add(PageRoots.FirstSignChoice(menu.aboutMePanel));
        if (menu.aboutMePanel.GetComponent<Pages.Horoscopes.AboutMeManager>() is { } aboutMe)
        {
            // The first-time wheel is laid out on the choice panel itself.
            aboutMe.firstTimeChoiceSign = menu.firstSignChoicePanel;
            aboutMe.firstTimeChoiceSignWheel = menu.firstSignChoicePanel;
            aboutMe.pickSignWheel = menu.firstSignChoicePanel.GetComponent<Controls.SignWheel>();
            // "For you" asks for Me's birth on the natal chart's form, which remembers it.
            if (aboutMe.forYou is { } forYou) forYou.birthFormPage = menu.natalChartPanel;
        }
    }

    // Covers the first frame while the scene settles; StartPagesController hides it.
    private static Node LoadingOverlay()
    {
        var overlay = Widgets.Panel("LoadingDummy", Vector2.Zero, AppStyle.CanvasSize, AppStyle.Navy);
        overlay.GetComponent<Image>()!.ReceivesPointer = false;
        return overlay;
    }
}
