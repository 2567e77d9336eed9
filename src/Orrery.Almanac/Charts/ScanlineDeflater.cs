using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orrery.Almanac.Charts;

/// <summary>Deflates unfiltered RGBA scanlines into one zlib stream, made for pictures of flat fills: a run of three or more pixels
/// that repeats the row above, or the pixel before it, is sent as one copy of those bytes, and any other pixel as its
/// four bytes, all in deflate's fixed codes. The runs are found from a row's repeat masks (see <see cref="RepeatMasks"/>),
/// against the hash chains a general compressor walks, and blank paper costs a few bits a row. One deflater serves one
/// stream at a time.</summary>
internal sealed class ScanlineDeflater
{
    private const int Window = 32768;         // the farthest back a deflate copy may reach
    private const int LongestCopy = 258;
    private const int PixelBytes = 4;

    private static readonly (uint Code, int Bits) PixelBefore = FixedHuffman.Distance(PixelBytes);

    private byte[] _out = new byte[64 * 1024];
    private int _length;
    private ulong _bits;                      // pending bits, fewer than eight between codes
    private int _bitCount;
    private Adler32 _checksum;
    private readonly RepeatMasks _masks = new();
    private (uint Code, int Bits) _rowAbove;
    private bool _canReachRowAbove;

    /// <summary>Starts a stream of rows of <paramref name="rowBytes"/> bytes of pixels each (after the filter byte).</summary>
    public void Begin(int rowBytes)
    {
        (_length, _bits, _bitCount) = (0, 0, 0);
        _checksum = new Adler32();
        // The same pixel a row up lies the row's bytes and its filter byte back.
        _canReachRowAbove = rowBytes + 1 <= Window;
        _rowAbove = _canReachRowAbove ? FixedHuffman.Distance(rowBytes + 1) : default;
        Put(0x0178, 16);                      // 78 01: deflate with a 32 KB window, no dictionary, a multiple of 31
        Put(0b011, 3);                        // the last block, fixed codes
    }

    /// <summary>One scanline: the filter byte "none", then the row's straight RGBA pixels. <paramref name="above"/> is the
    /// row before it, empty for the first row.</summary>
    // Optimised from the first picture on (see WheelRaster).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Row(ReadOnlySpan<byte> pixels, ReadOnlySpan<byte> above)
    {
        EnsureRoom(pixels.Length * 9 / 8 + 8);    // every byte a nine-bit literal
        _checksum.Append([0]);
        _checksum.Append(pixels);
        Put(FixedHuffman.Literals[0].Code, FixedHuffman.Literals[0].Bits);
        var row = MemoryMarshal.Cast<byte, uint>(pixels);
        _masks.Mark(row, _canReachRowAbove ? MemoryMarshal.Cast<byte, uint>(above) : default);
        ref var pairs = ref MemoryMarshal.GetArrayDataReference(FixedHuffman.LiteralPairs);
        ref var pixel0 = ref MemoryMarshal.GetReference(row);
        ref var lengths = ref MemoryMarshal.GetArrayDataReference(FixedHuffman.Lengths);
        // The bit writer's state lives in locals for the row, so the runtime keeps it in registers.
        ref var output = ref MemoryMarshal.GetArrayDataReference(_out);
        var (length, bits, bitCount) = (_length, _bits, _bitCount);
        var x = 0;
        while (x < row.Length)
        {
            // The pixels up to the next that begins a run of repeats go as literals, four bytes each.
            var end = x + _masks.LiteralsFrom(x);
            // In bounds: end is inside the row, and every two bytes index the pairs.
            for (; x < end; x++)
            {
                var pixel = Unsafe.Add(ref pixel0, x);
                var low = Unsafe.Add(ref pairs, (int)(pixel & 0xFFFF));
                var high = Unsafe.Add(ref pairs, (int)(pixel >> 16));
                var lowBits = (int)(low >> FixedHuffman.PairBits);
                Append(ref output, ref length, ref bits, ref bitCount,
                    (low & FixedHuffman.PairCode) | (ulong)(high & FixedHuffman.PairCode) << lowBits,
                    lowBits + (int)(high >> FixedHuffman.PairBits));
            }
            if (x == row.Length) break;
            var sameAsAbove = _masks.SameAsAboveFrom(x);
            var sameAsBefore = sameAsAbove < row.Length - x ? _masks.SameAsBeforeFrom(x) : 0;
            var run = Math.Max(sameAsAbove, sameAsBefore);
            var distance = sameAsAbove >= sameAsBefore ? _rowAbove : PixelBefore;
            x += run;
            // Most copies fit one code; longer ones go in pieces, none shorter than three bytes.
            var bytes = run * PixelBytes;
            if (bytes <= LongestCopy)
            {
                var (lengthCode, lengthBits) = Unsafe.Add(ref lengths, bytes);
                Append(ref output, ref length, ref bits, ref bitCount,
                    lengthCode | (ulong)distance.Code << lengthBits, lengthBits + distance.Bits);
                continue;
            }
            while (bytes > 0)
            {
                var piece = bytes <= LongestCopy ? bytes : bytes - LongestCopy < 3 ? bytes - 3 : LongestCopy;
                var (lengthCode, lengthBits) = Unsafe.Add(ref lengths, piece);
                Append(ref output, ref length, ref bits, ref bitCount,
                    lengthCode | (ulong)distance.Code << lengthBits, lengthBits + distance.Bits);
                bytes -= piece;
            }
        }
        (_length, _bits, _bitCount) = (length, bits, bitCount);
    }

    /// <summary>Ends the stream; the bytes stay valid until the next <see cref="Begin"/>.</summary>
    public ReadOnlySpan<byte> Finish()
    {
        EnsureRoom(8);
        Put(0, FixedHuffman.EndOfBlockBits);
        if (_bitCount > 0) _out[_length++] = (byte)_bits;
        (_bits, _bitCount) = (0, 0);
        Put(BinaryPrimitives.ReverseEndianness(_checksum.Value), 32);
        return _out.AsSpan(0, _length);
    }

    private void Put(ulong code, int bits) =>
        Append(ref MemoryMarshal.GetArrayDataReference(_out), ref _length, ref _bits, ref _bitCount, code, bits);

    // Codes go in least significant bit first, up to 57 bits at a time. The pending bits are stored as a whole word
    // every time and the output moves on by the bytes they fill, which spares a branch the processor could not
    // predict. In bounds: room was made for the codes and a word more, and fewer than eight bits ever wait.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Append(ref byte output, ref int length, ref ulong bits, ref int bitCount, ulong code, int codeBits)
    {
        bits |= code << bitCount;
        bitCount += codeBits;
        Unsafe.WriteUnaligned(ref Unsafe.Add(ref output, length), bits);
        var bytes = bitCount >> 3;
        length += bytes;
        bits >>= bytes * 8;
        bitCount &= 7;
    }

    // Room for the bytes and for the word a code writes past them.
    private void EnsureRoom(int bytes)
    {
        if (_length + bytes + 8 > _out.Length) Array.Resize(ref _out, Math.Max(_out.Length * 2, _length + bytes + 8));
    }
}
