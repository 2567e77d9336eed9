using Orrery.Ephemeris.Bodies;

namespace Orrery.Almanac.Sky;

/// <summary>The bodies whose transits the sign texts read, Sun to Pluto, in the ephemeris's order.</summary>
internal static class Planets
{
    public static readonly Body[] All =
        [Body.Sun, Body.Moon, Body.Mercury, Body.Venus, Body.Mars, Body.Jupiter, Body.Saturn, Body.Uranus, Body.Neptune, Body.Pluto];
}
