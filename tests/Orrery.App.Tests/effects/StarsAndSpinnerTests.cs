/*
 * Measures two timed effects by stepping a headless host with a fixed frame length, so that frame
 * counts turn straight into seconds. Sky builds a scene of stars, each with a player and a
 * RandomStarRotator, and the tests watch the flag on the player to learn when its star starts. The
 * spinner test uses no services and builds its own host.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.Engine.Motion;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Effects;

/// The star that starts its rotation after a random delay, and the constant spinner.
public sealed class StarsAndSpinnerTests : IDisposable
{
    private readonly TestServices _services = new();

    public void Dispose() => _services.Dispose();

    private (TestHost Host, List<AnimationPlayer> Stars) Sky(int count, bool isMainScene, int frameMs = 10)
    {
        var host = TestHost.Headless(frame: TimeSpan.FromMilliseconds(frameMs));
        // The fixed seed gives the same delays on every run; it is set before the services go to
        // the scene.
        _services.Services = _services.Services with { Random = new RandomNumbers(20260321) };
        var scene = host.Show(_services.On(new Node("Sky")));
        var stars = new List<AnimationPlayer>();
        for (var i = 0; i < count; i++)
        {
            var star = scene.Children.Add(new Node("Star" + i));
            // The player goes on first, so it is there for the rotator, which sets the flag on it.
            stars.Add(star.AddComponent(new AnimationPlayer()));
            star.AddComponent(new RandomStarRotator { isMainScene = isMainScene });
        }
        return (host, stars);
    }

    [Fact]
    public void Stars_outside_the_main_scene_start_one_by_one_between_half_a_second_and_one_and_a_half()
    {
        var (host, stars) = Sky(60, isMainScene: false);
        var started = new double[stars.Count];
        // 200 frames of 10 ms are two seconds, past the latest allowed start.
        for (var frame = 1; frame <= 200; frame++)
        {
            host.Step();
            // Zero marks a star that hasn't started, so the first frame with the flag is the one
            // kept: frame 87 gives 0.87 s.
            for (var i = 0; i < stars.Count; i++)
                if (started[i] == 0 && stars[i].GetFlag(RandomStarRotator.RotationFlag)) started[i] = frame / 100.0;
        }
        // The first frame step comes one frame after showing; a wait ends on the first frame at or past it.
        Assert.All(started, at => Assert.InRange(at, 0.5, 1.53));
        Assert.True(started.Distinct().Count() > 20, "the stars start at many different moments");
    }

    [Fact]
    public void Main_scene_stars_spin_as_soon_as_they_are_shown()
    {
        var (_, stars) = Sky(3, isMainScene: true);
        // No Step has run yet, so showing the scene is enough to start them.
        Assert.All(stars, s => Assert.True(s.GetFlag(RandomStarRotator.RotationFlag)));
    }

    [Fact]
    public void A_star_hidden_before_its_delay_ends_does_not_start_later()
    {
        var (host, stars) = Sky(1, isMainScene: false);
        // Two frames are 20 ms, far less than the shortest delay, so the star is hidden while it
        // still waits.
        host.Step(2);
        stars[0].Node.Hide();
        host.Step(10);
        stars[0].Node.Show();
        // Three seconds, twice the longest delay: showing the star again neither resumes nor
        // restarts its wait.
        host.Step(300);
        Assert.False(stars[0].GetFlag(RandomStarRotator.RotationFlag));
    }

    [Fact]
    public void The_spinner_turns_about_the_vertical_axis_at_100_degrees_a_second_keeping_its_other_angles()
    {
        var host = TestHost.Headless(frame: TimeSpan.FromMilliseconds(20));
        var parent = host.Show(new Node("Scene")).Children.Add(new Node("Parent") { Transform = { Rotation = 10 } });
        var spinner = parent.Children.Add(new Node("Spinner") { Size = new Vector2(100, 100), Transform = { Rotation = 20, TiltX = 30 } });
        var rotate = spinner.AddComponent(new Rotate());

        // Fifty frames of 20 ms make one second, hence the 100 degrees below.
        host.Step(50);

        Assert.Equal(100f, rotate.angle.Y, 0.01f);
        Assert.Equal(100f, spinner.Transform.TiltY, 0.01f);
        Assert.Equal(30f, spinner.Transform.TiltX);
        // The parent's 10 plus the spinner's own 20, which the turn about the vertical axis leaves
        // alone.
        Assert.Equal(30f, spinner.Transform.WorldRotation, 0.01f);
    }
}
