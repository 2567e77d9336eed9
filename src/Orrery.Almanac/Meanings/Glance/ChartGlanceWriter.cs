using Orrery.Almanac.Natal;
using Orrery.Almanac.Reports;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Bodies;

namespace Orrery.Almanac.Meanings.Glance;

/// Weighs a chart for the card at a glance: its balance (<see cref="ChartBalance"/>, the weights the
/// personality report uses), its halves, its ruler (the modern ruler of the Ascendant's sign), its strongest
/// planet (<see cref="DominantPlanet"/>) and its patterns (<see cref="AspectPatterns"/>), each with its text.
internal sealed class ChartGlanceWriter(GlanceTexts texts)
{
    public ChartGlanceAnswer Write(BirthChart chart)
    {
        var balance = ChartBalance.Of(chart);
        var ruler = chart[Rulers.Of(chart.Ascendant.Sign)];
        var strongest = DominantPlanet.Of(chart);
        return new ChartGlanceAnswer(texts.Weights,
            Enum.GetValues<Element>().Select(e => new GlanceWeight(e.ToString(), balance.ElementPoints[(int)e], e == balance.DominantElement)).ToList(),
            Enum.GetValues<Modality>().Select(m => new GlanceWeight(m.ToString(), balance.ModalityPoints[(int)m], m == balance.DominantModality)).ToList(),
            texts.Elements[balance.DominantElement.ToString()], texts.Modalities[balance.DominantModality.ToString()],
            Halves(chart), ruler.Name, ruler.Sign.ToString(), ruler.House, texts.Rulers[ruler.Name],
            ChartBodies.Names[ChartBodies.IdOf(strongest)], texts.StrongestRule, texts.Strongest[ChartBodies.Names[ChartBodies.IdOf(strongest)]],
            AspectPatterns.Find(chart).Select(Pattern).ToList());
    }

    // Houses 7 to 12 lie above the horizon; 10 to 3, through the Ascendant's side, in the east.
    private GlanceHalves Halves(BirthChart chart)
    {
        var houses = ChartBodies.InIdOrder.Take(10).Select(body => chart[body].House).ToList();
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
