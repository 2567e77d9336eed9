using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Natal;

/// <summary>The short texts of the chart answers, from Natal/natal.json.</summary>
internal sealed record NatalTexts(string WheelMessage)
{
    public static NatalTexts Load() => EmbeddedTexts.ReadJson<NatalTexts>("Natal/natal.json");
}
