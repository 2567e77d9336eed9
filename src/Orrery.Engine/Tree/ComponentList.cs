using System.Collections;

namespace Orrery.Engine.Tree;

/// <summary>The components of a node in the order they were added.</summary>
public sealed class ComponentList : IReadOnlyList<Component>
{
    private readonly Node _owner;
    private readonly List<Component> _list = new();

    internal ComponentList(Node owner) => _owner = owner;

    /// <summary>Number of components.</summary>
    public int Count => _list.Count;
    /// <summary>The component at a place.</summary>
    public Component this[int index] => _list[index];

    /// <summary>Attaches a component; if the node is shown its created and shown steps run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null) throw new InvalidOperationException("A component belongs to one node only.");
        component.Node = _owner;
        _list.Add(component);
        if (_owner.IsShownInTree) Lifecycle.Activate(component);
        return component;
    }

    /// <summary>The first component of a type, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in _list)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Every component of a type, in order.</summary>
    public IEnumerable<T> All<T>() where T : class => _list.OfType<T>();

    /// <summary>Enumerates without allocating.</summary>
    public List<Component>.Enumerator GetEnumerator() => _list.GetEnumerator();
    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => _list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();

    internal void RemoveNow(Component component) => _list.Remove(component);
}
