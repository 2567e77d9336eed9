namespace Orrery.Engine.Loop;

/// <summary>Time of the current step: the step's length and the game time so far, in seconds.</summary>
public readonly record struct FrameTime(float Delta, double Total, long Frame)
{
    /// <summary>Game time in clock ticks (100 ns), exact.</summary>
    public long TotalTicks { get; init; }
}
