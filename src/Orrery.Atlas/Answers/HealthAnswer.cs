using System.Text.Json.Serialization;

namespace Orrery.Atlas.Answers;

/// <summary>The answer of the open health and readiness paths: "OK" when the service can answer.</summary>
internal sealed record HealthAnswer([property: JsonPropertyName("status")] string Status);
