namespace Orrery.Engine.Drawing;

/// <summary>A deterministic measurer without fonts: every character is 0.5 × size wide (0.55 × size bold),
/// lines are 1.25 × size apart. Serves tests and machines without a font.</summary>
public sealed class FixedWidthMeasurer : ITextMeasurer
{
    /// <summary>Shared instance; it has no state.</summary>
    public static readonly FixedWidthMeasurer Instance = new();

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float size, FontWeight weight) =>
        text.Length * size * (weight == FontWeight.Bold ? 0.55f : 0.5f);

    /// <inheritdoc />
    public float LineHeight(float size) => size * 1.25f;
}
