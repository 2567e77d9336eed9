using Orrery.Almanac.Charts;
using Orrery.Almanac.Natal;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;
using EphemerisSky = Orrery.Ephemeris.Bodies.Sky;

namespace Orrery.Almanac.Transits;

/// <summary>What the bi-wheel shows: the natal wheel, the sky of a moment as the outer ring, and each transiting
/// planet's major aspect to a natal point within the transit orbs. A request that stated chart options gets the
/// caption naming the natal wheel's house system.</summary>
internal static class TransitWheelMapping
{
    private static readonly AspectKind[] Kinds =
        [AspectKind.Conjunction, AspectKind.Sextile, AspectKind.Square, AspectKind.Trine, AspectKind.Opposition];

    public static (WheelChart Natal, List<WheelPoint> Sky, List<WheelAspect> Aspects) Of(BirthChart chart, TransitWheelRequest request)
    {
        var natal = WheelChartMapping.ToWheel(chart, request.Options.IsStated, isTimeUnknown: !request.IsTimeKnown);
        var positions = EphemerisSky.Positions(Instant.FromUtc(request.AtUtc));
        var sky = new List<WheelPoint>();
        var aspects = new List<WheelAspect>();
        var points = NatalPoint.Of(chart, request.IsTimeKnown);
        foreach (var body in TransitBodies.InOrder)
        {
            var p = positions[(int)body];
            sky.Add(new WheelPoint(TransitBodies.NameOf(body), ChartBodies.GlyphOf(ChartBodies.IdOf(body)), p.LongitudeDeg, p.IsRetrograde));
            var orb = TransitOrbs.Default.Of(body);
            foreach (var point in points)
            {
                var separation = Arc.Separation(p.LongitudeDeg, point.LongitudeDeg);
                foreach (var kind in Kinds)
                    if (Math.Abs(separation - kind.ExactAngleDeg()) <= orb)
                        aspects.Add(new WheelAspect(p.LongitudeDeg, point.LongitudeDeg, KindOf(kind)));
            }
        }
        return (natal, sky, aspects);
    }

    private static WheelAspectKind KindOf(AspectKind kind) => kind switch
    {
        AspectKind.Conjunction => WheelAspectKind.Conjunction,
        AspectKind.Opposition => WheelAspectKind.Opposition,
        AspectKind.Trine => WheelAspectKind.Trine,
        AspectKind.Square => WheelAspectKind.Square,
        _ => WheelAspectKind.Sextile,
    };
}
