using System.Text;
using HarfBuzzSharp;
using Orrery.Engine.Services.Fonts;
using HarfBuzzBuffer = HarfBuzzSharp.Buffer;

namespace Orrery.Engine.Drawing.Bidi;

/// <summary>Shapes a right-to-left run with HarfBuzz on the text font and writes the result back as code points
/// in drawing order: each Arabic letter becomes the presentation form of its joined shape (initial, medial, final,
/// isolated, lam-alef), which the font maps to the very glyph the shaping chose. Hebrew and other runs come back
/// reversed with brackets mirrored. Without the font the run is only reversed.</summary>
internal static class ArabicShaper
{
    private static readonly Lazy<ShapingFont?> Font = new(ShapingFont.Load);

    /// <summary>The run's code points in drawing order, and where each logical character went.</summary>
    public static ShapedRun Shape(ReadOnlySpan<char> run)
    {
        var font = Font.Value;
        if (font is null) return Reversed(run);
        using var buffer = new HarfBuzzBuffer();
        buffer.AddUtf16(run);
        buffer.Direction = Direction.RightToLeft;
        buffer.GuessSegmentProperties();
        lock (font) font.Font.Shape(buffer);
        var text = new StringBuilder(run.Length);
        var visualOf = new int[run.Length];
        Array.Fill(visualOf, -1);
        foreach (var glyph in buffer.GlyphInfos)
        {
            var cluster = (int)glyph.Cluster;
            if (cluster < run.Length && visualOf[cluster] < 0) visualOf[cluster] = text.Length;
            // Format characters (direction marks, joiners) are drawn as nothing; the shaper gives them the space glyph.
            var isFormat = cluster < run.Length && char.GetUnicodeCategory(run[cluster]) == System.Globalization.UnicodeCategory.Format;
            text.Append(!isFormat && font.CodepointOf(glyph.Codepoint) is { } codepoint ? char.ConvertFromUtf32(codepoint) : run[cluster].ToString());
        }
        // A character joined into another's glyph (the alef of lam-alef) stands where that glyph stands.
        for (var i = 0; i < run.Length; i++)
            if (visualOf[i] < 0) visualOf[i] = i > 0 ? visualOf[i - 1] : 0;
        return new ShapedRun(text.ToString(), visualOf);
    }

    private static ShapedRun Reversed(ReadOnlySpan<char> run)
    {
        var text = new char[run.Length];
        var visualOf = new int[run.Length];
        for (var i = 0; i < run.Length; i++)
        {
            text[run.Length - 1 - i] = Mirrored(run[i]);
            visualOf[i] = run.Length - 1 - i;
        }
        return new ShapedRun(new string(text), visualOf);
    }

    private static char Mirrored(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<', '«' => '»', '»' => '«',
        _ => c,
    };

    /// <summary>The text font for shaping, and its glyphs' code points for writing the shapes back.</summary>
    private sealed class ShapingFont(HarfBuzzSharp.Font font, Dictionary<uint, int> codepoints)
    {
        private static readonly (int First, int Last)[] Blocks =
        [
            (0x0020, 0x00FF), (0x0590, 0x05FF), (0x0600, 0x06FF), (0x0750, 0x077F),
            (0xFB1D, 0xFB4F), (0xFE70, 0xFEFF), (0xFB50, 0xFDFF),
        ];

        public HarfBuzzSharp.Font Font { get; } = font;

        public int? CodepointOf(uint glyph) => codepoints.TryGetValue(glyph, out var codepoint) ? codepoint : null;

        public static ShapingFont? Load()
        {
            try
            {
                using var blob = Blob.FromFile(FontLocator.Find().Regular);
                var face = new Face(blob, 0);
                var font = new HarfBuzzSharp.Font(face);
                // The first code point of a glyph wins: a base letter before its presentation forms.
                var codepoints = new Dictionary<uint, int>();
                foreach (var (first, last) in Blocks)
                    for (var codepoint = first; codepoint <= last; codepoint++)
                        if (font.TryGetGlyph((uint)codepoint, out var glyph)) codepoints.TryAdd(glyph, codepoint);
                return new ShapingFont(font, codepoints);
            }
            catch (Exception e) when (e is FontNotFoundException or IOException or DllNotFoundException or InvalidOperationException)
            {
                Services.Log.Warn($"text: right-to-left runs are reversed without shaping ({e.Message})");
                return null;
            }
        }
    }
}

/// <summary>A shaped run: its code points in drawing order and the drawing position of each logical character.</summary>
internal sealed record ShapedRun(string Text, int[] VisualOf)
{
    /// <summary>Characters of <see cref="Text"/> left of the right edge of logical character <paramref name="logical"/>.</summary>
    public int RightEdgeOf(int logical) => VisualOf[logical] + 1;
}
