namespace Orrery.Engine.Drawing.Skia;

/// <summary>Which font draws a character.</summary>
public enum GlyphSource
{
    /// <summary>The text font of the weight.</summary>
    Text,
    /// <summary>The symbol font, for what the text font lacks (emoji and other symbols).</summary>
    Symbols,
    /// <summary>No font has it: the replacement mark is drawn in its place.</summary>
    Replacement,
    /// <summary>A joiner or variation mark, which takes no room and draws nothing.</summary>
    None,
}
