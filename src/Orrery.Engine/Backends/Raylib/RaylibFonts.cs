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
    private long _uses;

    /// <param name="files">The font files, one per weight.</param>
    /// <param name="heightPerEm">The font's ascent plus descent per em: the atlas generator sizes glyphs by that height.</param>
    /// <param name="fontHas">Whether the font file of a weight has a glyph for a code point.</param>
    public RaylibFonts(FontFiles files, float heightPerEm, Func<FontWeight, int, bool> fontHas)
    {
        _files = files;
        _heightPerEm = heightPerEm;
        _regularGlyphs = new GlyphSet(GlyphRanges.Codepoints, c => fontHas(FontWeight.Regular, c));
        _boldGlyphs = new GlyphSet(GlyphRanges.Codepoints, c => fontHas(FontWeight.Bold, c));
    }

    /// <summary>The atlas whose em is <paramref name="emPixels"/> pixels, holding every character of
    /// <paramref name="text"/> that the font has.</summary>
    public FontAtlas Get(FontWeight weight, float emPixels, ReadOnlySpan<char> text)
    {
        var glyphs = weight == FontWeight.Bold ? _boldGlyphs : _regularGlyphs;
        glyphs.Take(text);
        var size = Math.Clamp((int)MathF.Round(emPixels * _heightPerEm), 4, 1024);
        var key = (weight, size);
        if (_loaded.TryGetValue(key, out var entry) && entry.Atlas.Version != glyphs.Version)
        {
            entry.Atlas.Dispose();
            _loaded.Remove(key);
        }
        if (!_loaded.TryGetValue(key, out entry))
        {
            if (_loaded.Count >= Limit) EvictOldest();
            var path = weight == FontWeight.Bold ? _files.Bold : _files.Regular;
            entry = (new FontAtlas(path, size, glyphs.Codepoints, glyphs.Version), 0);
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
