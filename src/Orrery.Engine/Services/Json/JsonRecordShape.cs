using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orrery.Engine.Services.Json;

/// <summary>The writable public members of a record type by wire name, found once per type and naming policy:
/// a member's <c>[JsonPropertyName]</c>, else the policy's form of its name, else its name as it stands.</summary>
internal sealed class JsonRecordShape
{
    private static readonly ConcurrentDictionary<(Type, JsonNamingPolicy?), JsonRecordShape> Shapes = new();
    private readonly Func<object> _create;

    private JsonRecordShape(Type type, JsonNamingPolicy? naming)
    {
        if (type.IsAbstract || type.IsInterface || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null))
            throw new JsonReadException($"{type.Name} cannot be read: it has no constructor without arguments");
        _create = () => Activator.CreateInstance(type)!;
        var members = new Dictionary<string, Member>(StringComparer.Ordinal);
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.CanWrite && property.SetMethod!.IsPublic && property.GetIndexParameters().Length == 0)
                members[WireName(property, naming)] = new Member(property.PropertyType, property.SetValue);
        }
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.IsInitOnly) members[WireName(field, naming)] = new Member(field.FieldType, field.SetValue);
        }
        Members = members;
    }

    public IReadOnlyDictionary<string, Member> Members { get; }

    public static JsonRecordShape Of(Type type, JsonNamingPolicy? naming = null) =>
        Shapes.GetOrAdd((type, naming), key => new JsonRecordShape(key.Item1, key.Item2));

    private static string WireName(MemberInfo member, JsonNamingPolicy? naming) =>
        member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? naming?.ConvertName(member.Name) ?? member.Name;

    /// <summary>
    /// A struct comes back boxed, and the setters then change that same box, so its members are
    /// kept.
    /// </summary>
    public object Create() => _create();

    internal sealed record Member(Type Type, Action<object, object?> Set)
    {
        /// <summary>Plain numbers and booleans cannot hold null, so a null member leaves them as they are.</summary>
        public bool KeepsValueOnNull => Type.IsValueType && Nullable.GetUnderlyingType(Type) is null;
    }
}
