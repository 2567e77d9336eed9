using System.Buffers.Binary;
using System.IO.Hashing;
using System.Runtime.CompilerServices;

namespace Orrery.Almanac.Charts;

/// <summary>Writes premultiplied RGBA pixels as an 8-bit RGBA PNG, with the same unpremultiplied values the
/// picture library's own encoder writes. One writer keeps its output between pictures, so it serves one thread at a
/// time.</summary>
internal sealed class PngWriter
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ScanlineDeflater _deflater = new();

    /// <summary>The PNG of <paramref name="height"/> rows of <paramref name="width"/> premultiplied RGBA
    /// pixels, each row <paramref name="stride"/> bytes from the last. The pixels are unpremultiplied where they lie,
    /// which spares copying every row; the caller draws them again before it uses them.</summary>
    // Optimised from the first picture on (see WheelRaster).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] Write(Span<byte> pixels, int width, int height, int stride)
    {
        var rowBytes = width * 4;
        _deflater.Begin(rowBytes);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, rowBytes);
            Unpremultiply.InPlace(row);
            _deflater.Row(row, y == 0 ? default : pixels.Slice((y - 1) * stride, rowBytes));
        }
        return Assemble(width, height, _deflater.Finish());
    }

    // Signature, header, one data chunk and the end chunk, in one array.
    private static byte[] Assemble(int width, int height, ReadOnlySpan<byte> data)
    {
        // Every byte is written below, so the array need not be cleared first.
        var png = GC.AllocateUninitializedArray<byte>(Signature.Length + 25 + (data.Length + 12) + 12);
        var at = png.AsSpan();
        Signature.CopyTo(at);
        at = at[Signature.Length..];
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;      // bits per channel
        header[9] = 6;      // RGBA; compression, filter method and interlace stay 0
        at = Chunk(at, "IHDR"u8, header);
        at = Chunk(at, "IDAT"u8, data);
        Chunk(at, "IEND"u8, []);
        return png;
    }

    // A chunk: the data's length, the type and the data, then the CRC of type and data.
    private static Span<byte> Chunk(Span<byte> at, ReadOnlySpan<byte> type, scoped ReadOnlySpan<byte> data)
    {
        BinaryPrimitives.WriteInt32BigEndian(at, data.Length);
        type.CopyTo(at[4..]);
        data.CopyTo(at[8..]);
        var crc = new Crc32();
        crc.Append(type);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(at[(8 + data.Length)..], crc.GetCurrentHashAsUInt32());
        return at[(12 + data.Length)..];
    }
}
