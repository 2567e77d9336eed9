using System.Collections;
using Orrery.Engine.Input;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;

namespace Orrery.Engine.Tree;

/// <summary>Behaviour attached to a <see cref="Node"/>; override only the steps you need.
/// Order: created (once, the first time the node is shown in the tree), shown (each time), first frame
/// (once, before the first frame step), then per frame: fixed steps, frame step, routines, delayed calls,
/// after-frame step; hidden whenever the node stops being shown; destroyed at the end of the frame in which
/// destruction was asked. A step that throws is logged and skipped.</summary>
public abstract class Component
{
    private List<Routine>? _routines;
    private List<DelayedCall>? _timers;
    private bool _isEnabled = true;

    /// <summary>The node this component is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no frame steps and no pointer events; switching runs its shown or
    /// hidden step. Its routines and delayed calls go on.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            if (_isEnabled == value) return;
            _isEnabled = value;
            if (value && Node?.IsShownInTree == true) Lifecycle.Activate(this);
            else if (!value) Lifecycle.Deactivate(this, stopRoutines: false);
        }
    }

    /// <summary>The created step has run.</summary>
    public bool IsCreated { get; internal set; }
    /// <summary>Shown and enabled: receives frame steps.</summary>
    public bool IsActive { get; internal set; }
    /// <summary>The first-frame step has run.</summary>
    public bool IsStarted { get; internal set; }
    /// <summary>Destruction has been carried out.</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool IsDestroyPending { get; set; }
    internal int ActiveSlot { get; set; } = -1;

    /// <summary>The loop this component runs in; null while its node is detached.</summary>
    protected FrameLoop? Loop => Node?.Loop;
    /// <summary>This frame's input (pointer in canvas units, keys, typed text).</summary>
    protected InputState Input => Node?.Loop?.Input ?? InputState.None;
    /// <summary>This frame's time.</summary>
    protected FrameTime Time => Node?.Loop?.Time ?? default;

    /// <summary>Once, the first time the node is shown in the tree.</summary>
    protected internal virtual void OnCreated() { }
    /// <summary>Each time the node becomes shown in the tree (also the first time) or the component is enabled.</summary>
    protected internal virtual void OnShown() { }
    /// <summary>Once, before the component's first frame step.</summary>
    protected internal virtual void OnFirstFrame() { }
    /// <summary>Every frame while active.</summary>
    protected internal virtual void OnFrame(FrameTime time) { }
    /// <summary>Every frame after all frame steps, routines and delayed calls.</summary>
    protected internal virtual void OnAfterFrame(FrameTime time) { }
    /// <summary>Every 0.02 s of game time; several per frame after a slow frame (bounded).</summary>
    protected internal virtual void OnFixedStep(FrameTime time) { }
    /// <summary>Whenever the node stops being shown in the tree (own flag or an ancestor's) or the component is disabled.</summary>
    protected internal virtual void OnHidden() { }
    /// <summary>At the end of the frame in which destruction was asked (only if created).</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>The first component of a type on this component's node, or null.</summary>
    public T? GetComponent<T>() where T : class => Node?.GetComponent<T>();

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Destruction.Request(this);

    /// <summary>Starts a step routine that runs at once up to its first wait; it stops for good when the node is
    /// hidden. Refused (logged, returned finished) when the node is not shown.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (Node?.IsShownInTree != true || Loop is null)
        {
            Log.Warn($"{GetType().Name}: routine not started because '{Node?.Name}' is not shown");
            routine.Stop();
            return routine;
        }
        (_routines ??= new()).Add(routine);
        Loop.Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines()
    {
        if (_routines is null) return;
        for (var i = _routines.Count - 1; i >= 0; i--)
            if (i < _routines.Count) _routines[i].Stop();
        _routines.Clear();
    }

    /// <summary>Calls an action once after a delay in seconds of game time; runs while hidden, until cancelled or destroyed.</summary>
    public void Invoke(Action action, double seconds) => AddTimer(new DelayedCall(this, action, action.Method.Name, seconds, 0));

    /// <summary>Calls this component's parameterless method of that name after a delay in seconds.</summary>
    public void Invoke(string methodName, double seconds)
    {
        if (MethodByName.Find(this, methodName) is { } action) AddTimer(new DelayedCall(this, action, methodName, seconds, 0));
    }

    /// <summary>Calls an action after a delay, then every interval (seconds); at most once per frame.</summary>
    public void InvokeRepeating(Action action, double delay, double interval) =>
        AddTimer(new DelayedCall(this, action, action.Method.Name, delay, interval));

    /// <summary>Calls the named method after a delay, then every interval (seconds); at most once per frame.</summary>
    public void InvokeRepeating(string methodName, double delay, double interval)
    {
        if (MethodByName.Find(this, methodName) is { } action) AddTimer(new DelayedCall(this, action, methodName, delay, interval));
    }

    /// <summary>Cancels every delayed and repeating call of this component.</summary>
    public void CancelInvoke()
    {
        if (_timers is null) return;
        foreach (var t in _timers) t.Cancel();
        _timers.Clear();
    }

    /// <summary>Cancels the delayed and repeating calls of one method name.</summary>
    public void CancelInvoke(string methodName)
    {
        if (_timers is null) return;
        foreach (var t in _timers) if (t.Name == methodName) t.Cancel();
        _timers.RemoveAll(t => t.IsCancelled);
    }

    /// <summary>Whether a call of that method name is pending.</summary>
    public bool IsInvoking(string methodName) => _timers?.Exists(t => t.Name == methodName && !t.IsCancelled) == true;

    /// <summary>Whether any delayed or repeating call of this component is pending.</summary>
    public bool IsInvoking() => _timers?.Exists(t => !t.IsCancelled) == true;

    /// <summary>A field-for-field copy without node, steps, routines or delayed calls, for template copies.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.IsCreated = copy.IsActive = copy.IsStarted = copy.IsDestroyed = copy.IsDestroyPending = false;
        copy.ActiveSlot = -1;
        copy._routines = null;
        copy._timers = null;
        return copy;
    }

    internal void Forget(DelayedCall timer) => _timers?.Remove(timer);
    internal void Forget(Routine routine) => _routines?.Remove(routine);

    private void AddTimer(DelayedCall timer)
    {
        if (Loop is null)
        {
            Log.Warn($"{GetType().Name}: delayed call '{timer.Name}' dropped because the node is not in a running tree");
            return;
        }
        (_timers ??= new()).Add(timer);
        Loop.Timers.Add(timer);
    }
}
