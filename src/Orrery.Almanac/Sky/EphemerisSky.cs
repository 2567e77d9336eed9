using System.Collections.Concurrent;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Sky;

/// <summary>The real sky from Orrery.Ephemeris. A day's places are taken at noon UT; whatever happens
/// between two midnights UT (an aspect perfecting, an ingress, a station, a lunation) belongs to the
/// day that lies between them, so sampling each midnight dates every event to its UT day exactly.</summary>
internal sealed class EphemerisSky : ISkyReader
{
    private const int MaxCachedMidnights = 512;

    private static readonly Planet[] Planets = Enum.GetValues<Planet>();
    private static readonly AspectType[] Aspects = Enum.GetValues<AspectType>();

    private readonly ConcurrentDictionary<DateOnly, PlanetPlace[]> _midnights = new();

    public SkyDay Day(DateOnly date)
    {
        var noon = Places(Instant.FromUtc(date.ToDateTime(new TimeOnly(12, 0), DateTimeKind.Utc)));
        var elongation = Normalize(noon[(int)Planet.Moon].LongitudeDeg - noon[(int)Planet.Sun].LongitudeDeg);
        return new SkyDay(date, noon, elongation, ExactAspects(Midnight(date), Midnight(date.AddDays(1))));
    }

    public SkyMonth Month(int year, int month)
    {
        var ingresses = new List<Ingress>();
        var stations = new List<Station>();
        var lunations = new List<Lunation>();
        var first = new DateOnly(year, month, 1);
        for (var day = first; day.Month == month; day = day.AddDays(1))
        {
            var (start, end) = (Midnight(day), Midnight(day.AddDays(1)));
            foreach (var planet in Planets)
            {
                var (a, b) = (start[(int)planet], end[(int)planet]);
                if (planet != Planet.Moon && planet <= Planet.Saturn && a.Sign != b.Sign)
                    ingresses.Add(new Ingress(planet, b.Sign, day));
                if (planet >= Planet.Mercury && a.IsRetrograde != b.IsRetrograde)
                    stations.Add(new Station(planet, b.IsRetrograde, b.Sign, day));
            }
            AddLunation(lunations, start, end, day);
        }
        return new SkyMonth(year, month, ingresses, stations, lunations);
    }

    private static void AddLunation(List<Lunation> lunations, PlanetPlace[] start, PlanetPlace[] end, DateOnly day)
    {
        double Elongation(PlanetPlace[] places) => Normalize(places[(int)Planet.Moon].LongitudeDeg - places[(int)Planet.Sun].LongitudeDeg);
        var (from, to) = (Elongation(start), Elongation(end));
        if (to < from)                      // passed 360°: new moon
            lunations.Add(new Lunation(false, end[(int)Planet.Moon].Sign, day));
        else if (from < 180 && to >= 180)
            lunations.Add(new Lunation(true, end[(int)Planet.Moon].Sign, day));
    }

    /// <summary>Aspects whose separation passes the exact angle between the two samples.</summary>
    private static List<DayAspect> ExactAspects(PlanetPlace[] start, PlanetPlace[] end)
    {
        var found = new List<DayAspect>();
        for (var i = 0; i < Planets.Length; i++)
            for (var j = i + 1; j < Planets.Length; j++)
            {
                var before = Signed(start[j].LongitudeDeg - start[i].LongitudeDeg);
                var after = Signed(end[j].LongitudeDeg - end[i].LongitudeDeg);
                foreach (var aspect in Aspects)
                    if (Crosses(before, after, (int)aspect) || (aspect is not (AspectType.Conjunction or AspectType.Opposition) && Crosses(before, after, -(int)aspect)))
                        found.Add(new DayAspect(Planets[i], Planets[j], aspect));
            }
        return found;
    }

    // A day's motion is far below 30° between any two of these planets (the Moon gains at most ~16°).
    private static bool Crosses(double before, double after, double angle)
    {
        var (x, y) = (Signed(before - angle), Signed(after - angle));
        return Math.Abs(x) < 30 && Math.Abs(y) < 30 && (x < 0) != (y < 0);
    }

    private PlanetPlace[] Midnight(DateOnly date)
    {
        if (_midnights.Count > MaxCachedMidnights)
            _midnights.Clear();
        return _midnights.GetOrAdd(date, d => Places(Instant.FromUtc(d.ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc))));
    }

    private static PlanetPlace[] Places(Instant instant) => Planets
        .Select(p => Orrery.Ephemeris.Bodies.Sky.Position((Body)(int)p, instant))
        .Select((position, i) => new PlanetPlace(Planets[i], position.LongitudeDeg, position.IsRetrograde))
        .ToArray();

    private static double Normalize(double degrees) => ((degrees % 360) + 360) % 360;

    private static double Signed(double degrees)
    {
        var d = Normalize(degrees);
        return d > 180 ? d - 360 : d;
    }
}
