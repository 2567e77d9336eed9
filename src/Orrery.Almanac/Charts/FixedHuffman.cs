namespace Orrery.Almanac.Charts;

/// <summary>Deflate's fixed Huffman codes, each already bit-reversed so it can be written least significant bit
/// first, with the extra bits of a length or a distance folded into one code.</summary>
internal static class FixedHuffman
{
    public const int EndOfBlockBits = 7;     // symbol 256 is the seven-bit code 0

    private static readonly int[] LengthBase =
        [3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 15, 17, 19, 23, 27, 31, 35, 43, 51, 59, 67, 83, 99, 115, 131, 163, 195, 227, 258];
    private static readonly int[] LengthExtra =
        [0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5, 0];
    private static readonly int[] DistanceBase =
        [1, 2, 3, 4, 5, 7, 9, 13, 17, 25, 33, 49, 65, 97, 129, 193, 257, 385, 513, 769, 1025, 1537, 2049, 3073, 4097,
         6145, 8193, 12289, 16385, 24577];

    /// <summary>Each literal byte's code and its length in bits.</summary>
    public static readonly (uint Code, int Bits)[] Literals = Enumerable.Range(0, 256).Select(Literal).ToArray();

    /// <summary>The codes of each pair of literal bytes, the first byte's in the low bits, with their length in bits
    /// in the top five: <see cref="PairCode"/> and <see cref="PairBits"/> take them apart. A pixel is two lookups.</summary>
    public static readonly uint[] LiteralPairs = BuildLiteralPairs();

    public const uint PairCode = (1u << 27) - 1;
    public const int PairBits = 27;

    /// <summary>Each match length's code, 3 to 258 bytes (index by length), with its extra bits.</summary>
    public static readonly (uint Code, int Bits)[] Lengths = Enumerable.Range(0, 259).Select(Length).ToArray();

    /// <summary>The code of a match distance, 1 to 32768 bytes, with its extra bits.</summary>
    public static (uint Code, int Bits) Distance(int distance)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(distance, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(distance, 32768);
        var symbol = DistanceBase.Length - 1;
        while (DistanceBase[symbol] > distance) symbol--;
        var extraBits = symbol < 4 ? 0 : symbol / 2 - 1;
        return (Reverse((uint)symbol, 5) | (uint)(distance - DistanceBase[symbol]) << 5, 5 + extraBits);
    }

    private static uint[] BuildLiteralPairs()
    {
        var pairs = new uint[256 * 256];
        for (var pair = 0; pair < pairs.Length; pair++)
        {
            var (first, firstBits) = Literals[pair & 0xFF];
            var (second, secondBits) = Literals[pair >> 8];
            pairs[pair] = first | second << firstBits | (uint)(firstBits + secondBits) << PairBits;
        }
        return pairs;
    }

    private static (uint, int) Literal(int value) => value < 144
        ? (Reverse((uint)(0x30 + value), 8), 8)
        : (Reverse((uint)(0x190 + value - 144), 9), 9);

    private static (uint, int) Length(int length)
    {
        if (length < 3) return (0, 0);
        var index = LengthBase.Length - 1;
        while (LengthBase[index] > length) index--;
        var symbol = 257 + index;
        var (code, bits) = symbol < 280 ? ((uint)(symbol - 256), 7) : ((uint)(0xC0 + symbol - 280), 8);
        return (Reverse(code, bits) | (uint)(length - LengthBase[index]) << bits, bits + LengthExtra[index]);
    }

    private static uint Reverse(uint code, int bits)
    {
        uint reversed = 0;
        for (var i = 0; i < bits; i++) reversed |= (code >> i & 1) << (bits - 1 - i);
        return reversed;
    }
}
