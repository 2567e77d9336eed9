using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>New and full moons: a mean-lunation guess, then a safeguarded Newton refinement of the elongation.</summary>
internal static class Lunations
{
    // Mean synodic month and the mean new moon of 2000-01-06 (Meeus, Astronomical Algorithms, ch. 49).
    private const double SynodicMonthDays = 29.530588861;
    private const double MeanNewMoonJd = 2451550.09766;
    // The true syzygy stays within about 0.6 day of the mean one; the bracket is wider for safety.
    private const double BracketDays = 1.5;
    private const double ToleranceDays = 1e-6;

    public static List<LunarPhaseEvent> Find(LunarPhase phase, double fromJd, double toJd)
    {
        double target = phase == LunarPhase.NewMoon ? 0.0 : 180.0;
        double offset = target / 360.0;
        var found = new List<LunarPhaseEvent>((int)((toJd - fromJd) / SynodicMonthDays) + 2);
        long k = (long)Math.Floor((fromJd - MeanNewMoonJd) / SynodicMonthDays - offset) - 1;
        for (; ; k++)
        {
            double guess = MeanNewMoonJd + (k + offset) * SynodicMonthDays;
            if (guess - BracketDays >= toJd) break;
            if (guess + BracketDays < fromJd) continue;
            double lo = Ephemeris.Clamp(guess - BracketDays), hi = Ephemeris.Clamp(guess + BracketDays);
            double t = RootFinder.Newton(jd => Elongation(jd, target), guess, lo, hi, isIncreasing: true, ToleranceDays);
            if (t >= fromJd && t < toJd)
                found.Add(new LunarPhaseEvent(Instant.FromJulianDayUt(t), phase, Ephemeris.At(Body.Moon, t).LongitudeDeg));
        }
        return found;
    }

    private static (double, double) Elongation(double jd, double target)
    {
        var moon = Ephemeris.At(Body.Moon, jd);
        var sun = Ephemeris.At(Body.Sun, jd);
        return (Arc.Wrap180(moon.LongitudeDeg - sun.LongitudeDeg - target), moon.SpeedDegPerDay - sun.SpeedDegPerDay);
    }
}
