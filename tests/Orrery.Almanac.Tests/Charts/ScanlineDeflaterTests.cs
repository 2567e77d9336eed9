/*
 * Feeds made-up pictures row by row through ScanlineDeflater and checks what the runtime's own
 * inflater reads back. A stream is made by Begin with the row length in bytes, then Row for each
 * scanline with the one above it, then Finish, and Begin may follow again on the same object.
 * Adler32 is tested apart from the deflater, against a slow reference sum and one published value.
 * Rows and Noise draw from seeded generators, so a failing case repeats.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;
using Orrery.Almanac.Charts;

namespace Orrery.Almanac.Tests.Charts;

public class ScanlineDeflaterTests
{
    public static TheoryData<string, int, int> Pictures => new()
    {
        { "flat rows longer than one copy", 2000, 3 },
        { "runs ending just past a copy's longest", 65, 4 },       // 260 bytes: a copy of 257 and one of 3
        { "one pixel wide", 1, 5 },
        { "too wide to copy from the row above", 8192, 2 },
        { "noise and runs mixed", 300, 40 },
        { "short runs straddling the words of the repeat masks", 130, 160 },   // 64-pixel words: runs of 1 to 3 across 64 and 128
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_stream_inflates_to_the_scanlines_it_was_given(string what, int width, int height)
    {
        // The seed is the length of the description, so rewording a case also changes its pixels:
        // "noise and runs mixed" gives seed 20.
        var rows = Rows(width, height, seed: what.Length);
        var deflater = new ScanlineDeflater();

        deflater.Begin(width * 4);
        for (var y = 0; y < height; y++) deflater.Row(rows[y], y == 0 ? default : rows[y - 1]);
        var stream = deflater.Finish().ToArray();

        // The runtime's inflater checks the Adler-32 at the end and throws on a mismatch.
        using var inflated = new MemoryStream();
        using (var inflater = new ZLibStream(new MemoryStream(stream), CompressionMode.Decompress)) inflater.CopyTo(inflated);
        // The stream holds one 0 byte before each scanline, the PNG mark for an unfiltered row,
        // though Row is given pixels only. Five rows of one pixel thus inflate to 5 * (1 + 4) = 25
        // bytes.
        Assert.Equal(rows.SelectMany(row => new byte[] { 0 }.Concat(row)).ToArray(), inflated.ToArray());
    }

    [Fact]
    public void A_deflater_used_again_starts_a_fresh_stream()
    {
        var deflater = new ScanlineDeflater();
        var wide = Rows(500, 6, seed: 1);
        var narrow = Rows(7, 3, seed: 2);

        deflater.Begin(500 * 4);
        foreach (var row in wide) deflater.Row(row, default);
        deflater.Finish();
        deflater.Begin(7 * 4);
        for (var y = 0; y < 3; y++) deflater.Row(narrow[y], y == 0 ? default : narrow[y - 1]);
        var stream = deflater.Finish().ToArray();

        using var inflater = new ZLibStream(new MemoryStream(stream), CompressionMode.Decompress);
        using var inflated = new MemoryStream();
        inflater.CopyTo(inflated);
        // Three narrow rows of 28 bytes, each with its leading 0, make 87 bytes; row length or
        // data left over from the wide picture would change that.
        Assert.Equal(3 * (1 + 7 * 4), inflated.Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(5553)]
    [InlineData(32 * 173 + 1)]
    [InlineData(200_003)]
    public void Adler32_agrees_with_its_definition_at_every_length(int length)
    {
        // All 255s is the worst case for the sums' headroom; the noise catches weights in the wrong order.
        foreach (var data in new[] { Enumerable.Repeat((byte)255, length).ToArray(), Noise(length, seed: length) })
        {
            var checksum = new Adler32();
            // Splitting the data makes the second Append go on from the sums of the first. Length
            // 31 splits into 10 and 21 bytes, while lengths 0 and 1 make the first part empty.
            checksum.Append(data.AsSpan(0, length / 3));
            checksum.Append(data.AsSpan(length / 3));

            Assert.Equal(ByDefinition(data), checksum.Value);
        }
    }

    [Fact]
    public void Adler32_of_a_known_text()
    {
        var checksum = new Adler32();
        checksum.Append("Wikipedia"u8);
        Assert.Equal(0x11E60398u, checksum.Value);
    }

    private static uint ByDefinition(byte[] data)
    {
        uint a = 1, b = 0;
        // The right side is worked out before either variable is set, so b has to add the new a by
        // its formula. Two bytes of 255 take (1, 0) to (256, 256) and then to (511, 767).
        foreach (var x in data) (a, b) = ((a + x) % 65521, (b + (a + x) % 65521) % 65521);
        return b << 16 | a;
    }

    // Rows of runs (of the pixel before, and of the row above) broken by random pixels, as a drawn picture has.
    private static byte[][] Rows(int width, int height, int seed)
    {
        var random = new Random(seed);
        var rows = new byte[height][];
        for (var y = 0; y < height; y++)
        {
            var pixels = new uint[width];
            // Past the first row and column, half the pixels repeat the left one, a quarter the
            // one above and a quarter are random. Where a guard fails, the last arm takes over, so
            // pixel 0 of row 0 is the fixed colour unless 2 is drawn.
            for (var x = 0; x < width; x++)
                pixels[x] = random.Next(4) switch
                {
                    0 when y > 0 => MemoryMarshal.Cast<byte, uint>(rows[y - 1])[x],
                    1 when x > 0 => pixels[x - 1],
                    2 => (uint)random.Next(),
                    _ => x > 0 ? pixels[x - 1] : 0xFF102030,
                };
            rows[y] = MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray();
        }
        return rows;
    }

    private static byte[] Noise(int length, int seed)
    {
        var data = new byte[length];
        new Random(seed).NextBytes(data);
        return data;
    }
}
