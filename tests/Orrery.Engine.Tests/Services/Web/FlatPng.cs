using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Orrery.Engine.Tests.Services.Web;

/// <summary>A valid PNG of one colour at any size, written without decoding a bitmap of that size:
/// a two-colour palette picture of 1 bit per pixel, so 16384² costs a 32 MiB deflate of zeros.</summary>
internal static class FlatPng
{
    public static byte[] Make(int width, int height)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 1;  // bit depth
        header[9] = 3;  // palette colour
        Chunk(png, "IHDR", header);
        Chunk(png, "PLTE", [0x30, 0x60, 0xC0, 0xFF, 0xFF, 0xFF]);
        Chunk(png, "IDAT", Rows(width, height));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Rows(int width, int height)
    {
        var row = new byte[1 + (width + 7) / 8];   // filter byte 0, then palette index 0 throughout
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            for (var y = 0; y < height; y++) zlib.Write(row);
        return packed.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
