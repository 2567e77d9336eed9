using Orrery.Almanac.Charts;
using Orrery.Ephemeris.Aspects;

namespace Orrery.Almanac.Natal;

/// <summary>What the wheel picture shows of a birth chart: the twelve bodies as glyphs (the ascendant is
/// the drawn axis; Lilith too when the chart shows it), the cusps, the angles and the aspects; when the request stated
/// chart options, a caption names the house system. With the time unknown the houses and the angles are left out and
/// the wheel turns with Aries at the left.</summary>
internal static class WheelChartMapping
{
    public static WheelChart ToWheel(BirthChart chart, bool namesHouseSystem = false, bool isTimeUnknown = false)
    {
        var planets = chart.Bodies.Where(b => b.Id != ChartBodies.AscendantId)
            .Select(b => new WheelPoint(b.Name, ChartBodies.GlyphOf(b.Id), b.LongitudeDeg, b.IsRetrograde)).ToList();
        var aspects = chart.Aspects
            .Select(a => new WheelAspect(a.First.LongitudeDeg, a.Second.LongitudeDeg, KindOf(a.Kind))).ToList();
        if (isTimeUnknown) return new WheelChart(planets, [], 0, 90, aspects, HasAngles: false);
        return new WheelChart(planets, chart.Houses.Cusps, chart.Houses.AscendantDeg, chart.Houses.MidheavenDeg, aspects,
            namesHouseSystem ? HouseSystemNames.Caption(chart.Houses) : null);
    }

    private static WheelAspectKind KindOf(AspectKind kind) => kind switch
    {
        AspectKind.Conjunction => WheelAspectKind.Conjunction,
        AspectKind.Opposition => WheelAspectKind.Opposition,
        AspectKind.Trine => WheelAspectKind.Trine,
        AspectKind.Square => WheelAspectKind.Square,
        AspectKind.Sextile => WheelAspectKind.Sextile,
        _ => WheelAspectKind.Minor,
    };
}
