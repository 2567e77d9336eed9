using System.Diagnostics;
using Orrery.Engine.Drawing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>GPU textures of engine pictures, uploaded on first use and again whenever a picture's
/// version changes. Textures of pictures no longer drawn are released.</summary>
internal sealed class RaylibTextures : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;
    private const int MipmapSide = 512;
    private readonly Dictionary<Picture, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Picture> _stale = [];
    private long _frame;

    public int Count => _textures.Count;

    /// <summary>The texture showing the picture as it is now.</summary>
    public Texture2D Get(Picture picture)
    {
        if (_textures.TryGetValue(picture, out var entry))
        {
            if (entry.Version != picture.Version) entry = Upload(picture, entry);
        }
        else
        {
            entry = Upload(picture, null);
        }
        entry.LastFrame = _frame;
        entry.LastUsed = Stopwatch.GetTimestamp();
        _textures[picture] = entry;
        return entry.Texture;
    }

    /// <summary>Releases the textures of pictures not drawn for at least <paramref name="age"/>.</summary>
    public void ReleaseUnusedFor(TimeSpan age)
    {
        var now = Stopwatch.GetTimestamp();
        foreach (var (picture, entry) in _textures)
            if (Stopwatch.GetElapsedTime(entry.LastUsed, now) >= age) _stale.Add(picture);
        ReleaseStale();
    }

    /// <summary>Called once per frame: releases textures unused for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach (var (picture, entry) in _textures)
            if (_frame - entry.LastFrame > UnusedFramesBeforeRelease) _stale.Add(picture);
        ReleaseStale();
    }

    private void ReleaseStale()
    {
        foreach (var picture in _stale)
        {
            RL.UnloadTexture(_textures[picture].Texture);
            _textures.Remove(picture);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values) RL.UnloadTexture(entry.Texture);
        _textures.Clear();
    }

    // A drawn picture's pixels are let go once they are in the texture (under a software renderer the texture is
    // already a copy in this process's memory); they are drawn again if the texture is released and needed again.
    private static Entry Upload(Picture picture, Entry? old)
    {
        var entry = UploadPixels(picture, old);
        picture.LetGoOfPixels();
        return entry;
    }

    private static unsafe Entry UploadPixels(Picture picture, Entry? old)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            if (old is not null && old.Texture.Width == picture.Width && old.Texture.Height == picture.Height)
            {
                RL.UpdateTexture(old.Texture, pixels);
                if (old.Texture.Mipmaps > 1) RL.GenTextureMipmaps(ref old.Texture);
                old.Version = picture.Version;
                return old;
            }
            if (old is not null) RL.UnloadTexture(old.Texture);
            var image = new Image
            {
                Data = pixels,
                Width = Math.Max(1, picture.Width),
                Height = Math.Max(1, picture.Height),
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = picture.Width == 0 || picture.Height == 0 ? default : RL.LoadTextureFromImage(image);
            // Mipmaps keep large pictures smooth when drawn much smaller (a chart in a small window); they cost
            // twice the sampling, so smaller pictures, never shrunk far, keep plain bilinear filtering.
            var isLarge = Math.Max(picture.Width, picture.Height) >= MipmapSide;
            if (isLarge) RL.GenTextureMipmaps(ref texture);
            RL.SetTextureFilter(texture, isLarge ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            return new Entry { Texture = texture, Version = picture.Version };
        }
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastFrame;
        public long LastUsed;
    }
}
