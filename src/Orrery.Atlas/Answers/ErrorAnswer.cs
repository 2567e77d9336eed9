using System.Text.Json.Serialization;

namespace Orrery.Atlas.Answers;

/// <summary>The answer to a request Atlas refuses: a status word and a sentence for people.</summary>
internal sealed record ErrorAnswer(
    [property: JsonPropertyName("error_message")] string ErrorMessage,
    [property: JsonPropertyName("status")] string Status);
