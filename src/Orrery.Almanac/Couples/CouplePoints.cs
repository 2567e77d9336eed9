using Orrery.Almanac.Meanings;
using Orrery.Almanac.Natal;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;

namespace Orrery.Almanac.Couples;

/// <summary>The points two charts are read against each other by: the ten planets, the node and Chiron, then the
/// Ascendant and the Midheaven, which are left out where the birth time is not known.</summary>
internal static class CouplePoints
{
    private static readonly Body[] Bodies =
    [
        Body.Sun, Body.Moon, Body.Mercury, Body.Venus, Body.Mars, Body.Jupiter, Body.Saturn,
        Body.Uranus, Body.Neptune, Body.Pluto, Body.TrueNode, Body.Chiron,
    ];

    /// <summary>The chart's points under the names the meanings use, in reading order.</summary>
    public static List<ChartPoint> Of(BirthChart chart, bool withAngles)
    {
        var points = new List<ChartPoint>(MeaningPoints.Names.Length);
        for (var i = 0; i < Bodies.Length; i++)
        {
            var body = chart[Bodies[i]];
            points.Add(new ChartPoint(MeaningPoints.Names[i], body.LongitudeDeg, body.SpeedDegPerDay, ClassOf(Bodies[i])));
        }
        if (withAngles)
        {
            points.Add(new ChartPoint("Ascendant", chart.Houses.AscendantDeg, 0, PointClass.Angle));
            points.Add(new ChartPoint("Midheaven", chart.Houses.MidheavenDeg, 0, PointClass.Angle));
        }
        return points;
    }

    private static PointClass ClassOf(Body body) => body switch
    {
        Body.Sun or Body.Moon => PointClass.Luminary,
        Body.TrueNode or Body.Chiron => PointClass.MinorPoint,
        _ => PointClass.Planet,
    };
}
