using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Core.Sound;
using Orrery.App.Shell.Analytics;
using Orrery.App.Tests.Shell.Analytics;
using Orrery.Engine.Services.Audio;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Controls;

/// A scene with the shell singletons, a dependent page that counts its steps, a back button and
/// one laid-out wheel, placed as in the main scene.
internal sealed class WheelScene : IDisposable
{
    public WheelScene(WheelMode mode, string storedSign = "", bool isSettingsChange = false, string caption = "NEXT")
    {
        App = new AppHarness();
        App.Navigation.IsSignChangeFromSettings = isSettingsChange;
        App.Services = App.Services with { Events = new AppEvents(Events) };
        if (storedSign.Length > 0) App.User.CurrentSign = storedSign;
        App.Scene.Position = new Vector2(540, 960);
        App.Scene.Children.Add(Shell());
        Page = new Node("Page");
        Page.Hide();
        PageSteps = Page.AddComponent(new StepCounter());
        App.Scene.Children.Add(Page);
        Panel = PageRoot.Empty("WheelPanel");
        Wheel = SignWheelLayout.Build(Panel, new SignWheelSetup { Mode = mode, DependPanel = Page, Caption = caption });
        Wheel.OnSignChoiceEvent += Chosen.Add;
        App.Scene.Children.Add(Panel);
    }

    public AppHarness App { get; }
    public TestHost Host => App.Host;
    public SoundRecorder Sounds { get; } = new();
    public RecordedAppEvents Events { get; } = new();
    public Node Page { get; }
    public StepCounter PageSteps { get; }
    public Node Panel { get; }
    public SignWheel Wheel { get; }
    public Node BackButton { get; private set; } = null!;
    public List<SignBase> Chosen { get; } = [];

    public const string WheelPath = "Scene/WheelPanel/Wheel";

    public int Clicks => Sounds.Played.Count(p => p.Clip.Name == "sign-choose");

    /// Presses on the dial, moves past the drag threshold, turns the wheel to an exact angle and lets go.
    public void ReleaseAt(float angle)
    {
        var start = Host.Get(WheelPath).Transform.WorldCenter + new Vector2(0, 380);
        Host.Backend.MovePointer(start);
        Host.Backend.SetPointerDown(true);
        Host.Step();
        Host.Backend.MovePointer(start + new Vector2(40, 0));
        Host.Step();
        Assert.True(Wheel.isTurning);
        Wheel.currentWheel!.Node.Transform.Rotation = angle;
        Host.Backend.SetPointerDown(false);
        Host.Step();
    }

    /// Drags a picker column by whole rows (positive: later rows come up to the marker), holds it
    /// still so it keeps no glide, lets go and lets it settle.
    public void DragColumn(string column, int rows)
    {
        var start = Host.Get(PickerPath + column).Transform.WorldCenter;
        Host.Backend.MovePointer(start);
        Host.Backend.SetPointerDown(true);
        Host.Step();
        var begun = start + new Vector2(0, 21);
        Host.Backend.MovePointer(begun);
        Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            Host.Backend.MovePointer(begun + new Vector2(0, rows * 84f * i / 10));
            Host.Step();
        }
        Host.Step(30);
        Host.Backend.SetPointerDown(false);
        Host.StepSeconds(2);
    }

    public const string PickerPath = "Scene/WheelPanel/DatePickPanel/DatePicker/";

    public void Dispose()
    {
        App.Dispose();
    }

    private Node Shell()
    {
        var shell = new Node("Shell");
        App.Services = App.Services with { Signs = TestSigns.Catalogue };
        shell.AddComponent(new AudioController
        {
            audioPlayer = new SoundPlayer(Sounds), signChooseAudio = InterfaceSounds.SignChoose(), nextAudio = InterfaceSounds.Next(),
        });
        shell.Children.Add(new Node("Analytics")).AddComponent(new AnalyticsController());
        BackButton = shell.Children.Add(Widgets.Button("Back", new Vector2(-465, 880), new Vector2(110, 110), "<",
            AppStyle.Navy, AppStyle.Starlight));
        BackButton.Hide();
        App.Navigation.AttachBackButton(BackButton.GetComponent<Button>());
        return shell;
    }
}

/// Counts the shown and hidden steps of a page.
internal sealed class StepCounter : Component
{
    public int Shown { get; private set; }
    public int Hidden { get; private set; }

    protected override void OnShown() => Shown++;

    protected override void OnHidden() => Hidden++;
}
