using System.Numerics;
using Orrery.App.Service;
using Orrery.App.Service.Records;

namespace Orrery.App.Pages.Natal;

/// Which planet a tap on the wheel picture points at: the wheel puts the Ascendant at nine o'clock and runs the
/// zodiac counter-clockwise, with the planets' stacks between the houses' ring and the zodiac. A tap in that band
/// points at the planet nearest its angle, within a few degrees.
internal static class WheelHit
{
    // As fractions of the picture's half width: the wheel's radius, and the band the stacks stand in.
    private const float WheelRadius = 0.97f, BandInner = 0.50f, BandOuter = 0.84f;
    public const double MostDegrees = 7;

    /// <param name="offset">The tap from the picture's centre, in halves of its width, y up.</param>
    public static string? PlanetAt(IReadOnlyList<WesternHoroscopePlanetDetails?> planets, Vector2 offset)
    {
        var ascendant = planets.FirstOrDefault(p => p?.Name == "Ascendant");
        var reach = offset.Length() / WheelRadius;
        if (ascendant is null || reach < BandInner || reach > BandOuter) return null;
        var screen = Math.Atan2(offset.Y, offset.X) * 180 / Math.PI;
        var longitude = screen - 180 + ascendant.FullDegree;
        var nearest = planets.Where(p => p is { Name: not null and not "Ascendant" })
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
