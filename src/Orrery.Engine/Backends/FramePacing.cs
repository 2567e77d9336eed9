namespace Orrery.Engine.Backends;

/// <summary>How often a window draws: at full rate while the user acts or anything but decoration changes, at a
/// lower rate once only decoration has moved for a while, and rarely while the window cannot be seen.</summary>
public sealed class FramePacing
{
    /// <summary>Frames per second while something moves.</summary>
    public const int ActiveFps = 60;
    /// <summary>Frames per second while only decoration moves: the stars twinkle over seconds, so a dozen
    /// frames a second keeps them smooth.</summary>
    public const int IdleFps = 12;
    /// <summary>Frames per second while the window is minimised or hidden: timers and answers still run.</summary>
    public const int HiddenFps = 10;
    /// <summary>Calm frames at full rate before the rate drops, so a short pause in a gesture keeps it smooth.</summary>
    public const int CalmFramesBeforeIdle = 30;

    private int _calmFrames;

    /// <summary>The rate for the next frame, given what happened in this one.</summary>
    public int Next(bool hadInput, bool stillChanged, bool isHidden)
    {
        if (hadInput || stillChanged) _calmFrames = 0;
        else if (_calmFrames < CalmFramesBeforeIdle) _calmFrames++;
        if (isHidden) return HiddenFps;
        return _calmFrames >= CalmFramesBeforeIdle ? IdleFps : ActiveFps;
    }
}
