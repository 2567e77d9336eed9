/*
 * Answers sky queries by arithmetic instead of from tables. A day's places are the epoch
 * longitudes carried forward or back at one fixed rate per planet, and the Moon's elongation
 * follows from those places. Each day query also raises a counter that tests can read. Month
 * queries ignore the longitudes and return the supplied month, or else a fixed set of events in
 * the month asked for.
 */
using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Tests.Horoscope;

/// <summary>A sky built by hand: each planet at a chosen longitude, moving at a mean daily rate, so a
/// test can put the Moon in a chosen sign and know the answer the texts must give.</summary>
internal sealed class StubSky(DateOnly epoch, Dictionary<Body, double> longitudes, ISet<Body>? retrograde = null,
    IReadOnlyList<DayAspect>? aspects = null, SkyMonth? month = null) : ISkyReader
{
    /// <summary>
    /// Degrees per day, positive even for a planet listed as retrograde: that set changes the flag
    /// on a place, not its motion.
    /// </summary>
    private static readonly Dictionary<Body, double> DailyMotion = new()
    {
        [Body.Sun] = 0.9856, [Body.Moon] = 13.176, [Body.Mercury] = 1.2, [Body.Venus] = 1.1, [Body.Mars] = 0.52,
        [Body.Jupiter] = 0.083, [Body.Saturn] = 0.033, [Body.Uranus] = 0.012, [Body.Neptune] = 0.006, [Body.Pluto] = 0.004,
    };

    public int DaysAsked { get; private set; }

    public SkyDay Day(DateOnly date)
    {
        DaysAsked++;
        var days = date.DayNumber - epoch.DayNumber;
        var places = Planets.All
            .Select(p => new PlanetPlace(p, Norm(longitudes.GetValueOrDefault(p) + DailyMotion[p] * days), retrograde?.Contains(p) ?? false))
            .ToList();
        // Indexing by enum value relies on Planets.All listing the bodies in the order of their
        // Body values.
        var elongation = Norm(places[(int)Body.Moon].LongitudeDeg - places[(int)Body.Sun].LongitudeDeg);
        // Supplied aspects belong to the epoch day alone; other days get an empty list.
        return new SkyDay(date, places, elongation, days == 0 ? aspects ?? [] : []);
    }

    public SkyMonth Month(int year, int month1) => month ?? new SkyMonth(year, month1,
        [new Ingress(Body.Sun, ZodiacSign.Capricorn, new DateOnly(year, month1, 21))],
        [new Station(Body.Mercury, true, ZodiacSign.Capricorn, new DateOnly(year, month1, 9))],
        [new Lunation(false, ZodiacSign.Sagittarius, new DateOnly(year, month1, 9)), new Lunation(true, ZodiacSign.Gemini, new DateOnly(year, month1, 24))]);

    /// <summary>
    /// The second remainder brings negatives into 0 to 360: -10 gives 350, and 363.176 gives 3.176.
    /// </summary>
    private static double Norm(double d) => ((d % 360) + 360) % 360;

    public static double Longitude(ZodiacSign sign, double degree) => (int)sign * 30 + degree;
}
