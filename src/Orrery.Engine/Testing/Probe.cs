using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Testing;

/// <summary>A component for tests that writes "name:step" into a log for every lifecycle step it receives:
/// created, shown, first, fixed, frame, after, hidden, destroyed. Several probes can share one log to show order.</summary>
public sealed class Probe : Component
{
    private readonly List<string> _log;
    private readonly string _name;

    /// <summary>A probe with its own log.</summary>
    public Probe(string name = "probe") : this(new List<string>(), name) { }

    /// <summary>A probe writing into a shared log.</summary>
    public Probe(List<string> log, string name)
    {
        _log = log;
        _name = name;
    }

    /// <summary>The entries written so far.</summary>
    public IReadOnlyList<string> Log => _log;

    /// <summary>When true, the frame step throws after logging (to test that failures are contained).</summary>
    public bool IsFailingInFrame { get; set; }

    /// <summary>How many times this probe logged a step ("frame", "shown", ...).</summary>
    public int Count(string step) => _log.Count(e => e == $"{_name}:{step}");

    /// <inheritdoc />
    protected internal override void OnCreated() => Add("created");
    /// <inheritdoc />
    protected internal override void OnShown() => Add("shown");
    /// <inheritdoc />
    protected internal override void OnFirstFrame() => Add("first");
    /// <inheritdoc />
    protected internal override void OnFixedStep(FrameTime time) => Add("fixed");

    /// <inheritdoc />
    protected internal override void OnFrame(FrameTime time)
    {
        Add("frame");
        if (IsFailingInFrame) throw new InvalidOperationException($"{_name} fails on purpose");
    }

    /// <inheritdoc />
    protected internal override void OnAfterFrame(FrameTime time) => Add("after");
    /// <inheritdoc />
    protected internal override void OnHidden() => Add("hidden");
    /// <inheritdoc />
    protected internal override void OnDestroyed() => Add("destroyed");

    private void Add(string step) => _log.Add($"{_name}:{step}");
}
