using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Tests.Horoscope;

/// <summary>A sky built by hand: each planet at a chosen longitude, moving at a mean daily rate, so a
/// test can put the Moon in a chosen sign and know the answer the texts must give.</summary>
internal sealed class StubSky(DateOnly epoch, Dictionary<Planet, double> longitudes, ISet<Planet>? retrograde = null,
    IReadOnlyList<DayAspect>? aspects = null, SkyMonth? month = null) : ISkyReader
{
    private static readonly Dictionary<Planet, double> DailyMotion = new()
    {
        [Planet.Sun] = 0.9856, [Planet.Moon] = 13.176, [Planet.Mercury] = 1.2, [Planet.Venus] = 1.1, [Planet.Mars] = 0.52,
        [Planet.Jupiter] = 0.083, [Planet.Saturn] = 0.033, [Planet.Uranus] = 0.012, [Planet.Neptune] = 0.006, [Planet.Pluto] = 0.004,
    };

    public int DaysAsked { get; private set; }

    public SkyDay Day(DateOnly date)
    {
        DaysAsked++;
        var days = date.DayNumber - epoch.DayNumber;
        var places = Enum.GetValues<Planet>()
            .Select(p => new PlanetPlace(p, Norm(longitudes.GetValueOrDefault(p) + DailyMotion[p] * days), retrograde?.Contains(p) ?? false))
            .ToList();
        var elongation = Norm(places[(int)Planet.Moon].LongitudeDeg - places[(int)Planet.Sun].LongitudeDeg);
        return new SkyDay(date, places, elongation, days == 0 ? aspects ?? [] : []);
    }

    public SkyMonth Month(int year, int month1) => month ?? new SkyMonth(year, month1,
        [new Ingress(Planet.Sun, ZodiacSign.Capricorn, new DateOnly(year, month1, 21))],
        [new Station(Planet.Mercury, true, ZodiacSign.Capricorn, new DateOnly(year, month1, 9))],
        [new Lunation(false, ZodiacSign.Sagittarius, new DateOnly(year, month1, 9)), new Lunation(true, ZodiacSign.Gemini, new DateOnly(year, month1, 24))]);

    private static double Norm(double d) => ((d % 360) + 360) % 360;

    public static double Longitude(ZodiacSign sign, double degree) => (int)sign * 30 + degree;
}
