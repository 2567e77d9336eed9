using Orrery.Engine.Drawing;
using Orrery.Engine.Services.Fonts;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>Font atlases loaded at the pixel size they are drawn at, so text stays crisp at any window
/// size. Least recently used atlases are unloaded past a limit.</summary>
internal sealed class RaylibFonts : IDisposable
{
    private const int Limit = 32;
    private readonly Dictionary<(FontWeight, int), (FontAtlas Atlas, long LastUse)> _loaded = [];
    private readonly FontFiles _files;
    private readonly float _heightPerEm;
    private long _uses;

    /// <param name="heightPerEm">The font's ascent plus descent per em: the atlas generator sizes glyphs by that height.</param>
    public RaylibFonts(FontFiles files, float heightPerEm)
    {
        _files = files;
        _heightPerEm = heightPerEm;
    }

    /// <summary>The atlas whose em is <paramref name="emPixels"/> pixels.</summary>
    public FontAtlas Get(FontWeight weight, float emPixels)
    {
        var size = Math.Clamp((int)MathF.Round(emPixels * _heightPerEm), 4, 1024);
        var key = (weight, size);
        if (!_loaded.TryGetValue(key, out var entry))
        {
            if (_loaded.Count >= Limit) EvictOldest();
            entry = (new FontAtlas(weight == FontWeight.Bold ? _files.Bold : _files.Regular, size), 0);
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
