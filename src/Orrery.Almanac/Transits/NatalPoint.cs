using Orrery.Almanac.Natal;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Chart;

namespace Orrery.Almanac.Transits;

/// <summary>A point of the birth chart that transits are sought to: its name as the chart names it, its ecliptic
/// longitude in degrees and its house (0 when the birth time is unknown and so are the houses).</summary>
internal sealed record NatalPoint(string Name, double LongitudeDeg, int House)
{
    private static readonly Body[] Bodies =
    [
        Body.Sun, Body.Moon, Body.Mercury, Body.Venus, Body.Mars, Body.Jupiter,
        Body.Saturn, Body.Uranus, Body.Neptune, Body.Pluto, Body.TrueNode, Body.Chiron,
    ];

    /// <summary>The twelve bodies in their usual order, then the Ascendant and the Midheaven when the birth time is
    /// known: without it the angles and houses are not the person's.</summary>
    public static IReadOnlyList<NatalPoint> Of(BirthChart chart, bool isTimeKnown)
    {
        var points = new List<NatalPoint>(14);
        foreach (var body in Bodies)
        {
            var place = chart[body];
            points.Add(new NatalPoint(place.Name, place.LongitudeDeg, isTimeKnown ? place.House : 0));
        }
        if (isTimeKnown)
        {
            points.Add(new NatalPoint(ChartPoints.Ascendant, chart.Houses.AscendantDeg, 1));
            points.Add(new NatalPoint(ChartPoints.Midheaven, chart.Houses.MidheavenDeg, 10));
        }
        return points;
    }
}
