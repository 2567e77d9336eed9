using System.Runtime.Intrinsics;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Frames;

/// <summary>Nutation of the Earth's axis: the IAU 1980 theory, terms of 0.0003″ and more (63 terms).</summary>
/// <remarks>Wahr (1981) as tabulated by Meeus, Astronomical Algorithms, table 22.A; within about 0.01″ of the full
/// series. Arguments D, M, M′, F, Ω are the Delaunay arguments of the same chapter.</remarks>
public static class Nutation
{
    // D, M, M', F, Omega multipliers; then Δψ sine coefficient and its rate per century; Δε cosine and its rate.
    // Units 0.0001″.
    private static readonly short[] Multipliers =
    [
        0,0,0,0,1, -2,0,0,2,2, 0,0,0,2,2, 0,0,0,0,2, 0,1,0,0,0, 0,0,1,0,0, -2,1,0,2,2, 0,0,0,2,1,
        0,0,1,2,2, -2,-1,0,2,2, -2,0,1,0,0, -2,0,0,2,1, 0,0,-1,2,2, 2,0,0,0,0, 0,0,1,0,1, 2,0,-1,2,2,
        0,0,-1,0,1, 0,0,1,2,1, -2,0,2,0,0, 0,0,-2,2,1, 2,0,0,2,2, 0,0,2,2,2, 0,0,2,0,0, -2,0,1,2,2,
        0,0,0,2,0, -2,0,0,2,0, 0,0,-1,2,1, 0,2,0,0,0, 2,0,-1,0,1, -2,2,0,2,2, 0,1,0,0,1, -2,0,1,0,1,
        0,-1,0,0,1, 0,0,2,-2,0, 2,0,-1,2,1, 2,0,1,2,2, 0,1,0,2,2, -2,1,1,0,0, 0,-1,0,2,2, 2,0,0,2,1,
        2,0,1,0,0, -2,0,2,2,2, -2,0,1,2,1, 2,0,-2,0,1, 2,0,0,0,1, 0,-1,1,0,0, -2,-1,0,2,1, -2,0,0,0,1,
        0,0,2,2,1, -2,0,2,0,1, -2,1,0,2,1, 0,0,1,-2,0, -1,0,1,0,0, -2,1,0,0,0, 1,0,0,0,0, 0,0,1,2,0,
        0,0,-2,2,2, -1,-1,1,0,0, 0,1,1,0,0, 0,-1,1,2,2, 2,-1,-1,2,2, 0,0,3,2,2, 2,-1,0,2,2,
    ];

    private const int ArgumentCount = 5, TermCount = 63, PaddedCount = 64;

    // Rates of the arguments, radians per century (the linear terms suffice for a rate).
    private static readonly double[] ArgumentRates =
        [445267.111480 * Deg, 35999.050340 * Deg, 477198.867398 * Deg, 483202.017538 * Deg, -1934.136261 * Deg];

    private const double Deg = Math.PI / 180;

    // The multipliers laid out argument by argument, each row padded to whole vectors with zeros.
    private static readonly double[] MultipliersByArgument = TransposeMultipliers();

    private static readonly double[] Coefficients =
    [
        -171996,-174.2,92025,8.9, -13187,-1.6,5736,-3.1, -2274,-0.2,977,-0.5, 2062,0.2,-895,0.5,
        1426,-3.4,54,-0.1, 712,0.1,-7,0, -517,1.2,224,-0.6, -386,-0.4,200,0, -301,0,129,-0.1,
        217,-0.5,-95,0.3, -158,0,0,0, 129,0.1,-70,0, 123,0,-53,0, 63,0,0,0, 63,0.1,-33,0, -59,0,26,0,
        -58,-0.1,32,0, -51,0,27,0, 48,0,0,0, 46,0,-24,0, -38,0,16,0, -31,0,13,0, 29,0,0,0, 29,0,-12,0,
        26,0,0,0, -22,0,0,0, 21,0,-10,0, 17,-0.1,0,0, 16,0,-8,0, -16,0.1,7,0, -15,0,9,0, -13,0,7,0,
        -12,0,6,0, 11,0,0,0, -10,0,5,0, -8,0,3,0, 7,0,-3,0, -7,0,0,0, -7,0,3,0, -7,0,3,0,
        6,0,0,0, 6,0,-3,0, 6,0,-3,0, -6,0,3,0, -6,0,3,0, 5,0,0,0, -5,0,3,0, -5,0,3,0,
        -5,0,3,0, 4,0,0,0, 4,0,0,0, 4,0,0,0, -4,0,0,0, -4,0,0,0, -4,0,0,0, 3,0,0,0,
        -3,0,0,0, -3,0,0,0, -3,0,0,0, -3,0,0,0, -3,0,0,0, -3,0,0,0, -3,0,0,0,
    ];

