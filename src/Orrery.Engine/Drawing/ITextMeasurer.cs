namespace Orrery.Engine.Drawing;

/// <summary>Measures text in canvas units; the same measurer serves layout headless and in the window,
/// so that wrapping matches. Implementations must be safe to call from several threads at once: long texts are
/// laid out on a worker thread.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the text at a font size (canvas units).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float size, FontWeight weight);

    /// <summary>Distance between baselines of two lines at a font size (canvas units).</summary>
    float LineHeight(float size);
}
