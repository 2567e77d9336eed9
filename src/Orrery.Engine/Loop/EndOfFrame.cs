using Orrery.Engine.Tree;

namespace Orrery.Engine.Loop;

/// <summary>Destruction requests collected during a frame and carried out at its end.</summary>
public sealed class EndOfFrame
{
    private readonly List<Node> _nodes = new();
    private readonly List<Component> _components = new();
    private readonly List<Action> _actions = new();

    /// <summary>Number of requests waiting for the end of the frame.</summary>
    public int Pending => _nodes.Count + _components.Count;

    internal void Queue(Node node) => _nodes.Add(node);
    internal void Queue(Component component) => _components.Add(component);
    internal void QueueAction(Action action) => _actions.Add(action);

    internal void Flush()
    {
        // Destroyed steps may ask for more destruction; those are carried out in the same flush.
        for (var i = 0; i < _components.Count; i++) Destruction.DestroyNow(_components[i]);
        for (var i = 0; i < _nodes.Count; i++) Destruction.DestroyNow(_nodes[i]);
        _components.Clear();
        _nodes.Clear();
        for (var i = 0; i < _actions.Count; i++) _actions[i]();
        _actions.Clear();
    }
}
