/*
 * Turns a computed birth chart into the response that carries its written meanings. Each list is
 * built by walking the chart's placements, deriving a text key from each and looking it up in the
 * loaded texts; the glance card comes from its own writer. The options variant starts from the
 * plain answer and only fills in the extra members. Lookups pass through one guard that throws on
 * a missing text, so the texts must have been checked for completeness beforehand.
 */
using Orrery.Almanac.Meanings.Glance;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Reports;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Houses;
using HouseDivision = Orrery.Ephemeris.Houses.Houses;

namespace Orrery.Almanac.Meanings;

/// <summary>Picks a chart's meanings from the written texts. The texts are complete (the service checks
/// that when it loads them), so every key a chart produces has its text.</summary>
internal sealed class MeaningWriter(MeaningTexts texts, ChartGlanceWriter glance)
{
    public ChartMeaningsResponse Write(BirthChart chart) => new(Points(chart), Houses(chart), Aspects(chart), glance.Write(chart));

    /// <summary>The meanings with what the options add: Lilith when the chart holds her, every kind of minor aspect
    /// when the chart takes them.</summary>
    public ChartMeaningsResponse WriteWithOptions(BirthChart chart, ChartOptions options) => Write(chart) with
    {
        Lilith = chart.Bodies.Count > ChartBodies.LilithId ? Lilith(chart.Bodies[ChartBodies.LilithId]) : null,
        MinorAspects = options.HasMinorAspects
            ? AspectNatures.Minor.Select(kind => new AspectKindMeaning(kind.ToString(), Text(texts.MinorAspect(kind)))).ToList()
            : null,
    };

    private LilithMeaning Lilith(ChartBody lilith) =>
        new(lilith.Sign.ToString(), lilith.House, Text(texts.Lilith), Text(texts.LilithIn(lilith.Sign)), Text(texts.LilithInHouse(lilith.House)));

    /// <summary>
    /// Answers in reading order, not in id order: the twelve points with house texts first, then
    /// the two angles, fourteen in all.
    /// </summary>
    private List<PointMeaning> Points(BirthChart chart)
    {
        var points = new List<PointMeaning>(MeaningPoints.Names.Length);
        foreach (var name in MeaningPoints.Names.Take(MeaningPoints.WithHouses))
        {
            // Found by name because a point's place in the reading order need not be its id in the
            // chart.
            var body = chart.Bodies[Array.IndexOf(ChartBodies.Names, name)];
            points.Add(new PointMeaning(name, body.Sign.ToString(), body.House,
                Text(texts.InSign(name, body.Sign)), Text(texts.InHouse(name, body.House))));
        }
        points.Add(Angle("Ascendant", chart.Houses.AscendantDeg, chart.Houses));
        points.Add(Angle("Midheaven", chart.Houses.MidheavenDeg, chart.Houses));
        return points;
    }

    /// <summary>
    /// The house is still reported for an angle, but its house text stays null, since angles are
    /// written for signs only.
    /// </summary>
    private PointMeaning Angle(string name, double longitude, HouseCusps houses)
    {
        var sign = ZodiacSigns.OfLongitude(longitude);
        return new PointMeaning(name, sign.ToString(), HouseDivision.HouseOf(longitude, houses), Text(texts.InSign(name, sign)), null);
    }

    private List<HouseMeaning> Houses(BirthChart chart) =>
        chart.Houses.Cusps.Select((cusp, i) =>
        {
            var sign = ZodiacSigns.OfLongitude(cusp);
            // The ruler is looked up in this same chart, so the answer tells where the cusp's
            // ruler itself stands.
            var ruler = chart[Rulers.Of(sign)];
            return new HouseMeaning(i + 1, sign.ToString(), Text(texts.HouseMatters(i + 1)), ruler.Name, ruler.Sign.ToString(), ruler.House);
        }).ToList();

    private List<AspectMeaning> Aspects(BirthChart chart)
    {
        var aspects = new List<AspectMeaning>();
        foreach (var aspect in chart.NatalAspects)
        {
            var a = MeaningPoints.FromChartPoint(aspect.BodyA.Name);
            var b = MeaningPoints.FromChartPoint(aspect.BodyB.Name);
            // Skips points without written meanings and aspect kinds that have no nature, as
            // neither has a text to look up.
            if (a is null || b is null || AspectNatures.Of(aspect.Kind) is not { } nature)
                continue;
            // The search may meet a pair in another order; the answer and its sort key need the
            // earlier point first, so Mars and Venus become Venus, Mars.
            var (first, second) = MeaningPoints.IndexOf(a) < MeaningPoints.IndexOf(b) ? (a, b) : (b, a);
            aspects.Add(new AspectMeaning(first, second, aspect.Kind.ToString(), nature.Key(), aspect.OrbDeg,
                Text(texts.Aspect(first, second, nature))));
        }
        aspects.Sort((x, y) => Order(x).CompareTo(Order(y)));
        return aspects;
    }

    /// <summary>
    /// Sorts by first point, then second: with fourteen names, Sun-Moon gives 0 * 14 + 1 = 1 and
    /// Venus-Mars 3 * 14 + 4 = 46.
    /// </summary>
    private static int Order(AspectMeaning aspect) =>
        MeaningPoints.IndexOf(aspect.First) * MeaningPoints.Names.Length + MeaningPoints.IndexOf(aspect.Second);

    private static string Text(string? text) =>
        text ?? throw new InvalidOperationException("A meaning is missing; the texts are checked when they load.");
}
