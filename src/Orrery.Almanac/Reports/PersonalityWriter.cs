/*
 * Builds the reading by choosing text fragments with keys taken from the chart and filling their
 * placeholders. Write places the chart once, derives the balance and dominant planet from that,
 * and passes the results to one helper per paragraph. The fragments are the only state, and
 * nothing here changes them. Dictionary lookups have no fallback, so a key missing from the texts
 * throws and no report is returned.
 */
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Reports;

/// <summary>Writes the personality report from a chart: Sun, Moon and Ascendant by sign and house, the
/// balance of elements and modes (<see cref="ChartBalance"/>), the dominant planet (<see cref="DominantPlanet"/>),
/// the nodes' lesson and the key quality of the leading element and mode.</summary>
internal sealed class PersonalityWriter(PersonalityTexts texts)
{
    public PersonalityReport Write(BirthChart chart)
    {
        var placed = PlacedChart.Of(chart);
        var balance = ChartBalance.Of(placed);
        var paragraphs = new List<string>
        {
            Luminary(texts.Sun, texts.SunHouse, chart[Body.Sun]),
            Luminary(texts.Moon, texts.MoonHouse, chart[Body.Moon]),
            Rising(chart),
            Balance(balance),
            Dominant(DominantPlanet.Of(placed)),
        };
        // Needs an entry for each of the 4 × 3 element and mode pairs, since any of them can lead.
        var keyQuality = texts.KeyQuality[balance.DominantElement.Key()][balance.DominantModality.Key()];
        return new PersonalityReport(paragraphs, Lesson(chart[Body.TrueNode].Sign), keyQuality);
    }

    private string Luminary(Dictionary<string, string> bySign, string houseTemplate, ChartBody body) =>
        Template.Sentences(bySign[body.Sign.Key()], InHouse(houseTemplate, body.House));

    private string Rising(BirthChart chart)
    {
        // Modern rulership decides: Scorpio rising reads Pluto's house and sign, not Mars's.
        var ruler = chart[Rulers.Of(chart.Ascendant.Sign)];
        // Filled in two passes, house first, so the first must leave the ruler and sign
        // placeholders in place.
        var rulerLine = Template.Fill(InHouse(texts.AscendantRuler, ruler.House),
            ("ruler", texts.Names[ruler.Name]), ("sign", ruler.Sign.ToString()));
        return Template.Sentences(texts.Rising[chart.Ascendant.Sign.Key()], rulerLine);
    }

    /// <summary>
    /// Houses count from 1 and the arrays from 0; house 0 would throw.
    /// </summary>
    private string InHouse(string template, int house) =>
        Template.Fill(template, ("ordinal", texts.Ordinals[house - 1]), ("area", texts.HouseAreas[house - 1]));

    /// <summary>
    /// The fixed total of 17 fits because a birth chart has an Ascendant; without one only 14
    /// points are shared out.
    /// </summary>
    private string Balance(ChartBalance balance)
    {
        var lead = Template.Fill(texts.Balance,
            ("element", balance.DominantElement.ToString().ToLowerInvariant()),
            ("points", balance.ElementPoints[(int)balance.DominantElement].ToString()),
            ("total", ChartBalance.TotalPoints.ToString()),
            ("modality", balance.DominantModality.Key()));
        // A lacking element is worth naming only when it is nearly absent.
        var lacking = balance.ElementPoints[(int)balance.WeakestElement] <= 1
            ? texts.ElementLacking[balance.WeakestElement.Key()]
            : null;
        return Template.Sentences(lead, texts.ElementStrong[balance.DominantElement.Key()], lacking,
            texts.ModalityStrong[balance.DominantModality.Key()]);
    }

    private string Dominant(Body planet)
    {
        var name = ChartBodies.Names[ChartBodies.IdOf(planet)];
        return Template.Sentences(Template.Fill(texts.DominantIntro, ("planet", texts.Names[name])), texts.Dominant[name]);
    }

    private string Lesson(ZodiacSign north)
    {
        // The south node lies opposite, six signs on: Scorpio (7) gives 13 % 12 = 1, Taurus.
        var south = (ZodiacSign)(((int)north + 6) % 12);
        // Joined without a separator, so any space between must come from the texts.
        return Template.Fill(texts.LessonIntro, ("north", north.ToString()), ("south", south.ToString()))
               + texts.Lessons[north.Key()];
    }
}
