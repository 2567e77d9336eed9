using Orrery.Almanac.Natal;
using Orrery.Ephemeris.Bodies;

namespace Orrery.Almanac.Transits;

/// <summary>The transiting bodies in their usual order, the node being the true one as in the birth chart, and how
/// far around a range each is followed, so a transit under way at either end is given whole.</summary>
internal static class TransitBodies
{
    public static readonly Body[] InOrder =
    [
        Body.Sun, Body.Moon, Body.Mercury, Body.Venus, Body.Mars, Body.Jupiter,
        Body.Saturn, Body.Uranus, Body.Neptune, Body.Pluto, Body.TrueNode, Body.Chiron,
    ];

    public static string NameOf(Body body) => ChartBodies.Names[ChartBodies.IdOf(body)];

    public static bool IsFast(Body body) => body is Body.Sun or Body.Mercury or Body.Venus or Body.Mars;

    public static bool IsSlow(Body body) => body != Body.Moon && !IsFast(body);

    /// <summary>Days before and after the range that the body is followed: longer than any run of passes over one
    /// point, so a transit's first entry into orb and its last exit are found. The longest are the slow bodies',
    /// whose retrograde loops over one point can last well over a year.</summary>
    public static double LookAroundDays(Body body) => body switch
    {
        Body.Moon => 1,
        Body.Sun => 6,
        Body.Mercury => 120,
        Body.Venus => 200,
        Body.Mars => 300,
        Body.TrueNode => 150,
        _ => 730,
    };

    /// <summary>Degrees, a little over the longest arc the body turns back over (the span of its retrograde loop,
    /// or the true node's wobble): between two passes of one run the body is never farther than this beyond the
    /// orb, so a point farther from it at a range's end has no run across that end.</summary>
    public static double LoopArcDeg(Body body) => body switch
    {
        Body.Sun or Body.Moon => 0,
        Body.Mercury => 20,
        Body.Venus => 22,
        Body.Mars => 25,
        Body.Jupiter => 13,
        Body.Saturn => 10,
        Body.Chiron => 12,
        Body.TrueNode => 5,
        _ => 6,
    };
}
