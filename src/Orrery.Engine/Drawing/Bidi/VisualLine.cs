namespace Orrery.Engine.Drawing.Bidi;

/// <summary>A line as it is drawn, left to right: right-to-left runs reversed into place and Arabic letters in
/// their joined forms. <see cref="CaretIndex"/> turns a caret between logical characters into a position in
/// <see cref="Text"/>.</summary>
public sealed class VisualLine
{
    private readonly int[] _caretIndex;

    internal VisualLine(string text, int[] caretIndex)
    {
        Text = text;
        _caretIndex = caretIndex;
    }

    /// <summary>The characters in drawing order.</summary>
    public string Text { get; }

    /// <summary>How many characters of <see cref="Text"/> lie left of a caret placed before logical character
    /// <paramref name="logicalCaret"/> (0 to the logical length).</summary>
    public int CaretIndex(int logicalCaret) => _caretIndex[Math.Clamp(logicalCaret, 0, _caretIndex.Length - 1)];

    /// <summary>A line with no right-to-left text: drawn as it is.</summary>
    internal static VisualLine Plain(string text) => new(text, Enumerable.Range(0, text.Length + 1).ToArray());
}
