/*
 * Computes sky days and months on demand. Day samples the planets at noon for their places and at
 * the two enclosing midnights, then finds aspects and sign changes by comparing those midnights,
 * without searching for the exact moment. Month instead asks EventSearch for events between the
 * first midnights of this month and the next. Midnight samples are kept in a bounded cache, since
 * one day's end is the next day's start. Sample arrays follow Planets.All but are also indexed by
 * Body value, so the two orders must match.
 */
using Orrery.Almanac.Caching;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Sky;

/// <summary>The real sky from Orrery.Ephemeris. A day's places are taken at noon UT; an aspect belongs to
/// the day when the separation passes the exact angle between its two midnights UT. The month's events
/// come from the ephemeris's event search and are dated by their UT day.</summary>
internal sealed class EphemerisSky : ISkyReader
{
    private const int MaxCachedMidnights = 512;

    private static readonly AspectType[] Aspects = Enum.GetValues<AspectType>();
    private static readonly Body[] IngressPlanets = [Body.Sun, Body.Mercury, Body.Venus, Body.Mars, Body.Jupiter, Body.Saturn];
    /// <summary>
    /// The comparison relies on the order of the Body enum: bodies declared before Mercury are left
    /// out.
    /// </summary>
    private static readonly Body[] StationPlanets = Planets.All.Where(p => p >= Body.Mercury).ToArray();

    /// <summary>
    /// The cached arrays are shared between calls, so callers must only read them.
    /// </summary>
    private readonly BoundedCache<DateOnly, PlanetPlace[]> _midnights = new(MaxCachedMidnights);

    public SkyDay Day(DateOnly date)
    {
        var noon = Places(Instant.FromUtc(date.ToDateTime(new TimeOnly(12, 0), DateTimeKind.Utc)));
        // Degrees the Moon is ahead of the Sun, wrapped round the circle: Moon 10°, Sun 350° gives
        // -340, normalized to 20.
        var elongation = Arc.Normalize(noon[(int)Body.Moon].LongitudeDeg - noon[(int)Body.Sun].LongitudeDeg);
        var (start, end) = (Midnight(date), Midnight(date.AddDays(1)));
        return new SkyDay(date, noon, elongation, ExactAspects(start, end), SignChanges(start, end, date));
    }

    /// <summary>The month's events from the ephemeris's event search, each dated by its UT day.</summary>
    public SkyMonth Month(int year, int month)
    {
        var first = new DateOnly(year, month, 1);
        var (from, to) = (MidnightInstant(first), MidnightInstant(first.AddMonths(1)));
        // The search runs planet by planet, so the results are sorted into date order, with the
        // planet settling ties.
        var ingresses = IngressPlanets
            .SelectMany(p => EventSearch.SignIngresses(p, from, to)
                .Select(e => new Ingress(p, (ZodiacSign)e.SignIndex, DateOf(e.At))))
            .OrderBy(i => i.Date).ThenBy(i => i.Planet).ToList();
        var stations = StationPlanets
            .SelectMany(p => EventSearch.Stations(p, from, to)
                .Select(e => new Station(p, e.Kind == StationKind.Retrograde, ZodiacSigns.OfLongitude(e.LongitudeDeg), DateOf(e.At))))
            .OrderBy(s => s.Date).ThenBy(s => s.Planet).ToList();
        var lunations = EventSearch.NewMoons(from, to).Select(e => Lunation(false, e))
            .Concat(EventSearch.FullMoons(from, to).Select(e => Lunation(true, e)))
            .OrderBy(l => l.Date).ToList();
        return new SkyMonth(year, month, ingresses, stations, lunations);
    }

    private static Lunation Lunation(bool isFull, LunarPhaseEvent e) =>
        new(isFull, ZodiacSigns.OfLongitude(e.MoonLongitudeDeg), DateOf(e.At));

    private static DateOnly DateOf(Instant instant) => DateOnly.FromDateTime(instant.ToUtc());

    private static Instant MidnightInstant(DateOnly date) => Instant.FromUtc(date.ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc));

    /// <summary>Aspects whose separation passes the exact angle between the two samples.</summary>
    private static List<DayAspect> ExactAspects(PlanetPlace[] start, PlanetPlace[] end)
    {
        var found = new List<DayAspect>();
        for (var i = 0; i < Planets.All.Length; i++)
            for (var j = i + 1; j < Planets.All.Length; j++)
            {
                var before = Signed(start[j].LongitudeDeg - start[i].LongitudeDeg);
                var after = Signed(end[j].LongitudeDeg - end[i].LongitudeDeg);
                // A sextile is exact at +60 and at -60, so both sides are tried. Conjunction and
                // opposition need one test, because -0 is 0 and -180 is the same point as 180.
                foreach (var aspect in Aspects)
                    if (Crosses(before, after, (int)aspect) || (aspect is not (AspectType.Conjunction or AspectType.Opposition) && Crosses(before, after, -(int)aspect)))
                        found.Add(new DayAspect(Planets.All[i], Planets.All[j], aspect));
            }
        return found;
    }

    /// <summary>
    /// Compares only the midnights, so a sign entered and left again within the day goes unseen.
    /// The sign reported is the one held at the end, which also covers backward motion from Taurus
    /// into Aries.
    /// </summary>
    private static List<Ingress> SignChanges(PlanetPlace[] start, PlanetPlace[] end, DateOnly date) => Planets.All
        .Where(p => p != Body.Moon && start[(int)p].Sign != end[(int)p].Sign)
        .Select(p => new Ingress(p, end[(int)p].Sign, date)).ToList();

    // A day's motion is far below 30° between any two of these planets (the Moon gains at most ~16°).
    private static bool Crosses(double before, double after, double angle)
    {
        // Separations 59 then 61 against 60 give -1 and 1, a crossing. The 30° limits reject the
        // sign flip on the far side of the circle, such as 179 to -179 against 0. Zero counts as
        // not negative, so an aspect exact at midnight falls to one day: 59, 60, 61 crosses on the
        // first day, 61, 60, 59 on the second.
        var (x, y) = (Signed(before - angle), Signed(after - angle));
        return Math.Abs(x) < 30 && Math.Abs(y) < 30 && (x < 0) != (y < 0);
    }

    private PlanetPlace[] Midnight(DateOnly date) => _midnights.GetOrAdd(date, d => Places(MidnightInstant(d)));

    /// <summary>
    /// The name is qualified because plain Sky would mean this namespace here.
    /// </summary>
    private static PlanetPlace[] Places(Instant instant) => Planets.All
        .Select(p => Orrery.Ephemeris.Bodies.Sky.Position(p, instant))
        .Select((position, i) => new PlanetPlace(Planets.All[i], position.LongitudeDeg, position.IsRetrograde))
        .ToArray();

    /// <summary>
    /// Maps an angle into the range above -180 up to 180: 350 becomes -10, while 180 stays 180.
    /// </summary>
    private static double Signed(double degrees)
    {
        var d = Arc.Normalize(degrees);
        return d > 180 ? d - 360 : d;
    }
}
