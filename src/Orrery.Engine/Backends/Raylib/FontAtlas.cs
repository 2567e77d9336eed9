using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>One font loaded at one pixel size with a set of code points, with a direct code point → glyph
/// table so drawing a glyph needs no search. Code points outside the set draw the replacement mark.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private const int TableSize = 0x2700;
    private readonly Raylib_cs.Font _font;
    private readonly short[] _glyphOf = new short[TableSize];
    private readonly Dictionary<int, int> _otherGlyphs = [];
    private readonly int _fallback;

    /// <param name="path">The font file the atlas is drawn from.</param>
    /// <param name="pixelSize">The glyphs' height in pixels.</param>
    /// <param name="codepoints">The characters the atlas holds.</param>
    /// <param name="version">The <see cref="GlyphSet.Version"/> the code points came from.</param>
    public FontAtlas(string path, int pixelSize, int[] codepoints, int version)
    {
        Version = version;
        _font = RL.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
        RL.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        LetGoOfGlyphImages();
        Array.Fill(_glyphOf, (short)-1);
        for (var i = 0; i < _font.GlyphCount; i++)
        {
            var codepoint = _font.Glyphs[i].Value;
            if (codepoint is >= 0 and < TableSize) _glyphOf[codepoint] = (short)i;
            else _otherGlyphs[codepoint] = i;
        }
        // The replacement mark where the atlas has it, else "?".
        _fallback = _otherGlyphs.TryGetValue(0xFFFD, out var replacement) ? replacement : Math.Max(0, (int)_glyphOf['?']);
    }

    /// <summary>The glyph set version this atlas was built from.</summary>
    public int Version { get; }

    /// <summary>Draws one glyph with its line top at <paramref name="topLeft"/> (window pixels).</summary>
    public void Draw(int codepoint, Vector2 topLeft, Raylib_cs.Color tint)
    {
        var index = codepoint is >= 0 and < TableSize
            ? (_glyphOf[codepoint] >= 0 ? _glyphOf[codepoint] : _fallback)
            : _otherGlyphs.GetValueOrDefault(codepoint, _fallback);
        if (index >= _font.GlyphCount) return;
        var rec = _font.Recs[index];
        var glyph = _font.Glyphs[index];
        float pad = _font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var target = new Rectangle(topLeft.X + glyph.OffsetX - pad, topLeft.Y + glyph.OffsetY - pad, source.Width, source.Height);
        RL.DrawTexturePro(_font.Texture, source, target, Vector2.Zero, 0, tint);
    }

    public void Dispose() => RL.UnloadFont(_font);

    // The loader keeps a copy of every glyph beside the atlas texture; drawing reads only the texture and the
    // rectangles, so the copies go (unloading the font skips a glyph without an image).
    private void LetGoOfGlyphImages()
    {
        for (var i = 0; i < _font.GlyphCount; i++)
        {
            RL.UnloadImage(_font.Glyphs[i].Image);
            _font.Glyphs[i].Image = default;
        }
    }
}
