using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Sky;

/// <summary>A planet entering a sign on a date (UT).</summary>
internal readonly record struct Ingress(Body Planet, ZodiacSign Sign, DateOnly Date);

/// <summary>A planet standing still before turning retrograde or direct, on a date (UT).</summary>
internal readonly record struct Station(Body Planet, bool TurnsRetrograde, ZodiacSign Sign, DateOnly Date);

/// <summary>A new or full moon, its date (UT) and the sign the Moon stands in.</summary>
internal readonly record struct Lunation(bool IsFull, ZodiacSign Sign, DateOnly Date);

/// <summary>The events of one calendar month: sign ingresses of Sun to Saturn, stations of Mercury
/// to Pluto, and new and full moons, each list in date order.</summary>
internal sealed record SkyMonth(int Year, int Month, IReadOnlyList<Ingress> Ingresses,
    IReadOnlyList<Station> Stations, IReadOnlyList<Lunation> Lunations);
