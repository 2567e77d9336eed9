using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;
using HouseDivision = Orrery.Ephemeris.Houses.Houses;

namespace Orrery.Ephemeris.Chart;

/// <summary>A birth chart: the thirteen bodies, the houses and the aspects between bodies and angles.</summary>
/// <param name="Instant">The moment of birth (UT1).</param>
/// <param name="Bodies">Apparent geocentric positions of all thirteen bodies, in <see cref="Body"/> order.</param>
/// <param name="Houses">Angles and cusps at the birthplace.</param>
/// <param name="Points">The points aspects were sought between (see <see cref="ChartPoints.Of(IReadOnlyList{BodyPosition}, HouseCusps?)"/>).</param>
/// <param name="Aspects">Aspects among <paramref name="Points"/>, each pair at most once.</param>
public sealed record NatalChart(
    Instant Instant,
    IReadOnlyList<BodyPosition> Bodies,
    HouseCusps Houses,
    IReadOnlyList<ChartPoint> Points,
    IReadOnlyList<Aspect> Aspects)
{
    /// <summary>Computes the chart of a moment and place; accuracy as <see cref="Sky"/> and <see cref="HouseDivision"/>.</summary>
    /// <param name="instant">The moment (UT1), 1800–2200.</param>
    /// <param name="latitudeDeg">Geographic latitude, degrees north positive, [−90, 90].</param>
    /// <param name="longitudeDeg">Geographic longitude, degrees east positive, [−180, 180].</param>
    /// <param name="system">House system; Placidus and Koch fall back to Porphyry inside the polar circles.</param>
    /// <param name="orbs">Orb table; <see cref="OrbTable.Default"/> when null.</param>
    public static NatalChart Compute(Instant instant, double latitudeDeg, double longitudeDeg, HouseSystem system, OrbTable? orbs = null)
    {
        var houses = HouseDivision.Compute(instant, latitudeDeg, longitudeDeg, system);
        var bodies = Sky.Positions(instant);
        var points = ChartPoints.Of(bodies, houses);
        return new NatalChart(instant, bodies, houses, points, AspectFinder.Within(points, orbs));
    }

    /// <summary>One body's position.</summary>
    public BodyPosition Position(Body body) => Bodies[(int)body];

    /// <summary>The house (1–12) a body stands in.</summary>
    public int HouseOf(Body body) => HouseDivision.HouseOf(Position(body).LongitudeDeg, Houses);
}
