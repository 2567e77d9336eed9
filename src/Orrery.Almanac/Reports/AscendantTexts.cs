/*
 * Looks up the paragraph for a chart's rising sign in a table loaded from JSON.
 */
using Orrery.Almanac.Natal;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Reports;

/// <summary>One written paragraph per rising sign, from Reports/ascendant.json.</summary>
internal sealed class AscendantTexts(Dictionary<string, string> bySign)
{
    public static AscendantTexts Load() => new(EmbeddedTexts.ReadJson<Dictionary<string, string>>("Reports/ascendant.json"));

    /// <summary>
    /// The table's keys are lower-case sign names, while the answer keeps the enum's spelling; a
    /// sign without an entry throws.
    /// </summary>
    public GeneralAscendantReport Write(BirthChart chart) =>
        new(chart.Ascendant.Sign.ToString(), bySign[chart.Ascendant.Sign.ToString().ToLowerInvariant()]);
}
