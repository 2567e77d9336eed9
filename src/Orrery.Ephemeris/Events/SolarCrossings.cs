using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>The Sun reaching given longitudes: a mean-motion guess, then a safeguarded Newton refinement.</summary>
internal static class SolarCrossings
{
    private const double MeanMotionDegPerDay = 360.0 / 365.2422;
    // The true Sun runs up to about two days ahead of or behind its mean motion.
    private const double BracketDays = 5.0;
    // The Sun's curvature (under 0.0003°/day²) against its slope (about 1°/day): a step under 0.01 day leaves
    // an error under 1e-8 day.
    private const double AcceptStepDays = 1e-2;

    /// <summary>Crossings of <paramref name="firstLonDeg"/>, then every <paramref name="stepDeg"/> beyond it (360
    /// for one longitude, 15 for the solar terms), in time order within [from, to).</summary>
    public static List<SolarLongitudeEvent> Find(double firstLonDeg, double stepDeg, double fromJd, double toJd)
    {
        var found = new List<SolarLongitudeEvent>();
        double start = Ephemeris.At(Body.Sun, fromJd).LongitudeDeg;
        double ahead = Arc.Normalize(firstLonDeg - start) % stepDeg;
        double target = Arc.Normalize(start + ahead);
        double guess = fromJd + ahead / MeanMotionDegPerDay;
        while (guess - BracketDays < toJd)
        {
            double lon = target;
            double lo = Ephemeris.Clamp(guess - BracketDays), hi = Ephemeris.Clamp(guess + BracketDays);
            double t = RootFinder.Newton(jd => Offset(jd, lon), guess, lo, hi, isIncreasing: true, AcceptStepDays);
            if (t >= fromJd && t < toJd) found.Add(new SolarLongitudeEvent(Instant.FromJulianDayUt(t), RoundTarget(lon)));
            target = Arc.Normalize(target + stepDeg);
            guess = t + stepDeg / MeanMotionDegPerDay;
        }
        return found;
    }

    private static (double, double) Offset(double jd, double lonDeg)
    {
        var sun = Ephemeris.At(Body.Sun, jd);
        return (Arc.Wrap180(sun.LongitudeDeg - lonDeg), sun.SpeedDegPerDay);
    }

    // Keeps whole-degree targets exact after repeated additions.
    private static double RoundTarget(double lon)
    {
        double r = Math.Round(lon, 9);
        return r >= 360.0 ? 0.0 : r;
    }
}
