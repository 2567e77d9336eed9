using System.Runtime.CompilerServices;

namespace Orrery.Ephemeris.Bodies;

/// <summary>Heliocentric positions of the planets and the Earth from VSOP87D, mean ecliptic and equinox of date.</summary>
internal static class Vsop87
{
    /// <summary>Gaussian gravitational constant squared: the Sun's GM in au³/day².</summary>
    public const double SunGm = 0.01720209895 * 0.01720209895;

    private const int EarthIndex = 7;
    private static readonly string[] Files = ["mer", "ven", "mar", "jup", "sat", "ura", "nep", "ear"];

    // Truncation thresholds (L and B in radians, R in au), chosen by comparing with the full series at 400 instants
    // over 1800–2200. Radius thresholds scale with the body's least distance from the Earth; the Earth is kept
    // tightest because its errors enter every body. Worst geocentric effect: Mercury 0.04″, Venus 0.08″, Mars 0.17″,
    // Jupiter 0.12″, Saturn 0.14″, Uranus 0.11″, Neptune 0.11″, the Sun 0.01″.
    private static readonly double[][] Thresholds =
    [
        [3e-8, 3e-8, 1.65e-8], [1e-8, 1e-8, 2.6e-9], [1e-8, 1e-8, 3.7e-9], [3e-8, 3e-8, 1.17e-7],
        [3e-8, 3e-8, 2.4e-7], [3e-8, 3e-8, 5.1e-7], [3e-8, 3e-8, 8.4e-7], [3e-9, 3e-9, 3e-9],
    ];

    private static readonly Lazy<Vsop87Series>[] Series = Files
        .Select((file, i) => new Lazy<Vsop87Series>(() => Vsop87Series.Load("VSOP87D." + file, Thresholds[i][0], Thresholds[i][1], Thresholds[i][2])))
        .ToArray();

    /// <summary>Longitude shift (radians) from the IAU 1976 general precession built into VSOP87D's equinox of date
    /// to the IAU 2006 precession (Capitaine et al. 2003) of the reference frames: −0.300″ per century.</summary>
    public static double PrecessionCorrection(double t) => (-0.300405 - 0.0056952 * t) * t * Math.PI / 180 / 3600;

    /// <summary>Rate of <see cref="PrecessionCorrection"/>, radians per day.</summary>
    public static double PrecessionRateCorrection(double t) =>
        (-0.300405 - 2 * 0.0056952 * t) / 36525.0 * Math.PI / 180 / 3600;

    // Giant planets as perturbers of integrated orbits: 1e-6 rad / 1e-6 au is far below what moves a distant body.
    private static readonly Lazy<Vsop87Series>[] Perturbers = Files[3..7]
        .Select(file => new Lazy<Vsop87Series>(() => Vsop87Series.Load("VSOP87D." + file, 1e-6, 1e-6, 1e-6)))
        .ToArray();

    /// <summary>Heliocentric position of Jupiter, Saturn, Uranus or Neptune (index 0–3) to about 1″, ecliptic of date, au.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vec3 PerturberPosition(int index, double centuries)
    {
        Span<double> values = stackalloc double[3];
        Span<double> rates = stackalloc double[3];
        Perturbers[index].Value.Evaluate(centuries / 10.0, values, rates);
        return Vec3.FromSpherical(values[0], values[1], values[2]);
    }

    /// <summary>Whether a body has a VSOP87 series (Mercury to Neptune).</summary>
    public static bool Covers(Body body) => body is >= Body.Mercury and <= Body.Neptune;

    /// <summary>Heliocentric state of a planet (Mercury … Neptune), au and au/day, for TT centuries from J2000.</summary>
    public static StateVector Heliocentric(Body body, double centuries) =>
        Evaluate(Series[(int)body - (int)Body.Mercury].Value, centuries);

    /// <summary>Heliocentric state of the Earth, au and au/day, for TT centuries from J2000.</summary>
    public static StateVector Earth(double centuries) => Evaluate(Series[EarthIndex].Value, centuries);

    /// <summary>Terms kept for a body (<see cref="Body.Sun"/> stands for the Earth).</summary>
    internal static int TermCount(Body body) =>
        (body == Body.Sun ? Series[EarthIndex] : Series[(int)body - (int)Body.Mercury]).Value.TermCount;

    private static StateVector Evaluate(Vsop87Series series, double centuries)
    {
        Span<double> values = stackalloc double[3];
        Span<double> rates = stackalloc double[3];
        series.Evaluate(centuries / 10.0, values, rates);
        const double perDay = 1.0 / 365250.0;
        return StateVector.FromSpherical(values[0], values[1], values[2],
            rates[0] * perDay, rates[1] * perDay, rates[2] * perDay);
    }
}
