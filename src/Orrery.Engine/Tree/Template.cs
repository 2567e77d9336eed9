namespace Orrery.Engine.Tree;

/// <summary>Copies a template subtree: nodes with their names, tags, shown flags and rectangles, and components with
/// their field values. References to nodes and components inside the template point to their copies in the result;
/// references outside stay as they are; arrays, lists, dictionaries and action lists are copied, not shared (the
/// actions themselves are kept as they are, so a closure still calls what it captured).</summary>
public static class Template
{
    /// <summary>Copies the template under a parent (or detached with null); the copy's steps run once it is shown.</summary>
    public static Node Copy(Node template, Node? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyNodes(template, map);
        foreach (var pair in map)
            if (pair.Value is Component c) TemplateFields.Remap(c, map);
        AttachComponents(template, map);
        parent?.Children.Add(copy);
        return copy;
    }

    /// <summary>Copies the template node of a component and returns the copy's matching component.</summary>
    public static T Copy<T>(T component, Node? parent = null) where T : Component
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyNodes(component.Node, map);
        foreach (var pair in map)
            if (pair.Value is Component c) TemplateFields.Remap(c, map);
        AttachComponents(component.Node, map);
        parent?.Children.Add(copy);
        return (T)map[component];
    }

    private static Node CopyNodes(Node source, Dictionary<object, object> map)
    {
        var copy = new Node(source.Name) { Tag = source.Tag };
        copy.Transform.CopyFrom(source.Transform);
        if (!source.IsShownSelf) copy.SetShown(false);
        map[source] = copy;
        foreach (var component in source.Components)
            if (!component.IsDestroyed) map[component] = component.CloneUnattached();
        foreach (var child in source.Children)
            if (!child.IsDestroyed) copy.Children.Add(CopyNodes(child, map));
        return copy;
    }

    private static void AttachComponents(Node source, Dictionary<object, object> map)
    {
        var copy = (Node)map[source];
        foreach (var component in source.Components)
            if (map.TryGetValue(component, out var c)) copy.Components.Add((Component)c);
        foreach (var child in source.Children)
            if (map.ContainsKey(child)) AttachComponents(child, map);
    }
}
