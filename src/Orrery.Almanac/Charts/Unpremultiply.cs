using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Orrery.Almanac.Charts;

/// <summary>Premultiplied RGBA to straight RGBA, value for value as the picture library's PNG encoder does it.</summary>
internal static class Unpremultiply
{
    // Straight value of each (alpha, premultiplied channel) pair, read back from a PNG the library itself
    // encoded, so the pictures keep exactly the values they had when the library wrote them.
    private static readonly byte[] Table = BuildTable();

    /// <summary>One row of premultiplied RGBA made straight where it lies; opaque and clear pixels, most of a
    /// picture, are only read.</summary>
    // Optimised from the first picture on (see WheelRaster).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void InPlace(Span<byte> row)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(row);
        ref var pixel0 = ref MemoryMarshal.GetReference(pixels);
        var opaque = Vector256.Create(0xFF000000u);
        int i = 0;
        for (; i + Vector256<uint>.Count <= pixels.Length; i += Vector256<uint>.Count)
        {
            var alpha = Vector256.LoadUnsafe(ref pixel0, (nuint)i) & opaque;
            if (!Vector256.EqualsAll(alpha, opaque) && !Vector256.EqualsAll(alpha, Vector256<uint>.Zero))
                for (var k = i; k < i + Vector256<uint>.Count; k++) pixels[k] = Pixel(pixels[k]);
        }
        for (; i < pixels.Length; i++) pixels[i] = Pixel(pixels[i]);
    }

    private static uint Pixel(uint rgba)
    {
        uint a = rgba >> 24;
        if (a is 0 or 255) return rgba;
        int row = (int)a << 8;
        return Table[row | (int)(rgba & 0xFF)] | (uint)Table[row | (int)((rgba >> 8) & 0xFF)] << 8
            | (uint)Table[row | (int)((rgba >> 16) & 0xFF)] << 16 | a << 24;
    }

    private static byte[] BuildTable()
    {
        // Row a, column c holds the premultiplied pixel (c, c, c, a); values above a are not premultiplied
        // colours and keep 255.
        var info = new SKImageInfo(256, 256, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pairs = new byte[info.BytesSize];
        for (var a = 0; a < 256; a++)
            for (var c = 0; c < 256; c++)
            {
                var v = (byte)Math.Min(a, c);
                pairs.AsSpan((a * 256 + c) * 4, 4).Fill(v);
                pairs[(a * 256 + c) * 4 + 3] = (byte)a;
            }
        var handle = GCHandle.Alloc(pairs, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject());
            using var encoded = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, 1));
            using var codec = SKCodec.Create(encoded);
            var straightInfo = info.WithAlphaType(SKAlphaType.Unpremul);
            var straight = new byte[straightInfo.BytesSize];
            var straightHandle = GCHandle.Alloc(straight, GCHandleType.Pinned);
            try { codec.GetPixels(straightInfo, straightHandle.AddrOfPinnedObject()); }
            finally { straightHandle.Free(); }
            var table = new byte[256 * 256];
            for (var a = 0; a < 256; a++)
                for (var c = 0; c < 256; c++)
                    table[a * 256 + c] = c <= a ? straight[(a * 256 + c) * 4] : (byte)255;
            return table;
        }
        finally { handle.Free(); }
    }
}
