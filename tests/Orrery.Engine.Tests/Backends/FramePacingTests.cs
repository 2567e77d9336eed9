/*
 * Tests the two parts that decide how often the window draws and whether a frame needs drawing.
 * FramePacing is called once per frame and counts calm frames in a row, stepping from the active
 * rate to idle and then to resting. ShownFrame remembers the last frame it was asked about and
 * says whether the next one would look the same. Both carry state from call to call, so the order
 * of the calls in each test is part of what it checks.
 */
using System.Numerics;
using Orrery.Engine.Backends;
using Orrery.Engine.Drawing;

namespace Orrery.Engine.Tests.Backends;

/// The window draws at full rate while anything but decoration moves, drops its rate after a calm spell and
/// draws rarely while it cannot be seen.
public class FramePacingTests
{
    [Fact]
    public void The_rate_drops_after_calm_frames_and_comes_back_at_once_on_input_or_a_change()
    {
        var pacing = new FramePacing();
        // Starts at 1, so it makes one call fewer than CalmFramesBeforeIdle; the call after the
        // loop is the one that reaches the limit and drops the rate.
        for (var i = 1; i < FramePacing.CalmFramesBeforeIdle; i++)
            Assert.Equal(FramePacing.ActiveFps, pacing.Next(hadInput: false, stillChanged: false, isHidden: false));
        Assert.Equal(FramePacing.IdleFps, pacing.Next(false, false, false));
        Assert.Equal(FramePacing.IdleFps, pacing.Next(false, false, false));
        Assert.Equal(FramePacing.ActiveFps, pacing.Next(hadInput: true, stillChanged: false, isHidden: false));
        // Input restarted the count, so a full calm spell is needed before the change below can
        // show its effect.
        for (var i = 0; i < FramePacing.CalmFramesBeforeIdle; i++) pacing.Next(false, false, false);
        Assert.Equal(FramePacing.ActiveFps, pacing.Next(hadInput: false, stillChanged: true, isHidden: false));
        // Being hidden outranks both input and a change.
        Assert.Equal(FramePacing.HiddenFps, pacing.Next(hadInput: true, stillChanged: true, isHidden: true));
    }

    [Fact]
    public void After_the_idle_spell_the_window_rests_until_input_or_a_change()
    {
        var pacing = new FramePacing();
        // Stops one call short of both spells added together, so that the next call is the first
        // to rest.
        for (var i = 0; i < FramePacing.CalmFramesBeforeIdle + FramePacing.IdleFramesBeforeRest - 1; i++)
            pacing.Next(false, false, false);
        Assert.False(pacing.IsResting);
        Assert.Equal(FramePacing.RestingFps, pacing.Next(false, false, false));
        Assert.True(pacing.IsResting);
        Assert.Equal(FramePacing.RestingFps, pacing.Next(false, false, false));

        pacing.Wake();                                          // input read at the start of a frame
        Assert.False(pacing.IsResting);
        Assert.Equal(FramePacing.ActiveFps, pacing.Next(hadInput: true, stillChanged: false, isHidden: false));
        for (var i = 0; i < FramePacing.CalmFramesBeforeIdle + FramePacing.IdleFramesBeforeRest; i++) pacing.Next(false, false, false);
        Assert.True(pacing.IsResting);
        // No Wake this time: a change reported to Next must end the rest by itself.
        Assert.Equal(FramePacing.ActiveFps, pacing.Next(hadInput: false, stillChanged: true, isHidden: false));
        Assert.False(pacing.IsResting);
    }

    [Fact]
    public void A_frame_that_draws_what_the_screen_shows_is_told_apart_from_one_that_changes()
    {
        var shown = new ShownFrame();
        var box = Letterbox.Fit(540, 960);
        var frame = new DrawList();
        frame.Rectangle(new Vector2(10, 10), new Vector2(5, 5), 0, Color.White);

        // IsSame also records what it is given, which is why the same call answers false and then
        // true.
        Assert.False(shown.IsSame(frame, box, isHidden: false));   // nothing shown yet
        Assert.True(shown.IsSame(frame, box, isHidden: false));
        Assert.False(shown.IsSame(frame, Letterbox.Fit(600, 960), isHidden: false));
        Assert.True(shown.IsSame(frame, Letterbox.Fit(600, 960), isHidden: false));
        Assert.False(shown.IsSame(frame, Letterbox.Fit(600, 960), isHidden: true));
        Assert.False(shown.IsSame(frame, Letterbox.Fit(600, 960), isHidden: false));  // seen again: drawn again
        // The same DrawList is emptied and refilled, so the answer must come from remembered
        // content; comparing the list with itself would find no change.
        frame.Clear();
        frame.Rectangle(new Vector2(11, 10), new Vector2(5, 5), 0, Color.White);
        Assert.False(shown.IsSame(frame, Letterbox.Fit(600, 960), isHidden: false));
    }
}
