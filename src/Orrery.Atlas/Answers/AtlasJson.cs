using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orrery.Atlas.Answers;

/// <summary>Serializers generated at build time: no reflection on the request path.</summary>
[JsonSerializable(typeof(AutocompleteAnswer))]
[JsonSerializable(typeof(DetailsAnswer))]
[JsonSerializable(typeof(TimeZoneAnswer))]
[JsonSerializable(typeof(ErrorAnswer))]
[JsonSerializable(typeof(HealthAnswer))]
internal sealed partial class AtlasJson : JsonSerializerContext
{
    /// <summary>Writes "São Paulo" as it is rather than with \u escapes (these answers are JSON data,
    /// never embedded in HTML), and leaves out members that are null.</summary>
    public static AtlasJson Wire { get; } = new(new JsonSerializerOptions
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    });
}
