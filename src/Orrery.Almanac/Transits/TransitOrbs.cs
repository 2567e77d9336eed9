using Orrery.Ephemeris.Bodies;

namespace Orrery.Almanac.Transits;

/// <summary>How far from exact, in degrees either side, a transiting body counts as in orb: one orb for the Moon,
/// one for the fast planets (Sun to Mars) and one for the slow bodies (Jupiter to Pluto, the node and Chiron).</summary>
/// <remarks>The defaults keep a day's list short: a slow body within 1° stays in orb for weeks or months, a fast one
/// within 2° for a few days, and the Moon within 1° for a few hours.</remarks>
internal sealed record TransitOrbs(double Moon, double Fast, double Slow)
{
    public const double MinDeg = 0.1;
    public const double MaxDeg = 5;

    public static readonly TransitOrbs Default = new(1, 2, 1);

    public double Of(Body body) => TransitBodies.IsFast(body) ? Fast : body == Body.Moon ? Moon : Slow;
}
