/*
 * Exercises small scene components on a headless host whose clock moves 100 ms with each Step, so
 * waits can be counted in frames. The constructor shows a scene that carries the test services,
 * and each test adds its nodes there. Components that act on creation are configured before their
 * node joins the scene, because joining is what sets them off.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.Engine.Motion;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Effects;

/// The small layout behaviours: the height follower, hide on creation, stored events, the start
/// of the main scene and the screenshot tool.
public sealed class SmallBehaviourTests : IDisposable
{
    private readonly TestHost _host = TestHost.Headless(frame: TimeSpan.FromMilliseconds(100));
    private readonly Node _scene;
    private readonly TestServices _services = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("orrery-shots").FullName;
    private readonly Screenshots _shots;

    public SmallBehaviourTests()
    {
        _shots = new Screenshots(_folder);
        // Set before On hands the services to the scene, so that the screenshot tool and the test
        // share the same _shots.
        _services.Services = _services.Services with { Screenshots = _shots };
        _scene = _host.Show(_services.On(new Node("Scene")));
    }

    public void Dispose()
    {
        _services.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_filler_takes_the_content_height_and_keeps_its_width_on_fixed_steps()
    {
        var self = _scene.Children.Add(new Node("Self") { Size = new Vector2(300, 10) });
        var content = self.Children.Add(new Node("Content") { Size = new Vector2(50, 420) });
        self.AddComponent(new ContentSizeFiller { selfRectTransform = self.Transform, contentRectTransform = content.Transform });
        _host.Step();
        Assert.Equal(new Vector2(300, 420), self.Size);
        // Shrinking must be followed as well as growing: 420 goes down to 77, while the content's
        // width of 50 is still ignored.
        content.Size = new Vector2(50, 77);
        _host.Step();
        Assert.Equal(new Vector2(300, 77), self.Size);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OnAwakeAction_hides_its_object_when_created_if_asked(bool disable, bool shown)
    {
        var node = new Node("Hidden");
        node.AddComponent(new OnAwakeAction { disableObjectOnAwake = disable });
        _scene.Children.Add(node);
        Assert.Equal(shown, node.IsShownSelf);
    }

    [Fact]
    public void Each_showing_schedules_exactly_one_firing_after_the_hold_time()
    {
        var node = new Node("Events");
        // At 100 ms a frame the hold of 0.5 s lasts five frames: nothing has fired after four
        // steps, and the fifth fires at frame 5.
        var events = node.AddComponent(new OnEnableEvents { eventCallingHoldTime = 0.5f });
        var fired = new List<long>();
        events.storedEvent.Add(() => fired.Add(_host.Frame));
        _scene.Children.Add(node);

        _host.Step(4);
        Assert.Empty(fired);
        _host.Step();
        Assert.Equal([5L], fired);
        // Showing again at frame 5 starts a new hold, which ends at 5 + 5 = 10. The ten or more
        // steps left over add nothing, so one showing gives one firing.
        node.Hide();
        node.Show();
        _host.Step(20);
        Assert.Equal([5L, 10L], fired);
    }

    [Fact]
    public void A_stored_event_fires_at_once_on_request()
    {
        var storer = _scene.Children.Add(new Node("Storer")).AddComponent(new EventStorer());
        var fired = 0;
        storer.storedEvent.Add(() => fired++);
        // No Step follows, so the event has to run inside the call itself.
        storer.CallStoredEvent();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void The_main_scene_start_lifts_the_loading_overlay_and_sets_the_decor_moving()
    {
        var overlay = _scene.Children.Add(new Node("LoadingDummy"));
        // The player starts disabled, so its being enabled at the end is the controller's doing.
        var decor = _scene.Children.Add(new Node("Decor")).AddComponent(new AnimationPlayer { IsEnabled = false });
        var start = new Node("Start");
        start.AddComponent(new StartPagesController { loadingDummy = overlay, decorAnimator = decor });
        // Adding the node runs the controller. No frame is stepped, so the overlay must be gone
        // before the first one.
        _scene.Children.Add(start);
        Assert.False(overlay.IsShownSelf);
        Assert.True(decor.IsEnabled);
    }

    /// <summary>
    /// Parts run from year to second and are padded with zeros, so names sort in order of time.
    /// </summary>
    [Fact]
    public void A_screenshot_is_named_by_the_local_date_and_time() =>
        Assert.Equal("orrery-2027-01-04_09-05-07.png", TakeScreenshot.FileNameAt(new DateTime(2027, 1, 4, 9, 5, 7)));

    [Fact]
    public void The_screenshot_tool_asks_for_one_shot_before_its_first_frame()
    {
        _scene.Children.Add(new Node("Shot")).AddComponent(new TakeScreenshot());
        _host.Step();
        // Fulfil hands the picture to the waiting requests and returns the paths written; one
        // pixel takes four bytes.
        var written = _shots.Fulfil(1, 1, new byte[4]);
        var name = Path.GetFileName(Assert.Single(written));
        // The name holds the current time, so its shape is checked and not its value.
        Assert.Matches("^orrery-[0-9]{4}-[0-9]{2}-[0-9]{2}_[0-9]{2}-[0-9]{2}-[0-9]{2}\\.png$", name);
    }
}
