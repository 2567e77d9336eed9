using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Compatibility;

/// <summary>The fragments of the compatibility report (Texts/compatibility.json).</summary>
internal sealed class CompatibilityTexts
{
    /// <summary>Sign → how that sign loves, told to the reader of that sign.</summary>
    public required Dictionary<string, string> Yours { get; init; }
    /// <summary>Sign → what a partner of that sign brings.</summary>
    public required Dictionary<string, string> Partners { get; init; }
    /// <summary>By signs apart, 0 to 6, with {you} and {partner}.</summary>
    public required string[] Relations { get; init; }
    /// <summary>"Fire-Air" and so on, the pair in element order.</summary>
    public required Dictionary<string, string> Elements { get; init; }
    public required Dictionary<string, string> Modalities { get; init; }
    /// <summary>By percentage band, highest first; {percentage}.</summary>
    public required Closing[] Closings { get; init; }

    public static CompatibilityTexts Load() => EmbeddedTexts.ReadJson<CompatibilityTexts>("Texts/compatibility.json");

    internal sealed record Closing(int From, string Text);
}
