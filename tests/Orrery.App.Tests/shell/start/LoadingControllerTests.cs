/*
 * Covers the loading scene: its percentage text, the language it starts in, and its replacement by
 * the main scene once that is built. Tests register a build under the main scene's name, show the
 * loading scene and advance the loop by hand. Where progress must be seen midway, the build runs
 * on a background thread and is held by an event or an unfinished task until the label has been
 * checked. Waits on that thread have time limits, so a stuck build fails the test instead of
 * hanging it.
 */
using Orrery.App.Core;
using Orrery.App.Shell.Start;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Shell.Start;

[Collection(AppGlobalsCollection.Name)]
public sealed class LoadingControllerTests : IDisposable
{
    private readonly AppHarness _app = new();
    /// <summary>
    /// These three events order the test thread and the build thread: the build sets _reported
    /// after its progress report, waits on _release, then sets _built just before it returns.
    /// </summary>
    private readonly ManualResetEventSlim _release = new();
    private readonly ManualResetEventSlim _reported = new();
    private readonly ManualResetEventSlim _built = new();

    public void Dispose()
    {
        // Lets go of a build that still waits when a test failed before releasing it; otherwise
        // its thread would stay blocked.
        _release.Set();
        // The loading scene switches logging off for the whole process, so it is switched on again
        // for the tests that follow.
        Log.Enabled = true;
        Log.Enabled = true;
        _app.Dispose();
    }

    /// <summary>
    /// The fraction is cut, not rounded: 0.456 gives 45.6 and shows 45, where rounding would show
    /// 46. Likewise 0.999 stays at 99, so 100 does not appear before the load is complete.
    /// </summary>
    [Theory]
    [InlineData(0.456f, "Loading 45%")]
    [InlineData(0.999f, "Loading 99%")]
    [InlineData(0f, "Loading 0%")]
    [InlineData(0.5f, "Loading 50%")]
    public void The_label_shows_the_truncated_percentage(float progress, string text) =>
        Assert.Equal(text, LoadingController.LoadingText(progress, _app.Services.Term));

    [Fact]
    public void The_word_comes_from_the_current_language()
    {
        _app.Localization.SetLanguageAndCode("Español (España)", "es-ES");
        Assert.Equal("Cargando 45%", LoadingController.LoadingText(0.456f, _app.Services.Term));
    }

    [Fact]
    public void A_run_starts_in_en_US_and_shows_progress_until_the_main_scene_replaces_it()
    {
        // Starting from Spanish makes the later en-US check meaningful, since the change must then
        // come from showing the loading scene.
        _app.Localization.SetLanguageAndCode("Español (España)", "es-ES");
        // The registered build blocks on _release. On the loop's own thread it would stop the very
        // step that the test needs to read the label.
        _app.Host.Loop.Scenes.BuildThread = SceneBuildThread.Background;
        _app.Host.Loop.Scenes.Register(LoadingController.MainSceneName, load =>
        {
            load.Report(0.456f);
            _reported.Set();
            _release.Wait();
            _built.Set();
            return new Node("MainScene");
        });
        _app.Host.Show(Loading());
        Assert.Equal("en-US", _app.Localization.CurrentLanguageCode);

        _app.Host.Step();
        Assert.False(Log.Enabled);
        var label = _app.Host.Get<Label>("LoadingScene/LoadingLabel");
        Assert.Equal("", label.Text);

        // The report comes from another thread, so the test waits for it before stepping; the
        // label takes up the new progress only in a step.
        Assert.True(_reported.Wait(TimeSpan.FromSeconds(30)));
        _app.Host.Step();
        Assert.Equal("Loading 45%", label.Text);

        _release.Set();
        Assert.True(_built.Wait(TimeSpan.FromSeconds(30)));
        // _built is set before the build returns its node, so the swap may need several more
        // steps.
        _app.Host.StepUntil(() => _app.Host.Loop.Find("MainScene") is not null);
        Assert.Null(_app.Host.Loop.Find("LoadingScene"));
    }

    [Fact]
    public void The_main_scene_counts_its_steps_up_to_100_percent_the_services_being_the_last()
    {
        // Stays unfinished until the test completes it, which holds the build at its last step, 85
        // percent.
        var services = new TaskCompletionSource<AppConfig>();
        SceneLoad? load = null;
        _app.Host.Loop.Scenes.BuildThread = SceneBuildThread.Background;
        // The load object is captured so that the test can read the progress directly, without
        // going through the label.
        _app.Host.Loop.Scenes.Register(LoadingController.MainSceneName, l => MainScene.Build(load = l, _app.Services with { Navigation = new Navigation() }, services.Task));
        _app.Host.Show(Loading());
        _app.Host.Step();
        Assert.True(SpinWait.SpinUntil(() => load is { Progress: >= 0.85f }, TimeSpan.FromSeconds(60)), "the pages were built");
        _app.Host.Step();
        Assert.Equal("Loading 85%", _app.Host.ReadLabel("LoadingScene/LoadingLabel"));
        services.SetResult(AppConfig.None);
        Assert.True(SpinWait.SpinUntil(() => load!.Progress >= 1f, TimeSpan.FromSeconds(60)), "the build finished");
        _app.Host.StepUntil(() => _app.Host.Loop.Find(LoadingController.MainSceneName) is not null);
        Assert.Equal(1f, load!.Progress);
    }

    [Fact]
    public void A_load_done_within_the_first_frame_leaves_the_label_as_laid_out()
    {
        // This build returns at once and reports no progress, so the main scene is there after a
        // single step and the label never gets a percentage.
        _app.Host.Loop.Scenes.Register(LoadingController.MainSceneName, () => new Node("MainScene"));
        var scene = _app.Host.Show(Loading());
        // The label is fetched before the step, because the loading scene is replaced during it.
        var label = scene.Find("LoadingLabel")!.GetComponent<Label>()!;
        _app.Host.Step();
        Assert.Equal("", label.Text);
        Assert.NotNull(_app.Host.Loop.Find("MainScene"));
    }

    // The loading scene with the harness's collaborators, as the start-up gives it the run's.
    private Node Loading()
    {
        var scene = LoadingLayout.Build();
        _app.ShareScope(scene);
        return scene;
    }
}
