/*
 * Checks how the frame loop turns clock time into fixed steps, a capped frame delta and posted
 * actions. Most tests step a headless host with a set frame length; one builds the loop on a
 * manual clock so that its two frames can differ in length. FixedCounter sits in the shown scene
 * and counts the fixed steps that reach it.
 */
using Orrery.Engine.Loop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Tests.Loop;

public class FrameLoopTests
{
    /// <summary>
    /// The rows fit a fixed step of 20 ms: 45 ms gives two steps with 5 ms left over, and 1000 ms
    /// would give 50 but stops at 8.
    /// </summary>
    [Theory]                       // frame length ms, fixed steps run on that one frame
    [InlineData(20, 1)]
    [InlineData(10, 0)]
    [InlineData(45, 2)]
    [InlineData(100, 5)]
    [InlineData(1000, 8)]          // catch-up is bounded
    public void Fixed_steps_catch_up_after_a_slow_frame_up_to_a_bound(int frameMs, int expected)
    {
        var host = TestHost.Headless(TimeSpan.FromMilliseconds(frameMs));
        var counter = host.Show(new Node("Scene")).AddComponent<FixedCounter>();
        host.Step();
        Assert.Equal(expected, counter.Steps);
    }

    [Fact]
    public void After_a_bounded_slow_frame_fixed_steps_do_not_keep_catching_up()
    {
        var clock = new ManualClock();
        var loop = new FrameLoop(clock, new Orrery.Engine.Backends.Headless.HeadlessBackend());
        var counter = loop.Scenes.Show(new Node("Scene")).AddComponent<FixedCounter>();
        clock.Advance(TimeSpan.FromSeconds(1));
        loop.RunFrame();
        clock.Advance(TimeSpan.FromMilliseconds(20));
        loop.RunFrame();
        // The one-second frame uses up the bound and the 20 ms frame adds one step, so time beyond
        // the bound is dropped, not carried over.
        Assert.Equal(FrameLoop.MaxFixedStepsPerFrame + 1, counter.Steps);
    }

    [Fact]
    public void A_frame_delta_limit_caps_game_time_after_a_stall()
    {
        var host = TestHost.Headless();
        host.Loop.MaxFrameDelta = TimeSpan.FromMilliseconds(250);
        host.Clock.Advance(TimeSpan.FromSeconds(5));
        host.Step();
        Assert.Equal(0.25f, host.Loop.Time.Delta);
        // The total grows by the capped delta too, so game time falls behind the clock after a
        // stall.
        Assert.Equal(TimeSpan.FromMilliseconds(250).Ticks, host.Loop.Time.TotalTicks);
    }

    [Fact]
    public void Posted_actions_from_other_threads_run_on_the_loop_thread_in_the_next_frame()
    {
        var host = TestHost.Headless();
        var loopThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var poster = new Thread(() => host.Loop.Post(() => ranOn = Environment.CurrentManagedThreadId));
        poster.Start();
        poster.Join();
        // The poster has ended by now, so -1 shows that Post only queues the action.
        Assert.Equal(-1, ranOn);
        host.Step();
        Assert.Equal(loopThread, ranOn);
    }

    [Fact]
    public void Frame_time_is_exact_in_ticks()
    {
        var host = TestHost.Headless(TimeSpan.FromMilliseconds(20));
        host.Step(50);
        Assert.Equal(TimeSpan.FromSeconds(1).Ticks, host.Loop.Time.TotalTicks);
        Assert.Equal(0.02f, host.Loop.Time.Delta);
    }

    private sealed class FixedCounter : Component
    {
        public int Steps;
        protected internal override void OnFixedStep(FrameTime time) => Steps++;
    }
}
