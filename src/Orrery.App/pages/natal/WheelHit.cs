using System.Numerics;
using Orrery.Almanac.Charts;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Service.Records;

namespace Orrery.App.Pages.Natal;

/// Which planet a tap on the wheel picture points at. A picture of our own service is laid out again here with the
/// painter's own layout, so a tap lands on the glyph (or the degree under it) where it is drawn, however far a crowded
/// stack has spread it from its planet; the nearest glyph or degree whose circle holds the tap wins. For a picture whose
/// layout cannot be known (another service's, or Equal or Whole Sign houses inside the polar circles, whose Midheaven
/// cannot be found from the Ascendant), the wheel
/// is read as charts are drawn: the Ascendant at nine o'clock, the zodiac counter-clockwise, and a tap in the band
/// of the stacks points at the planet nearest its angle, within a few degrees.
internal static class WheelHit
{
    // As fractions of the picture's half width: the wheel's radius, and the band the stacks stand in.
    private const float WheelRadius = 0.97f, BandInner = 0.50f, BandOuter = 0.84f;
    public const double MostDegrees = 7;
    private const string Ascendant = "Ascendant";

    /// The planet a tap points at on a picture <paramref name="sizePx"/> pixels across, drawn by our painter from
    /// this chart's answer; <paramref name="houses"/> is the house system the answer was cast in.
    /// <param name="offset">The tap from the picture's centre, in halves of its width, y up.</param>
    public static string? PlanetAt(WesternHoroscopeResponse chart, BirthDetails birth, HouseSystemChoice houses, int sizePx, Vector2 offset)
    {
        var planets = chart.Planets ?? [];
        if (Wheel(chart, birth, houses) is not { } wheel || sizePx <= 0) return PlanetAt(planets, offset);
        var half = sizePx / 2f;
        var tap = new Vector2(half + offset.X * half, half - offset.Y * half);
        string? nearest = null;
        var best = float.MaxValue;
        foreach (var place in GlyphPlaces.Of(wheel, sizePx))
            foreach (var (centre, radius) in new[] { (place.Glyph, place.GlyphRadius), (place.Degree, place.DegreeRadius) })
            {
                var apart = Vector2.Distance(tap, centre);
                if (apart > radius || apart >= best) continue;
                (best, nearest) = (apart, wheel.Planets[place.Planet].Name);
            }
        return nearest;
    }

    /// The wheel our painter draws for the chart's answer, or none when the answer leaves out what it needs: the
    /// angles of a timed birth. The quadrant houses put the Midheaven on the tenth cusp; for the others it is found
    /// from the Ascendant.
    internal static WheelChart? Wheel(WesternHoroscopeResponse chart, BirthDetails birth, HouseSystemChoice houses)
    {
        if (chart.Planets is not { } planets) return null;
        var points = planets.Where(p => p is { Name: not null and not Ascendant })
            .Select(p => GlyphPlaces.Point(p!.Name!, p.FullDegree, p.IsRetro)).ToList();
        if (!birth.IsTimeKnown) return new WheelChart(points, [], 0, 90, [], HasAngles: false);
        var ascendant = planets.FirstOrDefault(p => p?.Name == Ascendant);
        var cusps = chart.Houses?.Where(h => h is not null).OrderBy(h => h.House).Select(h => (double)h.Degree).ToList();
        if (ascendant is null || cusps is not { Count: 12 }) return null;
        var midheaven = houses is HouseSystemChoice.Equal or HouseSystemChoice.WholeSign
            ? MidheavenOfAscendant.Of(ascendant.FullDegree, birth.Latitude, birth.Year)
            : cusps[9];
        return midheaven is { } mc ? new WheelChart(points, cusps, ascendant.FullDegree, mc, []) : null;
    }

    /// The planet nearest the tap's angle on the band of the stacks, as any wheel with the Ascendant at nine o'clock draws it.
    /// <param name="offset">The tap from the picture's centre, in halves of its width, y up.</param>
    public static string? PlanetAt(IReadOnlyList<WesternHoroscopePlanetDetails?> planets, Vector2 offset)
    {
        var ascendant = planets.FirstOrDefault(p => p?.Name == Ascendant);
        var reach = offset.Length() / WheelRadius;
        if (ascendant is null || reach < BandInner || reach > BandOuter) return null;
        var screen = Math.Atan2(offset.Y, offset.X) * 180 / Math.PI;
        var longitude = screen - 180 + ascendant.FullDegree;
        var nearest = planets.Where(p => p is { Name: not null and not Ascendant })
            .Select(p => (Name: p!.Name, Apart: Apart(p.FullDegree, longitude)))
            .OrderBy(p => p.Apart).FirstOrDefault();
        return nearest.Name is not null && nearest.Apart <= MostDegrees ? nearest.Name : null;
    }

    private static double Apart(double a, double b)
    {
        var d = Math.Abs(a - b) % 360;
        return d > 180 ? 360 - d : d;
    }
}
