namespace Orrery.Engine.Loop;

/// <summary>Resumes the running routines once per frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _running = new();
    private readonly FrameLoop _loop;

    internal RoutineRunner(FrameLoop loop) => _loop = loop;

    /// <summary>Number of routines that have not finished.</summary>
    public int Count => _running.Count;

    internal void Start(Routine routine)
    {
        _running.Add(routine);
        routine.Step(_loop.Time);
    }

    internal void ResumeAll(FrameTime time)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++) _running[i].Resume(time);
        _running.RemoveAll(static r => r.IsFinished);
    }
}
