namespace Orrery.Atlas;

/// <summary>When the in-process service reads its gazetteer (some 80 MB once indexed).</summary>
public enum GazetteerLoading
{
    /// <summary>In the background as soon as the service listens, so the first request finds it ready.</summary>
    AtStart,

    /// <summary>When the first request needs it, which then waits for it; a process that may never look up a
    /// place does not hold it.</summary>
    OnFirstRequest,
}
