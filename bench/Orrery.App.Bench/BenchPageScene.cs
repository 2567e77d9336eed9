using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.Engine.Drawing;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Bench;

/// A page headless with what every page needs around it: a scratch store, the term tables, the
/// request runner, the menu's back button and one HTTP client (scripted, or real for runs against
/// the embedded services).
internal abstract class BenchPageScene : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;

    protected BenchPageScene(bool realNetwork)
    {
        var store = new KeyValueStore(_folder);
        Host = TestHost.Headless();
        Web = realNetwork ? new WebClient(Host.Loop.Post, null, new HttpActivity()) : Host.Web;
        Scene = Host.Show(BenchScope.Add(new Node("Scene") { Position = new Vector2(540, 960) }, store, BenchScope.Scripted, Web));
    }

    public TestHost Host { get; }
    public WebClient Web { get; }
    protected Node Scene { get; }

    /// The scene's configuration; a probe points it at the embedded services.
    public AppConfig Config
    {
        get => Scene.GetComponent<AppScope>()!.Services.Config;
        set => Scene.GetComponent<AppScope>()!.Services = Scene.GetComponent<AppScope>()!.Services with { Config = value };
    }

    /// Adds the request runner, the back button and the page (after anything the subclass added
    /// first), steps once and hands back the page's controller.
    protected T AddPage<T>(Node page) where T : Component
    {
        var back = Scene.Children.Add(Widgets.Button("Back", new Vector2(-465, 880), new Vector2(110, 110), "<", Color.White, Color.Black));
        back.Hide();
        Scene.GetComponent<AppScope>()!.Services.Navigation.AttachBackButton(back.GetComponent<Button>());
        Scene.Children.Add(page);
        Host.Step();
        return Scene.GetComponentInChildren<T>()!;
    }

    public void Dispose()
    {
        if (!ReferenceEquals(Web, Host.Web)) Web.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
