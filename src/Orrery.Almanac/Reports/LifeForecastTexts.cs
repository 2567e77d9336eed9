using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Reports;

/// <summary>The fragments of the life forecast, from Reports/forecast.json: a sentence per transiting planet
/// and aspect with the natal point's theme in it, then advice per natal point and the aspect's nature.</summary>
internal sealed record LifeForecastTexts(
    string DateFormat,
    string Position,
    Dictionary<string, string> AspectWords,
    Dictionary<string, string> Points,
    Dictionary<string, Dictionary<string, string>> Transits,
    Dictionary<string, Dictionary<string, string>> Advice,
    string Retrograde)
{
    public static LifeForecastTexts Load() => EmbeddedTexts.ReadJson<LifeForecastTexts>("Reports/forecast.json");
}
