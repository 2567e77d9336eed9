namespace Orrery.Ephemeris.Aspects;

/// <summary>Facts about each <see cref="AspectKind"/>.</summary>
public static class AspectKinds
{
    /// <summary>Every kind, in enum order.</summary>
    public static IReadOnlyList<AspectKind> All { get; } = Enum.GetValues<AspectKind>();

    private static readonly double[] Angles = { 0, 180, 120, 90, 60, 150, 30, 45, 135 };

    /// <summary>The exact angle of the aspect in degrees, [0, 180].</summary>
    public static double ExactAngleDeg(this AspectKind kind) => Angles[(int)kind];

    /// <summary>True for the five major (Ptolemaic) aspects.</summary>
    public static bool IsMajor(this AspectKind kind) => kind <= AspectKind.Sextile;
}
