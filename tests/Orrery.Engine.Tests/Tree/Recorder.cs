/*
 * Turns lifecycle calls into text that a test can compare. Several components can be given the
 * same list, and as each override appends through Add, the order of entries is the order of calls.
 */
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Tests.Tree;

/// <summary>Writes "name:step" into a shared log for every lifecycle step.</summary>
internal sealed class Recorder(List<string> log, string name) : Component
{
    public bool ThrowInFrame;
    private void Add(string step) => log.Add($"{name}:{step}");
    protected internal override void OnCreated() => Add("created");
    protected internal override void OnShown() => Add("shown");
    protected internal override void OnFirstFrame() => Add("first");
    protected internal override void OnFixedStep(FrameTime time) => Add("fixed");
    protected internal override void OnFrame(FrameTime time)
    {
        // Logged before the throw, so a failing frame step still leaves its entry.
        Add("frame");
        if (ThrowInFrame) throw new InvalidOperationException("boom");
    }
    protected internal override void OnAfterFrame(FrameTime time) => Add("after");
    protected internal override void OnHidden() => Add("hidden");
    protected internal override void OnDestroyed() => Add("destroyed");
}
