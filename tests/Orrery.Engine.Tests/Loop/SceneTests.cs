/*
 * Covers the life of a scene load: registering a builder, building it on request or in the
 * background, showing the result and handling failure. A load is built first and shown in a later
 * frame, so the tests step the host between the two. One host per test instance holds the loop,
 * its scenes and the node tree that Find searches.
 */
using System.Collections;
using Orrery.Engine.Loop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Loop;

public class SceneTests
{
    private readonly TestHost _host = TestHost.Headless();

    [Fact]
    public void A_load_reports_progress_replaces_the_old_scene_and_keeps_nodes_marked_to_survive()
    {
        var loading = _host.Show(new Node("LoadingScene") { Children = { new Node("Label") { Components = { new Label() } } } });
        var log = new List<string>();
        var analytics = loading.Children.Add(new Node("Analytics") { Components = { new Probe(log, "analytics") } });
        analytics.KeepAcrossScenes();
        Assert.Equal(new[] { "analytics:created", "analytics:shown" }, log);   // moved without hidden and shown steps
        _host.Loop.Scenes.Register("MainScene", load =>
        {
            load.Report(0.5f);
            return new Node("MainScene") { Children = { new Node("Menu") } };
        });
        // OnRequest holds the build back until BuildPending is called, so the load can be observed
        // before, during and after it.
        _host.Loop.Scenes.BuildThread = SceneBuildThread.OnRequest;

        var sceneLoad = _host.Loop.Scenes.LoadAsync("MainScene");
        // Frames alone do not start the build in this mode, so three of them leave progress at 0.
        _host.Step(3);
        Assert.False(sceneLoad.IsDone);
        Assert.Equal(0f, sceneLoad.Progress);
        _host.Loop.Scenes.BuildPending();
        // The builder has returned its node, but progress stays at the reported 0.5 until a frame
        // shows the scene and makes it 1.
        Assert.Equal(0.5f, sceneLoad.Progress);
        _host.Step();

        Assert.True(sceneLoad.IsDone);
        Assert.Equal(1f, sceneLoad.Progress);
        Assert.True(loading.IsDestroyed);
        Assert.NotNull(_host.Loop.Find("MainScene/Menu"));
        Assert.Null(_host.Loop.Find("LoadingScene"));
        // The node began as a child of the loading scene; being kept, it does not go down with its
        // former parent.
        Assert.False(analytics.IsDestroyed);
        Assert.True(analytics.IsShownInTree);
    }

    [Fact]
    public void A_routine_can_wait_for_a_load_built_in_the_background()
    {
        _host.Loop.Scenes.BuildThread = SceneBuildThread.Background;
        _host.Loop.Scenes.Register("MainScene", () => new Node("MainScene"));
        var load = _host.Loop.Scenes.LoadAsync("MainScene");
        var routine = _host.StartRoutine(WaitFor(load));

        // The build runs on the thread pool, which a busy machine may start late: wait for the build itself, then
        // the routine must resume within the frames that show the scene.
        Assert.True(SpinWait.SpinUntil(() => load.Built.IsCompleted, TestHost.DefaultPatience), "the background build did not run");
        _host.Step(2);
        Assert.True(routine.IsFinished, "the routine did not resume once the scene was shown");
        Assert.NotNull(_host.Loop.Find("MainScene"));
    }

    [Fact]
    public void An_unknown_or_failing_scene_keeps_the_current_one()
    {
        _host.Show(new Node("Current"));
        _host.Loop.Scenes.Register("Broken", () => throw new InvalidOperationException("layout fault"));
        var unknown = _host.Loop.Scenes.LoadAsync("Nope");
        var broken = _host.Loop.Scenes.LoadAsync("Broken");
        _host.Step(2);
        // A failure is told by Error while IsDone stays false, so code that polls a load has to
        // look at both.
        Assert.False(unknown.IsDone);
        Assert.NotNull(unknown.Error);
        Assert.False(broken.IsDone);
        Assert.IsType<InvalidOperationException>(broken.Error);
        Assert.NotNull(_host.Loop.Find("Current"));
    }

    /// <summary>
    /// Yielding the load itself suspends the routine until the scene is shown; the finished routine
    /// is the test's sign that it resumed.
    /// </summary>
    private static IEnumerator WaitFor(SceneLoad load)
    {
        yield return load;
    }
}
