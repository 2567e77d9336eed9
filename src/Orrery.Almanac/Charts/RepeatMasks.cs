using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Orrery.Almanac.Charts;

/// <summary>For one row of pixels, which repeat the pixel above and which the pixel before, one bit a pixel, found
/// eight pixels to a compare; a run or a stretch of literals is then measured a word of bits at a time.</summary>
internal sealed class RepeatMasks
{
    private ulong[] _asAbove = [], _asBefore = [], _repeats = [];
    private int _width;

    // The shortest run sent as a copy: a shorter one saves a few bits but costs the encoder more than its literals
    // do, and a longer minimum costs more in literals than it saves in runs (measured on the 920-pixel wheel).
    private const int MinimumRun = 3;

    /// <summary>Marks the pixels of <paramref name="row"/> equal to those of <paramref name="above"/> (none when empty)
    /// and to the pixel before them.</summary>
    public void Mark(ReadOnlySpan<uint> row, ReadOnlySpan<uint> above)
    {
        _width = row.Length;
        var words = (row.Length + 63) / 64;
        if (_asAbove.Length != words) (_asAbove, _asBefore, _repeats) = (new ulong[words], new ulong[words], new ulong[words]);
        // Bits past the row stay clear, so every run ends with the row. Blocks of eight pixels go in as bytes, which on
        // a little-endian processor are the words' bits in order.
        Array.Clear(_asAbove);
        Array.Clear(_asBefore);
        ref var asAbove = ref Unsafe.As<ulong, byte>(ref MemoryMarshal.GetArrayDataReference(_asAbove));
        ref var asBefore = ref Unsafe.As<ulong, byte>(ref MemoryMarshal.GetArrayDataReference(_asBefore));
        ref var pixel0 = ref MemoryMarshal.GetReference(row);
        ref var above0 = ref MemoryMarshal.GetReference(above);
        var hasAbove = !above.IsEmpty;
        if (hasAbove) ArgumentOutOfRangeException.ThrowIfNotEqual(above.Length, row.Length, nameof(above));
        // In bounds: every block lies inside both rows, and the pixel before a block is in the row from the second on.
        var blocks = row.Length / 8;
        for (var b = 0; b < blocks; b++)
        {
            var at = (nuint)(b * 8);
            var pixels = Vector256.LoadUnsafe(ref pixel0, at);
            if (hasAbove)
                Unsafe.Add(ref asAbove, b) = (byte)Vector256.Equals(pixels, Vector256.LoadUnsafe(ref above0, at)).ExtractMostSignificantBits();
            if (b > 0)
                Unsafe.Add(ref asBefore, b) = (byte)Vector256.Equals(pixels, Vector256.LoadUnsafe(ref pixel0, at - 1)).ExtractMostSignificantBits();
        }
        for (var x = 1; x < Math.Min(8, row.Length); x++)
            if (row[x] == row[x - 1]) _asBefore[0] |= 1UL << x;
        for (var x = blocks * 8; x < row.Length; x++)
        {
            if (!above.IsEmpty && row[x] == above[x]) _asAbove[x >> 6] |= 1UL << x;
            if (x > 0 && row[x] == row[x - 1]) _asBefore[x >> 6] |= 1UL << x;
        }
        for (var w = 0; w < words; w++)
            _repeats[w] = RunStarts(_asAbove, w, words) | RunStarts(_asBefore, w, words);
    }

    // The pixels of word w that begin at least MinimumRun set bits in a row; the bits of the next word carry in.
    private static ulong RunStarts(ulong[] bits, int w, int words)
    {
        var next = w + 1 < words ? bits[w + 1] : 0;
        var word = bits[w];
        var starts = word;
        for (var k = 1; k < MinimumRun; k++) starts &= word >> k | next << (64 - k);
        return starts;
    }

    /// <summary>How many pixels from x on go as literals: those up to the next that begins a run of at least
    /// <see cref="MinimumRun"/> repeating its neighbour above or the pixel before.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int LiteralsFrom(int x)
    {
        ref var repeats = ref MemoryMarshal.GetArrayDataReference(_repeats);
        var i = x;
        while (i < _width)
        {
            var shift = i & 63;
            // In bounds: i is inside the row, and the row's bits fill the words.
            var clear = BitOperations.TrailingZeroCount(Unsafe.Add(ref repeats, i >> 6) >> shift);
            i += Math.Min(clear, 64 - shift);
            if (clear < 64 - shift) break;
        }
        return Math.Min(i, _width) - x;
    }

    /// <summary>How many pixels from x on equal the pixels above them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int SameAsAboveFrom(int x) => OnesFrom(_asAbove, x);

    /// <summary>How many pixels from x on equal the pixel before x.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int SameAsBeforeFrom(int x) => OnesFrom(_asBefore, x);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int OnesFrom(ulong[] bits, int x)
    {
        ref var words = ref MemoryMarshal.GetArrayDataReference(bits);
        var i = x;
        while (i < _width)
        {
            var shift = i & 63;
            // The bits shifted in from the top are clear, so the count stops at the word's end.
            var set = BitOperations.TrailingZeroCount(~(Unsafe.Add(ref words, i >> 6) >> shift));
            i += set;
            if (set < 64 - shift) break;
        }
        return Math.Min(i, _width) - x;
    }
}
