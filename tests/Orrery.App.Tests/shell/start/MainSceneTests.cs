/*
 * Checks the state of the complete main scene right after its start, using the shared fixture with
 * no stored sign. One test looks at the lifted overlay and the star animations, the other at the
 * drawing order of the scene's top-level nodes. The fixture has already shown the scene and
 * advanced it one step, so the assertions can begin at once.
 */
using Orrery.App.Effects;
using Orrery.Engine.Motion;

namespace Orrery.App.Tests.Shell.Start;

/// The main scene as it starts: the overlay lifted, the sky moving, the notice over every page.
[Collection(AppGlobalsCollection.Name)]
public sealed class MainSceneTests : IDisposable
{
    private readonly MainSceneFixture _main = new();

    public void Dispose() => _main.Dispose();

    [Fact]
    public void The_scene_starts_with_the_overlay_lifted_and_the_sky_drifting_and_twinkling()
    {
        Assert.False(_main.Host.IsShown(MainSceneFixture.PathOf("LoadingDummy")));
        var sky = _main.Host.Get<AnimationPlayer>(MainSceneFixture.PathOf("StarField"));
        Assert.True(sky.IsEnabled);
        Assert.Equal(StarFieldLayout.DriftClip, sky.CurrentClip);

        // The stars do not have to twinkle from the first frame; twelve simulated seconds give
        // each of them time to begin before the flags are read.
        _main.Host.StepSeconds(12);
        var stars = _main.Scene.Find("StarField")!.GetComponentsInChildren<RandomStarRotator>();
        Assert.All(stars, s => Assert.True(s.animator!.GetFlag(RandomStarRotator.RotationFlag)));
        Assert.All(stars, s => Assert.Equal(StarFieldLayout.TwinkleClip, s.animator!.CurrentClip));
    }

    [Fact]
    public void The_offline_notice_is_drawn_after_the_pages_header_and_menu()
    {
        // Later children are drawn over earlier ones, so the notice needs a higher index than
        // pages, header and menu. IndexOf gives -1 for a missing name, so a missing notice fails
        // the comparisons too.
        var children = _main.Scene.Children.Select(c => c.Name).ToList();
        var notice = children.IndexOf("NoInternetConnection");
        Assert.True(notice > children.IndexOf("Pages"));
        Assert.True(notice > children.IndexOf("Header"));
        Assert.True(notice > children.IndexOf("Menu"));
        Assert.False(_main.Host.IsShown(MainSceneFixture.PathOf("NoInternetConnection")));
    }
}
