using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>Instants of sky events in a window [from, to), found by bracketing and root finding on the apparent
/// positions of <see cref="Sky"/>. Each instant is refined to about 0.1 s of the ephemeris's own event, so the
/// error is the ephemeris's (well under a minute). Any window inside 1800–2200; pure and thread-safe.</summary>
public static class EventSearch
{
    /// <summary>New moons (Moon's apparent longitude equal to the Sun's), in time order.</summary>
    public static IReadOnlyList<LunarPhaseEvent> NewMoons(Instant from, Instant to) =>
        Lunations.Find(LunarPhase.NewMoon, Start(from, to), to.JulianDayUt);

    /// <summary>Full moons (Moon's apparent longitude 180° from the Sun's), in time order.</summary>
    public static IReadOnlyList<LunarPhaseEvent> FullMoons(Instant from, Instant to) =>
        Lunations.Find(LunarPhase.FullMoon, Start(from, to), to.JulianDayUt);

    /// <summary>The Sun reaching an apparent longitude in degrees (0 March equinox, 90 June solstice, 180, 270), in time order.</summary>
    public static IReadOnlyList<SolarLongitudeEvent> SunReachesLongitude(double lonDeg, Instant from, Instant to)
    {
        Guard.Finite(lonDeg, nameof(lonDeg));
        return SolarCrossings.Find(Arc.Normalize(lonDeg), 360.0, Start(from, to), to.JulianDayUt);
    }

    /// <summary>The 24 solar terms: the Sun at every multiple of 15°, in time order (see <see cref="SolarLongitudeEvent.SolarTerm"/>).</summary>
    public static IReadOnlyList<SolarLongitudeEvent> SolarTerms(Instant from, Instant to) =>
        SolarCrossings.Find(0.0, 15.0, Start(from, to), to.JulianDayUt);

    /// <summary>A body entering each sign (direct, or retrograde back into the previous sign), in time order.</summary>
    public static IReadOnlyList<SignIngressEvent> SignIngresses(Body body, Instant from, Instant to)
    {
        var track = Track(body, from, to);
        var crossings = new List<(double Jd, bool IsRetrograde, int Sign)>();
        var hits = new List<(double Jd, bool IsRetrograde)>();
        for (int sign = 0; sign < 12; sign++)
        {
            hits.Clear();
            track.Crossings(30.0 * sign, to.JulianDayUt, hits);
            foreach (var (jd, isRetrograde) in hits)
                crossings.Add((jd, isRetrograde, isRetrograde ? (sign + 11) % 12 : sign));
        }
        crossings.Sort((a, b) => a.Jd.CompareTo(b.Jd));
        return crossings.ConvertAll(c => new SignIngressEvent(Instant.FromJulianDayUt(c.Jd), body, c.Sign, c.IsRetrograde));
    }

    /// <summary>Stations (longitude speed changing sign), in time order; none for the Sun, Moon and mean node.</summary>
    public static IReadOnlyList<StationEvent> Stations(Body body, Instant from, Instant to) => Track(body, from, to).Stations;

    /// <summary>A transiting body making an exact aspect to a fixed longitude in degrees: both sides for aspects
    /// other than conjunction and opposition, every pass (retrograde ones too), in time order.</summary>
    public static IReadOnlyList<AspectTransitEvent> AspectsToPoint(Body transiting, double fixedLonDeg, AspectKind kind, Instant from, Instant to)
    {
        Guard.Finite(fixedLonDeg, nameof(fixedLonDeg));
        if (!Enum.IsDefined(kind)) throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown aspect.");
        return TransitPath.Build(transiting, from, to).AspectsToPoint(fixedLonDeg, kind);
    }

    internal static BodyTrack Track(Body body, Instant from, Instant to)
    {
        if (!Enum.IsDefined(body)) throw new ArgumentOutOfRangeException(nameof(body), body, "Unknown body.");
        return BodyTrack.Build(body, Start(from, to), to.JulianDayUt);
    }

    private static double Start(Instant from, Instant to)
    {
        if (!Instant.IsInRange(from.JulianDayUt) || !Instant.IsInRange(to.JulianDayUt))
            throw new ArgumentOutOfRangeException(nameof(from), "The window must lie inside 1800–2200.");
        if (!(from.JulianDayUt <= to.JulianDayUt))
            throw new ArgumentException("The window must not end before it starts.", nameof(to));
        return from.JulianDayUt;
    }
}
