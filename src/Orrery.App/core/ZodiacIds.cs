namespace Orrery.App.Core;

/// Ids of the sign and planet names the astrology service sends, and each sign's element colour.
internal static class ZodiacIds
{
    public static readonly string[] SignNames =
    [
        "aries", "taurus", "gemini", "cancer", "leo", "virgo",
        "libra", "scorpio", "sagittarius", "capricorn", "aquarius", "pisces",
    ];

    // Mars before Mercury and Jupiter before Venus: the order of the planet icons.
    public static readonly string[] PlanetNames =
    [
        "sun", "moon", "mars", "mercury", "jupiter", "venus",
        "saturn", "uranus", "neptune", "pluto", "node", "chiron",
    ];

    public static int SignId(string? name) => name is null ? -1 : Array.IndexOf(SignNames, name.ToLowerInvariant());

    public static int PlanetId(string? name) => name is null ? -1 : Array.IndexOf(PlanetNames, name.ToLowerInvariant());

    /// Fire, earth, air and water, in that order, for a sign id 0-11.
    public static SignElement ElementOf(int signId) => (SignElement)(signId % 4);
}

internal enum SignElement
{
    Fire,
    Earth,
    Air,
    Water,
}
