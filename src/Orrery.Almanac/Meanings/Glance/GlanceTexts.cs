using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Meanings.Glance;

/// The written texts of the chart at a glance, from Meanings/Glance/glance.json: the weights and the rule
/// the card states, a text per leading element and mode, per emphasised half, per chart ruler and per
/// strongest planet, and per aspect pattern (a stellium by sign, a grand trine by element, a T-square and a
/// grand cross by mode, the yod). A composite's texts (<see cref="ForComposite"/>) also state the weights and the
/// rule as counted without houses.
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
    string Yod,
    string? WeightsWithoutHouses = null,
    string? StrongestRuleWithoutHouses = null)
{
    public static GlanceTexts Load() => EmbeddedTexts.ReadJson<GlanceTexts>("Meanings/Glance/glance.json");

    /// The composite's texts: the couple's own (Couples/glance.json) for the weights, the rule, the balance, the
    /// halves, the ruler and the strongest planet; the patterns' texts are shared with the single chart's.
    public static GlanceTexts ForComposite()
    {
        var own = EmbeddedTexts.ReadJson<CoupleGlanceTexts>("Couples/glance.json");
        return Load() with
        {
            Weights = own.Weights, WeightsWithoutHouses = own.WeightsWithoutHouses, StrongestRule = own.StrongestRule,
            StrongestRuleWithoutHouses = own.StrongestRuleWithoutHouses, Elements = own.Elements, Modalities = own.Modalities,
            Hemispheres = own.Hemispheres, Rulers = own.Rulers, Strongest = own.Strongest,
        };
    }

    private sealed record CoupleGlanceTexts(string Weights, string WeightsWithoutHouses, string StrongestRule, string StrongestRuleWithoutHouses,
        Dictionary<string, string> Elements, Dictionary<string, string> Modalities, Dictionary<string, string> Hemispheres,
        Dictionary<string, string> Rulers, Dictionary<string, string> Strongest);

    /// Every text with the key it is stored under, for the prose checks.
    public IEnumerable<(string Key, string Text)> All()
    {
        yield return ("weights", Weights);
        yield return ("strongest rule", StrongestRule);
        if (WeightsWithoutHouses is not null) yield return ("weights without houses", WeightsWithoutHouses);
        if (StrongestRuleWithoutHouses is not null) yield return ("strongest rule without houses", StrongestRuleWithoutHouses);
        foreach (var (group, texts) in new[] { ("element", Elements), ("modality", Modalities), ("hemisphere", Hemispheres),
                     ("ruler", Rulers), ("strongest", Strongest), ("stellium", Stellium), ("grand trine", GrandTrine),
                     ("T-square", TSquare), ("grand cross", GrandCross) })
            foreach (var (key, text) in texts)
                yield return ($"{group} {key}", text);
        yield return ("yod", Yod);
    }
}
