using JsonNamingPolicy = System.Text.Json.JsonNamingPolicy;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orrery.Engine.Services.Json;

/// <summary>Maps a JSON answer onto a record by exact member names. Unknown members are ignored,
/// missing ones leave the field empty, null gives an absent text, list or record, numbers and booleans
/// become text where text is wanted and numeric or boolean strings are converted; anything else that
/// does not fit, and text that is not JSON, fails with <see cref="JsonReadException"/>. With a naming policy a
/// member's wire name is the policy's form of its name, or the name a <c>[JsonPropertyName]</c> gives it.</summary>
public static class JsonReader
{
    /// <summary>Maps <paramref name="text"/> onto a new <typeparamref name="T"/>; throws
    /// <see cref="JsonReadException"/> when it cannot.</summary>
    public static T Read<T>(string? text, JsonNamingPolicy? naming = null) => (T)Read(text, typeof(T), naming)!;

    /// <summary>Maps <paramref name="text"/> onto a new instance of <paramref name="type"/>.</summary>
    public static object? Read(string? text, Type type, JsonNamingPolicy? naming = null)
    {
        var root = Parse(text);
        if (root.Type == JTokenType.Null) throw new JsonReadException("the answer is null, not a value of " + type.Name);
        return new JsonMapper(naming).Map(root, type, "$");
    }

    /// <summary>Like <see cref="Read{T}"/> but reports failure through the result and
    /// <paramref name="error"/> instead of throwing.</summary>
    public static bool TryRead<T>(string? text, out T record, out string error, JsonNamingPolicy? naming = null)
    {
        try
        {
            record = Read<T>(text, naming);
            error = "";
            return true;
        }
        catch (JsonReadException e)
        {
            record = default!;
            error = e.Message;
            return false;
        }
    }

    private static JToken Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new JsonReadException("the answer is empty");
        try
        {
            // Dates stay strings: the records hold them as text exactly as sent.
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
                MaxDepth = 64,
            };
            var root = JToken.ReadFrom(reader);
            if (reader.Read() && reader.TokenType != JsonToken.Comment)
                throw new JsonReadException("the answer has text after its JSON value");
            return root;
        }
        catch (JsonException e)
        {
            throw new JsonReadException("the answer is not JSON: " + e.Message, e);
        }
    }
}
