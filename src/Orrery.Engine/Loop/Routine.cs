using System.Collections;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Loop;

/// <summary>A running step routine: an enumerator resumed once per frame in the routine phase, with a stack of
/// nested routines. It belongs to a component and ends when its steps end, it is stopped, or its node is hidden.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _stack = new();
    private Func<long, bool>? _isWaitOver;
    private long _lastStepFrame = long.MinValue;

    internal Routine(Component? owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    /// <summary>The component that started it, or null for a routine started by the test host.</summary>
    public Component? Owner { get; }
    /// <summary>True once it has ended for any reason.</summary>
    public bool IsFinished { get; private set; }
    /// <summary>True when it ended by running out of steps (not stopped, not failed).</summary>
    public bool IsCompleted { get; private set; }
    /// <inheritdoc />
    public bool IsDone => IsFinished;

    /// <summary>Ends it for good; it will not resume.</summary>
    public void Stop()
    {
        if (IsFinished) return;
        IsFinished = true;
        _stack.Clear();
        Owner?.Forget(this);
    }

    /// <summary>Resumes if its wait is over and it has not stepped this frame yet.</summary>
    internal void Resume(FrameTime time)
    {
        if (IsFinished || _lastStepFrame == time.Frame) return;
        if (_isWaitOver is not null && !_isWaitOver(time.TotalTicks)) return;
        Step(time);
    }

    /// <summary>Runs steps until the next wait (or the end).</summary>
    internal void Step(FrameTime time)
    {
        _lastStepFrame = time.Frame;
        _isWaitOver = null;
        while (!IsFinished && _stack.TryPeek(out var top))
        {
            bool hasMore;
            try { hasMore = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"routine of {Owner?.GetType().Name ?? "the host"} failed", e);
                Stop();
                return;
            }
            if (!hasMore)
            {
                _stack.Pop();
                if (_stack.Count == 0) Complete();
                continue;
            }
            if (top.Current is IEnumerator nested) { _stack.Push(nested); continue; }
            _isWaitOver = WaitFor(top.Current, time.TotalTicks);
            return;
        }
    }

    private void Complete()
    {
        IsCompleted = true;
        Stop();
    }

    private static Func<long, bool>? WaitFor(object? yielded, long nowTicks)
    {
        switch (yielded)
        {
            case null: return null;
            case Wait wait:
                wait.Begin(nowTicks);
                return wait.IsOver;
            case IWaitable waitable: return _ => waitable.IsDone;
            case Task task: return _ => task.IsCompleted;
            default:
                Log.Warn($"routine yielded {yielded.GetType().Name}; treated as one frame");
                return null;
        }
    }
}
