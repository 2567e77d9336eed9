using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Meanings.Glance;

/// The written texts of the chart at a glance, from Meanings/Glance/glance.json: the weights and the rule
/// the card states, a text per leading element and mode, per emphasised half, per chart ruler and per
/// strongest planet, and per aspect pattern (a stellium by sign, a grand trine by element, a T-square and a
/// grand cross by mode, the yod).
internal sealed record GlanceTexts(
    string Weights,
    string StrongestRule,
    Dictionary<string, string> Elements,
    Dictionary<string, string> Modalities,
    Dictionary<string, string> Hemispheres,
    Dictionary<string, string> Rulers,
    Dictionary<string, string> Strongest,
    Dictionary<string, string> Stellium,
    Dictionary<string, string> GrandTrine,
    Dictionary<string, string> TSquare,
    Dictionary<string, string> GrandCross,
    string Yod)
{
    public static GlanceTexts Load() => EmbeddedTexts.ReadJson<GlanceTexts>("Meanings/Glance/glance.json");

    /// Every text with the key it is stored under, for the prose checks.
    public IEnumerable<(string Key, string Text)> All()
    {
        yield return ("weights", Weights);
        yield return ("strongest rule", StrongestRule);
        foreach (var (group, texts) in new[] { ("element", Elements), ("modality", Modalities), ("hemisphere", Hemispheres),
                     ("ruler", Rulers), ("strongest", Strongest), ("stellium", Stellium), ("grand trine", GrandTrine),
                     ("T-square", TSquare), ("grand cross", GrandCross) })
            foreach (var (key, text) in texts)
                yield return ($"{group} {key}", text);
        yield return ("yod", Yod);
    }
}
