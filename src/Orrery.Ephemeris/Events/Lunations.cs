using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>New and full moons: a mean-lunation guess, then a safeguarded Newton refinement of the elongation.</summary>
internal static class Lunations
{
    // Mean phases and their four largest periodic corrections (Meeus, Astronomical Algorithms, ch. 49): a guess
    // within about an hour, which Newton's method turns into the exact syzygy in two evaluations.
    private const double SynodicMonthDays = 29.530588861;
    private const double MeanNewMoonJd = 2451550.09766;
    private const double BracketDays = 1.5;
    // With the elongation's curvature below 0.5°/day² against a slope above 11°/day, a step under 1e-3 day leaves
    // under 0.002 s of error.
    private const double AcceptStepDays = 1e-3;

    public static List<LunarPhaseEvent> Find(LunarPhase phase, double fromJd, double toJd)
    {
        double target = phase == LunarPhase.NewMoon ? 0.0 : 180.0;
        double offset = target / 360.0;
        var found = new List<LunarPhaseEvent>((int)((toJd - fromJd) / SynodicMonthDays) + 2);
        long k = (long)Math.Floor((fromJd - MeanNewMoonJd) / SynodicMonthDays - offset) - 1;
        for (; ; k++)
        {
            double guess = Guess(k + offset);
            if (guess - BracketDays >= toJd) break;
            if (guess + BracketDays < fromJd) continue;
            double lo = Ephemeris.Clamp(guess - BracketDays), hi = Ephemeris.Clamp(guess + BracketDays);
            double moonLon = 0, moonSpeed = 0, lastJd = guess;
            double t = RootFinder.Newton(jd =>
            {
                var moon = Ephemeris.At(Body.Moon, jd);
                var sun = Ephemeris.At(Body.Sun, jd);
                (moonLon, moonSpeed, lastJd) = (moon.LongitudeDeg, moon.SpeedDegPerDay, jd);
                return (Arc.Wrap180(moon.LongitudeDeg - sun.LongitudeDeg - target), moon.SpeedDegPerDay - sun.SpeedDegPerDay);
            }, guess, lo, hi, isIncreasing: true, AcceptStepDays);
            if (t >= fromJd && t < toJd)
                found.Add(new LunarPhaseEvent(Instant.FromJulianDayUt(t), phase, Arc.Normalize(moonLon + moonSpeed * (t - lastJd))));
        }
        return found;
    }

    /// <summary>Julian day of the corrected mean phase <paramref name="lunation"/> (integer: new, +0.5: full).</summary>
    private static double Guess(double lunation)
    {
        double t = lunation / 1236.85;
        double e = 1 - 0.002516 * t;
        double m = (2.5534 + 29.10535670 * lunation) * Arc.Rad;          // Sun's mean anomaly
        double mp = (201.5643 + 385.81693528 * lunation) * Arc.Rad;      // Moon's mean anomaly
        double f = (160.7108 + 390.67050284 * lunation) * Arc.Rad;       // Moon's argument of latitude
        bool isNew = lunation == Math.Floor(lunation);
        double correction = (isNew ? -0.40720 : -0.40614) * Math.Sin(mp) + (isNew ? 0.17241 : 0.17302) * e * Math.Sin(m)
            + (isNew ? 0.01608 : 0.01614) * Math.Sin(2 * mp) + (isNew ? 0.01039 : 0.01043) * Math.Sin(2 * f);
        return MeanNewMoonJd + SynodicMonthDays * lunation + 0.00015437 * t * t + correction;
    }
}
