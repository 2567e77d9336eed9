namespace Orrery.Ephemeris.Aspects;

/// <summary>Allowed orbs in degrees by aspect and point class; immutable and shareable between threads.
/// A pair of points gets the wider of their two orbs, so any aspect to a luminary is allowed the luminary's orb.</summary>
/// <remarks>
/// <see cref="Default"/> (degrees; columns luminary / planet / minor point / angle):
/// conjunction and opposition 10 / 8 / 5 / 8; trine and square 8 / 7 / 4 / 7; sextile 6 / 5 / 3 / 5;
/// quincunx 3 / 3 / 2 / 2; sesquiquadrate 3 / 2 / 1 / 2; semi-sextile and semi-square 2 / 2 / 1 / 1.
/// With these no two aspects' ranges overlap, so a pair makes at most one aspect. An orb of 0 disables a cell.
/// </remarks>
public sealed class OrbTable
{
    private static readonly int Kinds = Enum.GetValues<AspectKind>().Length;
    private static readonly int Classes = Enum.GetValues<PointClass>().Length;
    private readonly double[] _orbs;

    private OrbTable(double[] orbs) => _orbs = orbs;

    /// <summary>The documented default table.</summary>
    public static OrbTable Default { get; } = new(new double[]
    {
        10, 8, 5, 8,    // conjunction
        10, 8, 5, 8,    // opposition
        8, 7, 4, 7,     // trine
        8, 7, 4, 7,     // square
        6, 5, 3, 5,     // sextile
        3, 3, 2, 2,     // quincunx
        2, 2, 1, 1,     // semi-sextile
        2, 2, 1, 1,     // semi-square
        3, 2, 1, 2,     // sesquiquadrate
    });

    /// <summary>The default table with the four minor aspects switched off.</summary>
    public static OrbTable MajorOnly { get; } = Default.Without(AspectKind.Quincunx, AspectKind.SemiSextile,
        AspectKind.SemiSquare, AspectKind.Sesquiquadrate);

    /// <summary>A table built cell by cell; orbs must be finite, in [0, 30] degrees.</summary>
    public static OrbTable Create(Func<AspectKind, PointClass, double> orbDeg)
    {
        ArgumentNullException.ThrowIfNull(orbDeg);
        var orbs = new double[Kinds * Classes];
        for (int k = 0; k < Kinds; k++)
            for (int c = 0; c < Classes; c++)
            {
                double orb = orbDeg((AspectKind)k, (PointClass)c);
                if (!(orb >= 0 && orb <= 30))
                    throw new ArgumentOutOfRangeException(nameof(orbDeg), orb, $"Orb for {(AspectKind)k}/{(PointClass)c} must lie in [0, 30] degrees.");
                orbs[k * Classes + c] = orb;
            }
        return new OrbTable(orbs);
    }

    /// <summary>This table with the given aspects disabled.</summary>
    public OrbTable Without(params AspectKind[] kinds) =>
        Create((k, c) => Array.IndexOf(kinds, k) >= 0 ? 0 : Orb(k, c));

    /// <summary>The orb in degrees allowed for one point class.</summary>
    public double Orb(AspectKind kind, PointClass pointClass) => _orbs[(int)kind * Classes + (int)pointClass];

    /// <summary>The orb in degrees allowed between two points: the wider of theirs.</summary>
    public double Orb(AspectKind kind, PointClass a, PointClass b) => Math.Max(Orb(kind, a), Orb(kind, b));
}
