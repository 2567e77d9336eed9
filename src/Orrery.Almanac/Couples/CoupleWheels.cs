/*
 * Turns pairs of birth charts into the shapes the wheel painters draw. Synastry keeps the two
 * charts apart and takes its contact lines from SynastryFinder, while Composite merges them
 * through CompositeChart and converts the result. Both translate aspect kinds through KindOf.
 */
using Orrery.Almanac.Charts;
using Orrery.Almanac.Natal;
using Orrery.Ephemeris.Aspects;

namespace Orrery.Almanac.Couples;

/// <summary>What the pictures of two charts show: for synastry the first person's wheel with the second person's
/// planets as the outer ring and their contacts drawn across; for the composite its own wheel, without houses and
/// angles when a birth time is unknown.</summary>
internal static class CoupleWheels
{
    public static (WheelChart Inner, List<WheelPoint> Outer, List<WheelAspect> Contacts) Synastry(BirthChart first, bool firstKnown,
        BirthChart second, bool secondKnown)
    {
        var inner = WheelChartMapping.ToWheel(first, isTimeUnknown: !firstKnown);
        // The second person's Ascendant and Lilith are left off the ring whether or not the birth
        // time is known.
        var outer = second.Bodies.Where(b => b.Id != ChartBodies.AscendantId && b.Id != ChartBodies.LilithId)
            .Select(b => new WheelPoint(b.Name, ChartBodies.GlyphOf(b.Id), b.LongitudeDeg, b.IsRetrograde)).ToList();
        // Contacts carry names only, so longitudes are looked up by name. The flags must match
        // those given to SynastryFinder, or a contact could name a point missing here; a repeated
        // name would throw.
        var a = CouplePoints.Of(first, firstKnown).ToDictionary(p => p.Name, p => p.LongitudeDeg);
        var b = CouplePoints.Of(second, secondKnown).ToDictionary(p => p.Name, p => p.LongitudeDeg);
        // The second person's longitude goes first and the first person's second, the reverse of
        // the contact's own order.
        var contacts = SynastryFinder.Contacts(first, firstKnown, second, secondKnown)
            .Select(c => new WheelAspect(b[c.SecondPoint], a[c.FirstPoint], KindOf(c.Kind))).ToList();
        return (inner, outer, contacts);
    }

    public static WheelChart Composite(BirthChart first, BirthChart second, bool housesKnown)
    {
        var chart = CompositeChart.Of(first, second, housesKnown);
        // Angles are not drawn as planets; they reach the wheel through the houses. Composite
        // points are never marked retrograde.
        var planets = chart.Points.Where(p => p.Class != PointClass.Angle)
            .Select(p => new WheelPoint(p.Name, GlyphOf(p.Name), p.LongitudeDeg, IsRetrograde: false)).ToList();
        var aspects = chart.Aspects.Select(x => new WheelAspect(x.BodyA.LongitudeDeg, x.BodyB.LongitudeDeg, KindOf(x.Kind))).ToList();
        // Without houses, 0 and 90 only fill the Ascendant and Midheaven arguments, and HasAngles:
        // false marks them as not real.
        return chart.Houses is { } houses
            ? new WheelChart(planets, houses.Cusps, houses.AscendantDeg, houses.MidheavenDeg, aspects)
            : new WheelChart(planets, [], 0, 90, aspects, HasAngles: false);
    }

    private static string GlyphOf(string name) => ChartBodies.GlyphOf(Array.IndexOf(ChartBodies.Names, name));

    /// <summary>
    /// Any kind not listed becomes a sextile, so a new aspect kind needs its own arm here.
    /// </summary>
    private static WheelAspectKind KindOf(AspectKind kind) => kind switch
    {
        AspectKind.Conjunction => WheelAspectKind.Conjunction,
        AspectKind.Opposition => WheelAspectKind.Opposition,
        AspectKind.Trine => WheelAspectKind.Trine,
        AspectKind.Square => WheelAspectKind.Square,
        _ => WheelAspectKind.Sextile,
    };
}
