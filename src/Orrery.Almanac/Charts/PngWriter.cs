using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Orrery.Almanac.Charts;

/// <summary>How each row is predicted from the row above before it is deflated.</summary>
public enum PngRowFilter : byte { None = 0, Up = 2 }

/// <summary>Writes premultiplied RGBA pixels as an 8-bit RGBA PNG, with the same unpremultiplied values the
/// picture library's own encoder writes. One writer keeps its row buffers and output between pictures, so it
/// serves one thread at a time.</summary>
internal sealed class PngWriter(PngRowFilter filter = PngRowFilter.None, int level = PngWriter.DefaultLevel)
{
    // Measured on the 920-pixel wheel (bench WheelPictureBench): the flat fills deflate best unfiltered, and
    // level 1 costs a third of level 3 for about 15 % more bytes.
    public const int DefaultLevel = 1;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly MemoryStream _chunkData = new();
    private byte[] _row = [], _current = [], _previous = [];

    /// <summary>The PNG of <paramref name="height"/> rows of <paramref name="width"/> premultiplied RGBA
    /// pixels, each row <paramref name="stride"/> bytes from the last.</summary>
    public byte[] Write(ReadOnlySpan<byte> pixels, int width, int height, int stride)
    {
        int rowBytes = width * 4;
        if (_current.Length != rowBytes)
        {
            (_row, _current, _previous) = (new byte[rowBytes + 1], new byte[rowBytes], new byte[rowBytes]);
        }
        Array.Clear(_previous);
        _chunkData.SetLength(0);
        _chunkData.Write("IDAT"u8);
        using (var deflater = new ZLibStream(_chunkData, new ZLibCompressionOptions { CompressionLevel = level }, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                Unpremultiply.Row(pixels.Slice(y * stride, rowBytes), _current);
                FilterRow();
                deflater.Write(_row);
                (_current, _previous) = (_previous, _current);
            }
        }
        return Assemble(width, height, _chunkData.GetBuffer().AsSpan(0, (int)_chunkData.Length));
    }

    private void FilterRow()
    {
        _row[0] = (byte)filter;
        var target = _row.AsSpan(1);
        if (filter == PngRowFilter.None)
        {
            _current.CopyTo(target);
            return;
        }
        int i = 0;
        for (; i + Vector256<byte>.Count <= _current.Length; i += Vector256<byte>.Count)
            (Vector256.Create(_current.AsSpan(i)) - Vector256.Create(_previous.AsSpan(i))).CopyTo(target[i..]);
        for (; i < _current.Length; i++)
            target[i] = (byte)(_current[i] - _previous[i]);
    }

    // Signature, header, one data chunk (type and data already in place) and the end chunk, in one array.
    private static byte[] Assemble(int width, int height, ReadOnlySpan<byte> idat)
    {
        var png = new byte[Signature.Length + 25 + (idat.Length + 8) + 12];
        var at = png.AsSpan();
        Signature.CopyTo(at);
        at = at[Signature.Length..];
        Span<byte> header = stackalloc byte[17];
        "IHDR"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], width);
        BinaryPrimitives.WriteInt32BigEndian(header[8..], height);
        header[12] = 8;     // bits per channel
        header[13] = 6;     // RGBA; compression, filter method and interlace stay 0
        at = Chunk(at, header);
        at = Chunk(at, idat);
        Chunk(at, "IEND"u8);
        return png;
    }

    // A chunk from its type and data: length, type and data, then the CRC of type and data.
    private static Span<byte> Chunk(Span<byte> at, scoped ReadOnlySpan<byte> typeAndData)
    {
        BinaryPrimitives.WriteInt32BigEndian(at, typeAndData.Length - 4);
        typeAndData.CopyTo(at[4..]);
        BinaryPrimitives.WriteUInt32BigEndian(at[(4 + typeAndData.Length)..], Crc32.HashToUInt32(typeAndData));
        return at[(8 + typeAndData.Length)..];
    }
}
