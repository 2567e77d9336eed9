using System.Collections;

namespace Orrery.Engine.Tree;

/// <summary>The children of a node in drawing order. Adding a node takes it from its old parent,
/// keeping its local placement, and runs its shown steps if it becomes shown.</summary>
public sealed class NodeChildren : IReadOnlyList<Node>
{
    private readonly Node _owner;
    private readonly List<Node> _list = new();

    internal NodeChildren(Node owner) => _owner = owner;

    /// <summary>Number of children.</summary>
    public int Count => _list.Count;
    /// <summary>The child at a place, 0 first.</summary>
    public Node this[int index] => _list[index];

    /// <summary>Appends a child (moving it from its old parent); returns it.</summary>
    public Node Add(Node child) => Insert(_list.Count, child);

    /// <summary>Inserts a child at a place (clamped), moving it from its old parent; returns it.</summary>
    public Node Insert(int index, Node child)
    {
        for (var a = _owner; a is not null; a = a.Parent)
            if (a == child) throw new InvalidOperationException($"'{child.Name}' cannot become a child of its own subtree.");
        child.Parent?.Children.Detach(child);
        if (child.Loop is { } oldLoop && child.Parent is null)
        {
            if (oldLoop == _owner.Loop) oldLoop.ForgetRoot(child);
            else oldLoop.DetachRoot(child);
        }
        _list.Insert(Math.Clamp(index, 0, _list.Count), child);
        child.Parent = _owner;
        Lifecycle.Attach(child, _owner.Loop);
        return child;
    }

    /// <summary>Detaches a child; it is hidden in the tree and leaves the loop, but not destroyed.</summary>
    public bool Remove(Node child)
    {
        if (!Detach(child)) return false;
        Lifecycle.Attach(child, null);
        return true;
    }

    /// <summary>Place of a child, or -1.</summary>
    public int IndexOf(Node child) => _list.IndexOf(child);

    /// <summary>Enumerates without allocating.</summary>
    public List<Node>.Enumerator GetEnumerator() => _list.GetEnumerator();
    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => _list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();

    /// <summary>Takes a child out without running steps (it is about to become a root of the same loop).</summary>
    internal void DetachQuietly(Node child) => Detach(child);

    internal void Move(Node child, int index)
    {
        if (!_list.Remove(child)) return;
        _list.Insert(Math.Clamp(index, 0, _list.Count), child);
    }

    private bool Detach(Node child)
    {
        if (!_list.Remove(child)) return false;
        child.Parent = null;
        return true;
    }
}
