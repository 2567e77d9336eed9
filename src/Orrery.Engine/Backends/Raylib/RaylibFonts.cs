using Orrery.Engine.Drawing;
using Orrery.Engine.Services.Fonts;
using RL = Raylib_cs.Raylib;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>Font atlases loaded at the pixel size they are drawn at, so text stays crisp at any window
/// size. Least recently used atlases are unloaded past a limit.</summary>
internal sealed class RaylibFonts : IDisposable
{
    private const int Limit = 32;
    private readonly Dictionary<(FontWeight, int), (Raylib_cs.Font Font, long LastUse)> _loaded = [];
    private readonly FontFiles _files;
    private readonly float _heightPerEm;
    private long _uses;

    /// <param name="heightPerEm">The font's ascent plus descent per em: the atlas generator sizes glyphs by that height.</param>
    public RaylibFonts(FontFiles files, float heightPerEm)
    {
        _files = files;
        _heightPerEm = heightPerEm;
    }

    /// <summary>An atlas whose em is <paramref name="emPixels"/> pixels, and the size to draw it with.</summary>
    public (Raylib_cs.Font Font, int DrawSize) Get(FontWeight weight, float emPixels)
    {
        var size = Math.Clamp((int)MathF.Round(emPixels * _heightPerEm), 4, 1024);
        var key = (weight, size);
        if (!_loaded.TryGetValue(key, out var entry))
        {
            if (_loaded.Count >= Limit) EvictOldest();
            var path = weight == FontWeight.Bold ? _files.Bold : _files.Regular;
            var font = RL.LoadFontEx(path, size, GlyphRanges.Codepoints, GlyphRanges.Codepoints.Length);
            RL.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
            entry = (font, 0);
        }
        _loaded[key] = (entry.Font, ++_uses);
        return (entry.Font, size);
    }

    public void Dispose()
    {
        foreach (var (font, _) in _loaded.Values) RL.UnloadFont(font);
        _loaded.Clear();
    }

    private void EvictOldest()
    {
        var oldest = _loaded.MinBy(pair => pair.Value.LastUse);
        RL.UnloadFont(oldest.Value.Font);
        _loaded.Remove(oldest.Key);
    }
}
