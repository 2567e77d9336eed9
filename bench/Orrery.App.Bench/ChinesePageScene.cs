using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Pages.Chinese;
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

/// The Chinese horoscope page headless with the request runner, the menu's back button and one
/// HTTP client (scripted or real), opened on its birth date form.
internal sealed class ChinesePageScene : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;

    public ChinesePageScene(bool realNetwork)
    {
        Data.Store = new KeyValueStore(_folder);
        Host = TestHost.Headless();
        Web = realNetwork ? new WebClient(Host.Loop.Post, null, new HttpActivity()) : Host.Web;
        AppPlatform.Web = Web;
        AppPlatform.Localization = new Localization(AppPlatform.TermsFolder, Data.Store, null);
        var scene = Host.Show(new Node("Scene") { Position = new Vector2(540, 960) });
        scene.AddComponent(new RequestManager());
        var back = scene.Children.Add(Widgets.Button("Back", new Vector2(-465, 880), new Vector2(110, 110), "<", Color.White, Color.Black));
        scene.AddComponent(new MenuManager { backButton = back.GetComponent<Button>() });
        scene.Children.Add(ChineseHoroscopesLayout.Build());
        Host.Step();
        Page = scene.GetComponentInChildren<ChineseHoroscopesManager>()!;
    }

    public TestHost Host { get; }
    public WebClient Web { get; }
    public ChineseHoroscopesManager Page { get; }

    /// The form brought back, its picker set to the date, and Next pressed.
    public void Next(int day, int month, int year)
    {
        var form = Page.birthDetailForm!;
        if (!form.Node.IsShownSelf) form.Node.Show();
        var calendar = form.calendar!;
        calendar.days31Vert = calendar.monthVert = calendar.yearsVert = null;
        (calendar.day, calendar.month, calendar.year) = (day.ToString(), ZorvanScrollCalendar.MonthNames[month - 1], year.ToString());
        form.NextButtonAction();
    }

    public void Dispose()
    {
        if (!ReferenceEquals(Web, Host.Web)) Web.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
