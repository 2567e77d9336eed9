using Orrery.Almanac.Natal;
using Orrery.Almanac.Reports;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Bodies;

namespace Orrery.Almanac.Meanings.Glance;

/// Weighs a chart for the card at a glance: its balance (<see cref="ChartBalance"/>, the weights the
/// personality report uses), its halves, its ruler (the modern ruler of the Ascendant's sign), its strongest
/// planet (<see cref="DominantPlanet"/>) and its patterns (<see cref="AspectPatterns"/>), each with its text.
/// The same writer reads a couple's composite with the couple's texts; without houses it leaves out the halves
/// and the ruler, and states the weights and the rule as counted without the Ascendant and the houses.
internal sealed class ChartGlanceWriter(GlanceTexts texts)
{
    public ChartGlanceAnswer Write(BirthChart chart) => Write(PlacedChart.Of(chart));

    public ChartGlanceAnswer Write(PlacedChart chart)
    {
        var balance = ChartBalance.Of(chart);
        var ruler = chart.AscendantSign is { } ascendant ? chart[Rulers.Of(ascendant)] : null;
        var strongest = ChartBodies.Names[ChartBodies.IdOf(DominantPlanet.Of(chart))];
        return new ChartGlanceAnswer(chart.HasHouses ? texts.Weights : texts.WeightsWithoutHouses ?? texts.Weights,
            Enum.GetValues<Element>().Select(e => new GlanceWeight(e.ToString(), balance.ElementPoints[(int)e], e == balance.DominantElement)).ToList(),
            Enum.GetValues<Modality>().Select(m => new GlanceWeight(m.ToString(), balance.ModalityPoints[(int)m], m == balance.DominantModality)).ToList(),
            texts.Elements[balance.DominantElement.ToString()], texts.Modalities[balance.DominantModality.ToString()],
            chart.HasHouses ? Halves(chart) : null, ruler?.Name, ruler?.Sign.ToString(), ruler?.House, ruler is null ? null : texts.Rulers[ruler.Name],
            strongest, chart.HasHouses ? texts.StrongestRule : texts.StrongestRuleWithoutHouses ?? texts.StrongestRule, texts.Strongest[strongest],
            AspectPatterns.Find(chart).Select(Pattern).ToList());
    }

    // Houses 7 to 12 lie above the horizon; 10 to 3, through the Ascendant's side, in the east.
    private GlanceHalves Halves(PlacedChart chart)
    {
        var houses = chart.Planets.Select(planet => planet.House ?? 0).ToList();
        var above = houses.Count(h => h >= 7);
        var east = houses.Count(h => h is >= 10 or <= 3);
        var (below, west) = (houses.Count - above, houses.Count - east);
        var vertical = above == below ? texts.Hemispheres["balancedVertical"] : texts.Hemispheres[above > below ? "above" : "below"];
        var horizontal = east == west ? texts.Hemispheres["balancedHorizontal"] : texts.Hemispheres[east > west ? "east" : "west"];
        return new GlanceHalves(above, below, east, west, vertical + " " + horizontal);
    }

    private GlancePattern Pattern(AspectPattern pattern) => new(pattern.Kind, pattern.Points, pattern.Kind switch
    {
        "Stellium" => texts.Stellium[pattern.ReadBy],
        "Grand trine" => texts.GrandTrine[pattern.ReadBy],
        "T-square" => texts.TSquare[pattern.ReadBy],
        "Grand cross" => texts.GrandCross[pattern.ReadBy],
        _ => texts.Yod,
    });
}
