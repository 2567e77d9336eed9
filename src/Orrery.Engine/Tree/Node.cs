using System.Numerics;
using Orrery.Engine.Loop;

namespace Orrery.Engine.Tree;

/// <summary>An object of the tree: a name, a tag, a rectangle, child nodes and components.
/// A node is shown in the tree when it belongs to a running <see cref="FrameLoop"/>, is shown itself
/// and all its ancestors are shown.</summary>
public class Node
{
    private bool _isShownSelf = true;

    /// <summary>A shown, empty node with a zero-size rectangle.</summary>
    public Node(string name = "Node")
    {
        Name = name;
        Transform = new RectTransform(this);
        Children = new NodeChildren(this);
        Components = new ComponentList(this);
    }

    /// <summary>Name used by <see cref="Find"/> and in paths.</summary>
    public string Name { get; set; }
    /// <summary>Free tag that triggers and draggers compare; empty by default.</summary>
    public string Tag { get; set; } = "";
    /// <summary>The parent, or null for a root or a detached node.</summary>
    public Node? Parent { get; internal set; }
    /// <summary>Child nodes in drawing order (later ones are drawn on top).</summary>
    public NodeChildren Children { get; }
    /// <summary>Components in the order they were added.</summary>
    public ComponentList Components { get; }
    /// <summary>The node's rectangle and placement.</summary>
    public RectTransform Transform { get; }
    /// <summary>The loop this node's tree runs in; null while detached.</summary>
    public FrameLoop? Loop { get; internal set; }
    /// <summary>True once destruction has been carried out at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }
    /// <summary>True from the destruction request until the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The node's own shown flag, whatever its ancestors are.</summary>
    public bool IsShownSelf => _isShownSelf;
    /// <summary>Shown itself, all ancestors shown, and part of a running loop.</summary>
    public bool IsShownInTree { get; internal set; }
    /// <summary>Marks a subtree as decoration (twinkling stars): the window keeps what is drawn before and after it
    /// as still pictures and redraws only the decoration while nothing else changes, at a lower frame rate.</summary>
    public bool IsDecoration { get; set; }

    /// <summary>Marks a node that covers the whole window while shown, the bars beside the canvas included: the layout
    /// gives it the window's rectangle each frame, and it and its subtree are drawn, and take the pointer, over
    /// everything else, outside the clips of the nodes above it. An overlay inside an overlay stays in its place.</summary>
    public bool IsWindowOverlay { get; set; }

    /// <summary>True when this node or one above it is marked <see cref="IsDecoration"/>.</summary>
    public bool IsInDecoration
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
                if (node.IsDecoration) return true;
            return false;
        }
    }

    /// <summary>Shorthand for <see cref="RectTransform.LocalPosition"/>.</summary>
    public Vector2 Position { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }
    /// <summary>Shorthand for <see cref="RectTransform.Size"/>.</summary>
    public Vector2 Size { get => Transform.Size; set => Transform.Size = value; }

    /// <summary>Shows or hides the node; the steps of the whole subtree run at once, in tree order.</summary>
    public void SetShown(bool isShown)
    {
        if (_isShownSelf == isShown) return;
        _isShownSelf = isShown;
        Lifecycle.Refresh(this);
    }

    /// <summary>Same as <c>SetShown(true)</c>.</summary>
    public void Show() => SetShown(true);
    /// <summary>Same as <c>SetShown(false)</c>.</summary>
    public void Hide() => SetShown(false);

    /// <summary>Place among the parent's children, 0 first (drawn first, so below the others).</summary>
    public int SiblingIndex
    {
        get => Parent?.Children.IndexOf(this) ?? 0;
        set => Parent?.Children.Move(this, value);
    }

    /// <summary>Moves the node to the end of its siblings, so it is drawn on top of them.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node under another parent (or detaches it with null).</summary>
    public void SetParent(Node? parent, Placement placement = Placement.KeepWorld)
    {
        if (parent == Parent) return;
        var world = Transform.WorldMatrix;
        var rotation = Transform.WorldRotation;
        if (parent is null) Parent!.Children.Remove(this);
        else parent.Children.Add(this);
        if (placement == Placement.KeepWorld)
        {
            Transform.WorldPosition = world.Translation;
            Transform.WorldRotation = rotation;
        }
    }

    /// <summary>The descendant at a path of child names separated by '/', e.g. "Panel/Title"; null when absent.
    /// Hidden nodes are found too.</summary>
    public Node? Find(string path) => NodePath.Find(this, path);

    /// <summary>The first component of a type on this node, or null.</summary>
    public T? GetComponent<T>() where T : class => Components.Get<T>();

    /// <summary>The first component of a type on this node or its descendants (shown or not), depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Children)
            if (child.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    /// <summary>Every component of a type on this node and its descendants (shown or not), in tree order.</summary>
    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var found = new List<T>();
        Collect(this, found);
        return found;
    }

    /// <summary>Asks for destruction of every child at the end of the frame (clearing a container of row copies).</summary>
    public void DestroyChildren()
    {
        foreach (var child in Children) child.Destroy();
    }

    /// <summary>The first component of a type on this node or its ancestors, or null.</summary>
    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    /// <summary>Adds a new component of a type; its steps start at once if the node is shown.</summary>
    public T AddComponent<T>() where T : Component, new() => Components.Add(new T());

    /// <summary>Adds a component; its steps start at once if the node is shown.</summary>
    public T AddComponent<T>(T component) where T : Component => Components.Add(component);

    /// <summary>Makes this node a root of its own that stays when scenes are replaced (needs a running loop).</summary>
    public void KeepAcrossScenes() => Loop?.Scenes.KeepAcrossScenes(this);

    /// <summary>Asks for destruction of this node and its subtree at the end of the frame.</summary>
    public void Destroy() => Destruction.Request(this);

    private static void Collect<T>(Node node, List<T> found) where T : class
    {
        foreach (var c in node.Components)
            if (c is T t && !c.IsDestroyed) found.Add(t);
        foreach (var child in node.Children) Collect(child, found);
    }

    /// <summary>Path from the root, names separated by '/'.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
