using System.Collections.Concurrent;
using Orrery.Engine.Services.Fonts;
using SkiaSharp;

namespace Orrery.Engine.Drawing.Skia;

/// <summary>Measures text with the real font files, by per-character advances without kerning, so the
/// window can place every glyph exactly where layout measured it. Safe to share between threads.</summary>
public sealed class SkiaTextMeasurer : ITextMeasurer, IDisposable
{
    // Advances scale linearly with size (no hinting), so one size serves every size.
    private const float ReferenceSize = 100f;
    private const int CachedRange = 0x3000;

    /// <summary>The mark drawn for a character no font has.</summary>
    public const int Replacement = 0xFFFD;

    private readonly Face _regular;
    private readonly Face _bold;
    private readonly Face? _symbols;

    /// <summary>A measurer over the regular and bold font files and the symbol font, when there is one.</summary>
    public SkiaTextMeasurer(FontFiles files)
    {
        Files = files;
        _symbols = files.Symbols is { } symbols ? new Face(symbols, null) : null;
        _regular = new Face(files.Regular, this);
        _bold = new Face(files.Bold, this);
    }

    private static readonly Lazy<SkiaTextMeasurer> Shared = new(() => new SkiaTextMeasurer(FontLocator.Find()));

    /// <summary>The measurer of the default font, found through fontconfig on first use; throws
    /// <see cref="FontNotFoundException"/> when there is none.</summary>
    public static SkiaTextMeasurer Default => Shared.Value;

    /// <summary>The font files this measurer reads, one per weight.</summary>
    public FontFiles Files { get; }

    /// <inheritdoc />
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public float MeasureWidth(ReadOnlySpan<char> text, float size, FontWeight weight)
    {
        var face = FaceOf(weight);
        var total = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = CodepointAt(text, ref i);
            total += face.Advance(codepoint);
        }
        return total * size / ReferenceSize;
    }

    /// <inheritdoc />
    public float LineHeight(float size) => _regular.LineHeight * size / ReferenceSize;

    /// <summary>Distance from a line's top to its baseline at a font size.</summary>
    public float Ascent(float size) => _regular.Ascent * size / ReferenceSize;

    /// <summary>Ascent plus descent per em of the regular face: what atlas generators size glyphs by.</summary>
    public float HeightPerEm => _regular.Height / ReferenceSize;

    /// <summary>The typeface of a weight, for drawing text into pictures; owned by the measurer.</summary>
    public SKTypeface Typeface(FontWeight weight) => FaceOf(weight).Typeface;

    /// <summary>Advance of one code point at a font size (canvas units).</summary>
    public float Advance(int codepoint, float size, FontWeight weight) => FaceOf(weight).Advance(codepoint) * size / ReferenceSize;

    /// <summary>Whether the font of a weight has its own glyph for the code point.</summary>
    public bool HasGlyph(FontWeight weight, int codepoint) => FaceOf(weight).HasGlyph(codepoint);

    /// <summary>Which font draws a code point: the text font when it has it, else the symbol font, else the
    /// replacement mark; marks that only join or vary the character before them take no room.</summary>
    public GlyphSource SourceOf(int codepoint, FontWeight weight)
    {
        if (FaceOf(weight).HasGlyph(codepoint)) return GlyphSource.Text;
        if (IsJoinerOrVariation(codepoint)) return GlyphSource.None;
        return _symbols?.HasGlyph(codepoint) == true ? GlyphSource.Symbols : GlyphSource.Replacement;
    }

    /// <summary>Whether the symbol font has its own glyph for the code point.</summary>
    public bool SymbolsHave(int codepoint) => _symbols?.HasGlyph(codepoint) == true;

    private static bool IsJoinerOrVariation(int codepoint) =>
        codepoint is >= 0x200B and <= 0x200F or >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF or >= 0x1F3FB and <= 0x1F3FF;

    // The advance of a code point the text font lacks, at the reference size.
    private float FallbackAdvance(int codepoint, Face face) => codepoint == Replacement ? 0 : SourceOf(codepoint, face == _bold ? FontWeight.Bold : FontWeight.Regular) switch
    {
        GlyphSource.Symbols => _symbols!.Advance(codepoint),
        GlyphSource.None => 0,
        _ => face.Advance(Replacement),
    };

    /// <summary>The code point at <paramref name="i"/>, stepping over the low half of a surrogate pair.</summary>
    public static int CodepointAt(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
        _symbols?.Dispose();
    }

    private Face FaceOf(FontWeight weight) => weight == FontWeight.Bold ? _bold : _regular;

    private sealed class Face : IDisposable
    {
        private readonly SKTypeface _typeface;
        private readonly SKFont _font;
        private readonly object _fontGate = new();
        private readonly float[] _advances = new float[CachedRange];
        private readonly ConcurrentDictionary<int, float> _otherAdvances = new();

        private readonly SkiaTextMeasurer? _fallback;

        // A text face asks the measurer about the characters it lacks; the symbol face has no fallback.
        public Face(string file, SkiaTextMeasurer? fallback)
        {
            _fallback = fallback;
            _typeface = SKTypeface.FromFile(file)
                        ?? throw new FontNotFoundException($"the font file {file} could not be read");
            _font = new SKFont(_typeface, ReferenceSize) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
            _font.GetFontMetrics(out var metrics);
            Ascent = -metrics.Ascent;
            Height = metrics.Descent - metrics.Ascent;
            LineHeight = metrics.Descent - metrics.Ascent + metrics.Leading;
            Array.Fill(_advances, float.NaN);
        }

        public float Ascent { get; }

        public float Height { get; }

        public SKTypeface Typeface => _typeface;

        public float LineHeight { get; }

        public float Advance(int codepoint)
        {
            if (codepoint is >= 0 and < CachedRange)
            {
                var cached = _advances[codepoint];
                if (!float.IsNaN(cached)) return cached;
                return _advances[codepoint] = Measure(codepoint);
            }
            return _otherAdvances.GetOrAdd(codepoint, Measure);
        }

        public bool HasGlyph(int codepoint)
        {
            lock (_fontGate) return _font.GetGlyph(codepoint) != 0;
        }

        private float Measure(int codepoint)
        {
            Span<ushort> glyph = stackalloc ushort[1];
            Span<float> width = stackalloc float[1];
            lock (_fontGate)
            {
                glyph[0] = _font.GetGlyph(codepoint);
                if (glyph[0] != 0 || _fallback is null || codepoint <= ' ') _font.GetGlyphWidths(glyph, width, Span<SKRect>.Empty);
            }
            return glyph[0] == 0 && _fallback is not null && codepoint > ' ' ? _fallback.FallbackAdvance(codepoint, this) : width[0];
        }

        /// <inheritdoc />
        public void Dispose()
        {
            _font.Dispose();
            _typeface.Dispose();
        }
    }
}
