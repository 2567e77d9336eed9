using Orrery.Almanac.Natal;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Chart;

namespace Orrery.Almanac.Reports;

/// <summary>The planet that weighs most in a chart, Sun to Pluto, by points: ruling the Ascendant 3;
/// standing in a sign it rules 2; in an angular house (1, 4, 7, 10) 2; ruling the Sun's sign 1; and 1 for
/// each major aspect it makes within 3° (to a body or the Ascendant; the Midheaven is not counted). Ties go to the
/// lower planet id. A chart without houses scores neither the Ascendant's ruler nor the angular houses.</summary>
internal static class DominantPlanet
{
    public const double TightOrbDeg = 3;

    public static Body Of(BirthChart chart) => Of(PlacedChart.Of(chart));

    public static Body Of(PlacedChart chart)
    {
        var best = ChartBodies.InIdOrder[0];
        var bestScore = Score(chart, best);
        for (var id = 1; id < 10; id++)
        {
            var score = Score(chart, ChartBodies.InIdOrder[id]);
            if (score > bestScore)
                (best, bestScore) = (ChartBodies.InIdOrder[id], score);
        }
        return best;
    }

    public static int Score(PlacedChart chart, Body planet)
    {
        var body = chart[planet];
        var score = 0;
        if (chart.AscendantSign is { } ascendant && Rulers.Of(ascendant) == planet) score += 3;
        if (Rulers.IsAtHome(planet, body.Sign)) score += 2;
        if (body.House is 1 or 4 or 7 or 10) score += 2;
        if (Rulers.Of(chart[Body.Sun].Sign) == planet) score += 1;
        foreach (var a in chart.Aspects)
            if (a.OrbDeg <= TightOrbDeg && (a.First == body.Name || a.Second == body.Name)
                && a.First != ChartPoints.Midheaven && a.Second != ChartPoints.Midheaven)
                score++;
        return score;
    }
}
