using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Aspects;

namespace Orrery.Almanac.Natal;

/// <summary>The orb tables of the three orb sets, in degrees for luminary / planet / node, Chiron and Lilith / angle.</summary>
/// <remarks>
/// Standard (the service's own): conjunction and opposition 10 / 8 / 5 / 8, trine and square 8 / 7 / 4 / 7, sextile
/// 6 / 5 / 3 / 5; quincunx 3 / 3 / 2 / 2, sesquiquadrate 3 / 2 / 1 / 2, semi-sextile and semi-square 2 / 2 / 1 / 1.
/// Tight: 8 / 6 / 3 / 6, 6 / 5 / 3 / 5, 4 / 3 / 2 / 3; quincunx and sesquiquadrate 2 / 1.5 / 1 / 1, semi-sextile and
/// semi-square 1.5 / 1 / 0.5 / 1. Wide: 12 / 10 / 6 / 10, 10 / 8 / 5 / 8, 7 / 6 / 4 / 6; quincunx and sesquiquadrate
/// 4 / 3 / 2 / 3, semi-sextile and semi-square 3 / 2 / 1 / 2. No two aspects' ranges overlap in any set.
/// Without minor aspects the four minor rows are 0.
/// </remarks>
internal static class ChartOrbs
{
    private static readonly AspectKind[] Minor =
        [AspectKind.Quincunx, AspectKind.SemiSextile, AspectKind.SemiSquare, AspectKind.Sesquiquadrate];

    private static readonly OrbTable Tight = Table(
        conjunction: [8, 6, 3, 6], trine: [6, 5, 3, 5], sextile: [4, 3, 2, 3], quincunx: [2, 1.5, 1, 1], semi: [1.5, 1, 0.5, 1]);

    private static readonly OrbTable Wide = Table(
        conjunction: [12, 10, 6, 10], trine: [10, 8, 5, 8], sextile: [7, 6, 4, 6], quincunx: [4, 3, 2, 3], semi: [3, 2, 1, 2]);

    private static readonly OrbTable TightMajor = Tight.Without(Minor);
    private static readonly OrbTable WideMajor = Wide.Without(Minor);

    public static OrbTable For(ChartOptions options) => (options.Orbs, options.HasMinorAspects) switch
    {
        (OrbSet.Tight, true) => Tight,
        (OrbSet.Tight, false) => TightMajor,
        (OrbSet.Wide, true) => Wide,
        (OrbSet.Wide, false) => WideMajor,
        (_, true) => OrbTable.Default,
        _ => OrbTable.MajorOnly,
    };

    /// <summary>The options' orb set for the five major aspects only, whatever the minor aspects are set to.</summary>
    public static OrbTable MajorFor(ChartOptions options) => For(options with { HasMinorAspects = false });

    private static OrbTable Table(double[] conjunction, double[] trine, double[] sextile, double[] quincunx, double[] semi) =>
        OrbTable.Create((kind, pointClass) => (kind switch
        {
            AspectKind.Conjunction or AspectKind.Opposition => conjunction,
            AspectKind.Trine or AspectKind.Square => trine,
            AspectKind.Sextile => sextile,
            AspectKind.Quincunx or AspectKind.Sesquiquadrate => quincunx,
            _ => semi,
        })[(int)pointClass]);
}
