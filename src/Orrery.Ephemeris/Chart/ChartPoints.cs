using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Houses;

namespace Orrery.Ephemeris.Chart;

/// <summary>Turns bodies and angles into the <see cref="ChartPoint"/>s that aspects are found between.</summary>
public static class ChartPoints
{
    /// <summary>Name of the ascendant point.</summary>
    public const string Ascendant = "Ascendant";

    /// <summary>Name of the midheaven point.</summary>
    public const string Midheaven = "Midheaven";

    private static readonly string[] Names = Enum.GetNames<Body>();

    /// <summary>The orb class of a body: Sun and Moon luminaries, Mercury–Pluto planets, nodes and Chiron minor points.</summary>
    public static PointClass ClassOf(Body body) => body switch
    {
        Body.Sun or Body.Moon => PointClass.Luminary,
        Body.MeanNode or Body.TrueNode or Body.Chiron => PointClass.MinorPoint,
        _ => PointClass.Planet,
    };

    /// <summary>A body's position as a chart point named after the body, with its speed.</summary>
    public static ChartPoint Of(BodyPosition position) => Of(position.Body, position.LongitudeDeg, position.SpeedDegPerDay);

    /// <summary>A body's chart point, named after the body, from its longitude (degrees) and speed (degrees a day).</summary>
    public static ChartPoint Of(Body body, double longitudeDeg, double speedDegPerDay) =>
        new(Names[(int)body], longitudeDeg, speedDegPerDay, ClassOf(body));

    /// <summary>The aspecting points of a chart: every body but the mean node (it would only echo the true node),
    /// then the ascendant and midheaven as fixed angles.</summary>
    public static List<ChartPoint> Of(IReadOnlyList<BodyPosition> bodies, HouseCusps? houses)
    {
        ArgumentNullException.ThrowIfNull(bodies);
        var points = new List<ChartPoint>(bodies.Count + 2);
        foreach (var body in bodies)
            if (body.Body != Body.MeanNode) points.Add(Of(body));
        if (houses is not null)
        {
            points.Add(new ChartPoint(Ascendant, houses.AscendantDeg, 0, PointClass.Angle));
            points.Add(new ChartPoint(Midheaven, houses.MidheavenDeg, 0, PointClass.Angle));
        }
        return points;
    }
}
