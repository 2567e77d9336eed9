/*
 * Walks a copied component's instance fields by reflection and swaps each value that must not stay
 * tied to the template. Remap takes the field list from Collect, cached by concrete type, and
 * passes each non-null value to Replace, which picks the replacement. The map must already hold
 * the whole copied subtree, since a reference missing from it is left pointing at the template.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Orrery.Engine.Tree;

/// <summary>Rewrites the fields of a copied component: references into the template go to their copies,
/// containers are copied so the copy does not share them with the template, and values that know how
/// to copy themselves (<see cref="ITemplateCopy"/>) do so.</summary>
internal static class TemplateFields
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void Remap(Component copy, IReadOnlyDictionary<object, object> map)
    {
        foreach (var field in Fields.GetOrAdd(copy.GetType(), Collect))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            var replaced = Replace(value, map);
            // Replace hands back the same object, or the same box for a plain value, when nothing
            // changes, so the write is skipped.
            if (!ReferenceEquals(replaced, value)) field.SetValue(copy, replaced);
        }
    }

    private static object Replace(object value, IReadOnlyDictionary<object, object> map)
    {
        // Template's map compares by reference, so equal but distinct objects never match.
        if (map.TryGetValue(value, out var mapped)) return mapped;
        switch (value)
        {
            case string: return value;
            case ITemplateCopy own: return own.CopyForTemplate();
            case Array array: return CopyArray(array, map);
        }
        var type = value.GetType();
        if (!type.IsGenericType) return value;
        var generic = type.GetGenericTypeDefinition();
        if (generic == typeof(List<>)) return CopyList((IList)value, map);
        if (generic == typeof(Dictionary<,>) || generic == typeof(HashSet<>)) return Activator.CreateInstance(type, value)!;
        return value;
    }

    private static Array CopyArray(Array array, IReadOnlyDictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        // Value elements are complete after Clone; arrays of higher rank stop here because the
        // loop uses a single index.
        if (array.GetType().GetElementType()!.IsValueType || array.Rank != 1) return copy;
        for (var i = 0; i < copy.Length; i++)
            if (copy.GetValue(i) is { } item && map.TryGetValue(item, out var m)) copy.SetValue(m, i);
        return copy;
    }

    private static IList CopyList(IList list, IReadOnlyDictionary<object, object> map)
    {
        // With A in the template and X outside, [A, null, X] becomes [copy of A, null, X].
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list) copy.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
        return copy;
    }

    private static FieldInfo[] Collect(Type type)
    {
        var fields = new List<FieldInfo>();
        // DeclaredOnly plus this walk reaches private fields of base classes, stopping before
        // Component's own.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            fields.AddRange(t.GetFields(Flags).Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
        return fields.ToArray();
    }
}
