using System.Runtime.CompilerServices;

namespace Orrery.Ephemeris.Bodies;

/// <summary>Integrates a small body's heliocentric orbit (mean ecliptic and equinox J2000, au, au/day) under the Sun
/// and the four giant planets, with a fixed-step classical Runge–Kutta scheme.</summary>
/// <remarks>The inner planets' masses are added to the Sun's. Planet masses are IAU 2009 / DE4xx mass ratios.</remarks>
internal static class OrbitIntegrator
{
    // A segment is integrated once per five years of orbit, too seldom for the runtime to optimise this code by
    // itself: unoptimised, the first chart of such a span waits about 70 ms for it instead of 10.
    private const double SunGm = Vsop87.SunGm * (1 + 1 / 6023600.0 + 1 / 408523.71 + 1 / 328900.56 + 1 / 3098703.59);
    private static readonly double[] PlanetGm =
        [Vsop87.SunGm / 1047.348644, Vsop87.SunGm / 3497.9018, Vsop87.SunGm / 22902.98, Vsop87.SunGm / 19412.26];

    /// <summary>Steps from a state at TT Julian day <paramref name="start"/> by <paramref name="step"/> days,
    /// <paramref name="count"/> times; returns the states at every step, the start included.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static StateVector[] Run(StateVector state, double start, double step, int count)
    {
        var states = new StateVector[count + 1];
        states[0] = state;
        var jd = start;
        for (var i = 1; i <= count; i++, jd += step)
            states[i] = state = RungeKuttaStep(state, jd, step);
        return states;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static StateVector RungeKuttaStep(StateVector s, double jd, double h)
    {
        var (r, v) = (s.Position, s.Velocity);
        var a1 = Acceleration(r, jd);
        var mid = Planets(jd + h / 2);
        var a2 = Acceleration(r + (h / 2) * v, mid);
        var a3 = Acceleration(r + (h / 2) * v + (h * h / 4) * a1, mid);
        var a4 = Acceleration(r + h * v + (h * h / 2) * a2, Planets(jd + h));
        // Runge–Kutta–Nyström form of the classical scheme for r'' = a(r, t).
        var position = r + h * v + (h * h / 6) * (a1 + a2 + a3);
        var velocity = v + (h / 6) * (a1 + 2 * a2 + 2 * a3 + a4);
        return new StateVector(position, velocity);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vec3 Acceleration(Vec3 r, double jd) => Acceleration(r, Planets(jd));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vec3 Acceleration(Vec3 r, Vec3[] planets)
    {
        var d = r.Length;
        var a = (-SunGm / (d * d * d)) * r;
        for (var i = 0; i < planets.Length; i++)
        {
            var toPlanet = planets[i] - r;
            var dp = toPlanet.Length;
            var rp = planets[i].Length;
            a = a + PlanetGm[i] * ((1 / (dp * dp * dp)) * toPlanet - (1 / (rp * rp * rp)) * planets[i]);
        }
        return a;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vec3[] Planets(double jd)
    {
        var t = (jd - 2451545.0) / 36525.0;
        var precession = new Frames.EclipticPrecession(t);
        var result = new Vec3[4];
        for (var i = 0; i < 4; i++)
            result[i] = precession.ToJ2000(Vsop87.PerturberPosition(i, t));
        return result;
    }
}
