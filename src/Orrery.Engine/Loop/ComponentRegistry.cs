using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Loop;

/// <summary>The active components in the order they became active, and the per-frame phases over them.
/// Components that become active during a phase join from the next frame; leaving ones are skipped at once.</summary>
public sealed class ComponentRegistry
{
    private readonly List<Component?> _active = new();
    private readonly List<Component> _pendingStart = new();
    private readonly HashSet<(Component, string)> _reported = new();
    private int _holes;

    /// <summary>Number of active components.</summary>
    public int Count => _active.Count - _holes;

    internal void Register(Component c)
    {
        c.ActiveSlot = _active.Count;
        _active.Add(c);
        if (!c.IsStarted) _pendingStart.Add(c);
    }

    internal void Unregister(Component c)
    {
        if (c.ActiveSlot < 0 || c.ActiveSlot >= _active.Count || _active[c.ActiveSlot] != c) return;
        _active[c.ActiveSlot] = null;
        c.ActiveSlot = -1;
        _holes++;
    }

    /// <summary>First-frame steps of components that are active and not yet started.</summary>
    internal void RunFirstFrames()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (!c.IsActive || c.IsStarted) continue;
            c.IsStarted = true;
            try { c.OnFirstFrame(); }
            catch (Exception e) { Fail(c, "first-frame", e); }
        }
        _pendingStart.RemoveAll(static c => c.IsStarted || c.IsDestroyed);
    }

    internal void RunFixedSteps(FrameTime time)
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            if (_active[i] is not { IsStarted: true } c) continue;
            try { c.OnFixedStep(time); }
            catch (Exception e) { Fail(c, "fixed", e); }
        }
    }

    internal void RunFrameSteps(FrameTime time)
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            if (_active[i] is not { IsStarted: true } c) continue;
            try { c.OnFrame(time); }
            catch (Exception e) { Fail(c, "frame", e); }
        }
    }

    internal void RunAfterFrameSteps(FrameTime time)
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            if (_active[i] is not { IsStarted: true } c) continue;
            try { c.OnAfterFrame(time); }
            catch (Exception e) { Fail(c, "after-frame", e); }
        }
    }

    /// <summary>Closes the holes left by components that stopped being active.</summary>
    internal void Compact()
    {
        if (_holes == 0) return;
        var w = 0;
        for (var r = 0; r < _active.Count; r++)
        {
            if (_active[r] is not { } c) continue;
            c.ActiveSlot = w;
            _active[w++] = c;
        }
        _active.RemoveRange(w, _active.Count - w);
        _holes = 0;
    }

    // A step that fails every frame is reported once, not sixty times a second.
    private void Fail(Component c, string step, Exception e)
    {
        if (!_reported.Add((c, step))) return;
        Log.Error($"{c.GetType().Name} on '{c.Node?.Name}' failed in its {step} step (later failures of this step are not repeated)", e);
    }
}
