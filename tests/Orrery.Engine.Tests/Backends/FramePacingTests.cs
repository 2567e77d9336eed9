using Orrery.Engine.Backends;

namespace Orrery.Engine.Tests.Backends;

/// The window draws at full rate while anything but decoration moves, drops its rate after a calm spell and
/// draws rarely while it cannot be seen.
public class FramePacingTests
{
    [Fact]
    public void The_rate_drops_after_calm_frames_and_comes_back_at_once_on_input_or_a_change()
    {
        var pacing = new FramePacing();
        for (var i = 1; i < FramePacing.CalmFramesBeforeIdle; i++)
            Assert.Equal(FramePacing.ActiveFps, pacing.Next(hadInput: false, stillChanged: false, isHidden: false));
        Assert.Equal(FramePacing.IdleFps, pacing.Next(false, false, false));
        Assert.Equal(FramePacing.IdleFps, pacing.Next(false, false, false));
        Assert.Equal(FramePacing.ActiveFps, pacing.Next(hadInput: true, stillChanged: false, isHidden: false));
        for (var i = 0; i < FramePacing.CalmFramesBeforeIdle; i++) pacing.Next(false, false, false);
        Assert.Equal(FramePacing.ActiveFps, pacing.Next(hadInput: false, stillChanged: true, isHidden: false));
        Assert.Equal(FramePacing.HiddenFps, pacing.Next(hadInput: true, stillChanged: true, isHidden: true));
    }
}
