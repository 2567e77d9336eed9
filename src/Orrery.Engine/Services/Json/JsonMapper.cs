/*
 * Walks a JSON tree and the requested type together, building objects by reflection. Map is the
 * entry and the recursive step: it settles nullables, scalars and nulls itself, then hands arrays
 * to MapList and objects to MapRecord, which call Map again for their children. The path grows on
 * the way down, as in ".items[2]", so that a mismatch names the exact spot. A mismatch throws,
 * abandoning the whole result.
 */
using System.Collections;
using System.Text.Json;
using Newtonsoft.Json.Linq;

namespace Orrery.Engine.Services.Json;

/// <summary>Turns a parsed JSON value into an instance of a record, list or scalar type, finding members by
/// their exact names or by the names the naming policy gives them.</summary>
internal sealed class JsonMapper(JsonNamingPolicy? naming)
{
    public object? Map(JToken token, Type type, string path)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable is not null)
            return token.Type == JTokenType.Null ? null : Map(token, nullable, path);
        // Must precede the null check, so a null meant for a scalar is settled by JsonScalars.
        if (JsonScalars.IsScalar(type)) return JsonScalars.Convert(token, type, path);
        if (token.Type == JTokenType.Null)
        {
            if (type.IsValueType) throw Mismatch(token, type, path);
            return null;
        }
        // Types that ListElementType does not list, dictionaries included, fall through and need a
        // JSON object.
        if (ListElementType(type) is { } element) return MapList(token, type, element, path);
        return MapRecord(token, type, path);
    }

    private object MapRecord(JToken token, Type type, string path)
    {
        if (token is not JObject json) throw Mismatch(token, type, path);
        var shape = JsonRecordShape.Of(type, naming);
        var record = shape.Create();
        foreach (var property in json.Properties())
        {
            // Unknown names are skipped; members the JSON omits keep what Create gave them.
            if (!shape.Members.TryGetValue(property.Name, out var member)) continue;
            // Null empties a text, list or record field and leaves a number or boolean at its empty value.
            if (property.Value.Type == JTokenType.Null && member.KeepsValueOnNull) continue;
            member.Set(record, Map(property.Value, member.Type, path + "." + property.Name));
        }
        return record;
    }

    private object MapList(JToken token, Type listType, Type element, string path)
    {
        if (token is not JArray array) throw Mismatch(token, listType, path);
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        // Null elements of class types stay as null entries, so [null, {}] gives two items and
        // positions match the JSON.
        for (var i = 0; i < array.Count; i++) items.Add(Map(array[i], element, $"{path}[{i}]"));
        if (!listType.IsArray) return items;
        var result = Array.CreateInstance(element, items.Count);
        items.CopyTo(result, 0);
        return result;
    }

    private static Type? ListElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        // A List<T> can be assigned to each of these, so MapList returns one without converting.
        return definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>)
               || definition == typeof(IEnumerable<>) || definition == typeof(ICollection<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    internal static JsonReadException Mismatch(JToken token, Type type, string path) =>
        new($"{path}: a JSON {token.Type.ToString().ToLowerInvariant()} cannot be read as {Describe(type)}");

    private static string Describe(Type type) =>
        ListElementType(type) is { } element ? "a list of " + Describe(element) : type.Name;
}
