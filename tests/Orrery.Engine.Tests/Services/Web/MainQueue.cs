using System.Collections.Concurrent;

namespace Orrery.Engine.Tests.Services.Web;

/// <summary>Stands in for the frame loop's posting queue: actions run only when the test drains it.</summary>
internal sealed class MainQueue
{
    private readonly ConcurrentQueue<Action> _actions = new();

    public void Post(Action action) => _actions.Enqueue(action);

    public int Drain()
    {
        var count = 0;
        while (_actions.TryDequeue(out var action))
        {
            action();
            count++;
        }
        return count;
    }
}
