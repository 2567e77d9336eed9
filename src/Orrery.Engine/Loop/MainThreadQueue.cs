using System.Collections.Concurrent;
using Orrery.Engine.Services;

namespace Orrery.Engine.Loop;

/// <summary>Actions posted from any thread and run on the loop's thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _actions = new();

    /// <summary>Queues an action; safe from any thread.</summary>
    public void Post(Action action) => _actions.Enqueue(action);

    /// <summary>Number of actions waiting.</summary>
    public int Count => _actions.Count;

    /// <summary>Runs the actions queued so far; one that fails is logged and the rest still run.</summary>
    internal void Drain()
    {
        var count = _actions.Count;
        for (var i = 0; i < count && _actions.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Log.Error("posted action failed", e); }
        }
    }
}
