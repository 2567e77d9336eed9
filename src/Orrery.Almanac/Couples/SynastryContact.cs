using Orrery.Ephemeris.Aspects;

namespace Orrery.Almanac.Couples;

/// <summary>One contact between the first person's point and the second person's: the aspect, its distance from
/// exact in degrees, and the widest orb the pair was allowed.</summary>
internal sealed record SynastryContact(string FirstPoint, string SecondPoint, AspectKind Kind, double OrbDeg, double AllowedOrbDeg)
{
    /// <summary>1 when exact, falling to 0 at the edge of the orb.</summary>
    public double Closeness => AllowedOrbDeg <= 0 ? 0 : Math.Clamp(1 - OrbDeg / AllowedOrbDeg, 0, 1);
}
