namespace Orrery.Engine.Backends;

/// <summary>How often a window draws: at full rate while the user acts or anything but decoration changes, at a
/// lower rate once only decoration has moved for a while, and rarely while the window cannot be seen. A few
/// seconds later still the window rests: decoration holds still and frames that show nothing new are not drawn,
/// until the next input or change.</summary>
public sealed class FramePacing
{
    /// <summary>Frames per second while something moves.</summary>
    public const int ActiveFps = 60;
    /// <summary>Frames per second while only decoration moves: the stars twinkle over seconds, so a dozen
    /// frames a second keeps them smooth.</summary>
    public const int IdleFps = 12;
    /// <summary>Frames per second while the window rests: nothing is drawn, input and answers are still picked up
    /// within an eighth of a second.</summary>
    public const int RestingFps = 8;
    /// <summary>Frames per second while the window is minimised or hidden: timers and answers still run.</summary>
    public const int HiddenFps = 10;
    /// <summary>Calm frames at full rate before the rate drops, so a short pause in a gesture keeps it smooth.</summary>
    public const int CalmFramesBeforeIdle = 30;
    /// <summary>Frames at the lower rate before the window rests (three seconds).</summary>
    public const int IdleFramesBeforeRest = 3 * IdleFps;

    private const int CalmFramesBeforeRest = CalmFramesBeforeIdle + IdleFramesBeforeRest;
    private int _calmFrames;

    /// <summary>True once nothing but decoration has changed and no input came for the calm and idle frames.</summary>
    public bool IsResting => _calmFrames >= CalmFramesBeforeRest;

    /// <summary>Ends a rest at once (input arrived), before the frame's rate is worked out.</summary>
    public void Wake() => _calmFrames = 0;

    /// <summary>The rate for the next frame, given what happened in this one.</summary>
    public int Next(bool hadInput, bool stillChanged, bool isHidden)
    {
        if (hadInput || stillChanged) _calmFrames = 0;
        else if (_calmFrames < CalmFramesBeforeRest) _calmFrames++;
        if (isHidden) return HiddenFps;
        if (IsResting) return RestingFps;
        return _calmFrames >= CalmFramesBeforeIdle ? IdleFps : ActiveFps;
    }
}
