namespace Orrery.Engine.Tree;

/// <summary>Finds nodes by paths of child names separated by '/'.</summary>
public static class NodePath
{
    /// <summary>The descendant of <paramref name="from"/> at the path; an empty path gives the node itself.</summary>
    public static Node? Find(Node from, string path)
    {
        var node = from;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = Child(node, part);
            if (node is null) return null;
        }
        return node;
    }

    private static Node? Child(Node node, string name)
    {
        foreach (var child in node.Children)
            if (child.Name == name) return child;
        return null;
    }
}
