using Orrery.Engine.Drawing;
using Orrery.Engine.Services.Fonts;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>Font atlases loaded at the pixel size they are drawn at, so text stays crisp at any window
/// size. Least recently used atlases are unloaded past a limit. An atlas is rebuilt when text needs
/// characters it does not hold yet and the font has them.</summary>
internal sealed class RaylibFonts : IDisposable
{
    private const int Limit = 32;
    private readonly Dictionary<(FontWeight, int), (FontAtlas Atlas, long LastUse)> _loaded = [];
    private readonly FontFiles _files;
    private readonly float _heightPerEm;
    private readonly GlyphSet _regularGlyphs;
    private readonly GlyphSet _boldGlyphs;
    private readonly GlyphSet? _symbolGlyphs;
    private long _uses;

    /// <param name="files">The font files, one per weight.</param>
    /// <param name="heightPerEm">The font's ascent plus descent per em: the atlas generator sizes glyphs by that height.</param>
    /// <param name="fontHas">Whether the font file of a weight has a glyph for a code point.</param>
    /// <param name="symbolsHave">Whether the symbol font has a glyph for a code point the text fonts lack.</param>
    public RaylibFonts(FontFiles files, float heightPerEm, Func<FontWeight, int, bool> fontHas, Func<int, bool>? symbolsHave = null)
    {
        _files = files;
        _heightPerEm = heightPerEm;
        _regularGlyphs = new GlyphSet(GlyphRanges.Codepoints, c => fontHas(FontWeight.Regular, c));
        _boldGlyphs = new GlyphSet(GlyphRanges.Codepoints, c => fontHas(FontWeight.Bold, c));
        if (files.Symbols is not null && symbolsHave is not null)
            _symbolGlyphs = new GlyphSet([], c => symbolsHave(c) && !fontHas(FontWeight.Regular, c));
    }

    /// <summary>The symbol font's atlas at the text's size, holding the characters of <paramref name="text"/> the text
    /// fonts lack; none without a symbol font.</summary>
    public FontAtlas? GetSymbols(float emPixels, ReadOnlySpan<char> text)
    {
        if (_symbolGlyphs is null || _files.Symbols is null) return null;
        _symbolGlyphs.Take(text);
        if (_symbolGlyphs.Codepoints.Length == 0) return null;
        return GetAtlas((SymbolWeight, Size(emPixels)), _symbolGlyphs, _files.Symbols);
    }

    /// <summary>The atlas whose em is <paramref name="emPixels"/> pixels, holding every character of
    /// <paramref name="text"/> that the font has.</summary>
    public FontAtlas Get(FontWeight weight, float emPixels, ReadOnlySpan<char> text)
    {
        var glyphs = weight == FontWeight.Bold ? _boldGlyphs : _regularGlyphs;
        glyphs.Take(text);
        return GetAtlas((weight, Size(emPixels)), glyphs, weight == FontWeight.Bold ? _files.Bold : _files.Regular);
    }

    // The symbol atlases are kept beside the text ones under a weight of their own.
    private const FontWeight SymbolWeight = (FontWeight)(-1);

    private int Size(float emPixels) => Math.Clamp((int)MathF.Round(emPixels * _heightPerEm), 4, 1024);

    private FontAtlas GetAtlas((FontWeight, int) key, GlyphSet glyphs, string path)
    {
        if (_loaded.TryGetValue(key, out var entry) && entry.Atlas.Version != glyphs.Version)
        {
            entry.Atlas.Dispose();
            _loaded.Remove(key);
        }
        if (!_loaded.TryGetValue(key, out entry))
        {
            if (_loaded.Count >= Limit) EvictOldest();
            entry = (new FontAtlas(path, key.Item2, glyphs.Codepoints, glyphs.Version), 0);
        }
        _loaded[key] = (entry.Atlas, ++_uses);
        return entry.Atlas;
    }

    public void Dispose()
    {
        foreach (var (atlas, _) in _loaded.Values) atlas.Dispose();
        _loaded.Clear();
    }

    private void EvictOldest()
    {
        var oldest = _loaded.MinBy(pair => pair.Value.LastUse);
        oldest.Value.Atlas.Dispose();
        _loaded.Remove(oldest.Key);
    }
}