    /// <summary>Nutation in longitude and obliquity at an instant (TT), degrees; accurate to about 0.01″ in 1800–2200.</summary>
    public static NutationAngles Compute(Instant instant)
    {
        instant.EnsureInRange();
        return Compute(instant.CenturiesTt);
    }

    /// <summary>Nutation for Julian centuries of TT from J2000.0, degrees.</summary>
    internal static NutationAngles Compute(double t)
    {
        Span<double> args = stackalloc double[ArgumentCount];
        Arguments(t, args);
        Span<double> phases = stackalloc double[PaddedCount];
        Combine(args, phases);
        Span<double> sines = stackalloc double[TermCount], cosines = stackalloc double[TermCount];
        Bodies.VectorTrig.SinCos(phases[..TermCount], sines, cosines);
        double dpsi = 0, deps = 0;
        for (int k = 0, c = 0; k < TermCount; k++, c += 4)
        {
            dpsi += (Coefficients[c] + Coefficients[c + 1] * t) * sines[k];
            deps += (Coefficients[c + 2] + Coefficients[c + 3] * t) * cosines[k];
        }
        return new NutationAngles(dpsi / 36_000_000.0, deps / 36_000_000.0);
    }

    /// <summary>Nutation for Julian centuries of TT from J2000.0, degrees, and the rate of Δψ in degrees per day.</summary>
    internal static NutationAngles ComputeWithRate(double t, out double longitudeRateDegPerDay)
    {
        Span<double> args = stackalloc double[ArgumentCount];
        Arguments(t, args);
        Span<double> phases = stackalloc double[PaddedCount], phaseRates = stackalloc double[PaddedCount];
        Combine(args, phases);
        Combine(ArgumentRates, phaseRates);
        Span<double> sines = stackalloc double[TermCount], cosines = stackalloc double[TermCount];
        Bodies.VectorTrig.SinCos(phases[..TermCount], sines, cosines);
        double dpsi = 0, deps = 0, dpsiRate = 0;
        for (int k = 0, c = 0; k < TermCount; k++, c += 4)
        {
            dpsi += (Coefficients[c] + Coefficients[c + 1] * t) * sines[k];
            deps += (Coefficients[c + 2] + Coefficients[c + 3] * t) * cosines[k];
            dpsiRate += Coefficients[c] * cosines[k] * phaseRates[k];
        }
        longitudeRateDegPerDay = dpsiRate / 36_000_000.0 / 36525.0;
        return new NutationAngles(dpsi / 36_000_000.0, deps / 36_000_000.0);
    }

    private static void Arguments(double t, Span<double> args)
    {
        args[0] = (297.85036 + t * (445267.111480 + t * (-0.0019142 + t / 189474))) * Deg;
        args[1] = (357.52772 + t * (35999.050340 + t * (-0.0001603 - t / 300000))) * Deg;
        args[2] = (134.96298 + t * (477198.867398 + t * (0.0086972 + t / 56250))) * Deg;
        args[3] = (93.27191 + t * (483202.017538 + t * (-0.0036825 + t / 327270))) * Deg;
        args[4] = (125.04452 + t * (-1934.136261 + t * (0.0020708 + t / 450000))) * Deg;
    }

    // The phase of each term, four terms at a time; per term the products are summed in argument order, as a plain
    // loop would, so the result does not depend on the vector width.
    private static void Combine(ReadOnlySpan<double> args, Span<double> phases)
    {
        ReadOnlySpan<double> byArgument = MultipliersByArgument;
        for (var k = 0; k < PaddedCount; k += 4)
        {
            var sum = Vector256<double>.Zero;
            for (var j = 0; j < ArgumentCount; j++)
                sum += Vector256.Create(byArgument.Slice(j * PaddedCount + k, 4)) * Vector256.Create(args[j]);
            sum.CopyTo(phases.Slice(k, 4));
        }
    }

    private static double[] TransposeMultipliers()
    {
        var byArgument = new double[ArgumentCount * PaddedCount];
        for (var k = 0; k < TermCount; k++)
            for (var j = 0; j < ArgumentCount; j++)
                byArgument[j * PaddedCount + k] = Multipliers[k * ArgumentCount + j];
        return byArgument;
    }
}
