using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;
using System.Runtime.Intrinsics;

namespace Orrery.Almanac.Charts;

/// <summary>The Adler-32 checksum a zlib stream ends with, kept up to date as the data goes by; 32 bytes a step where
/// the processor has AVX2.</summary>
internal struct Adler32
{
    private const uint Modulus = 65521;
    // The most 32-byte blocks whose sums fit the accumulators before they are reduced.
    private const int BlocksPerReduction = 173;

    private uint _a, _b;

    public Adler32() => _a = 1;

    public readonly uint Value => _b << 16 | _a;

    public void Append(ReadOnlySpan<byte> data)
    {
        if (Avx2.IsSupported)
            while (data.Length >= 32)
            {
                var blocks = Math.Min(data.Length / 32, BlocksPerReduction);
                AppendBlocks(data[..(blocks * 32)]);
                data = data[(blocks * 32)..];
            }
        AppendScalar(data);
    }

    // Optimised from the first picture on (see WheelRaster).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AppendScalar(ReadOnlySpan<byte> data)
    {
        while (data.Length > 0)
        {
            // 5552 bytes is the longest run whose sums cannot pass 32 bits before the reduction.
            var take = Math.Min(data.Length, 5552);
            uint a = _a, b = _b;
            foreach (var x in data[..take])
            {
                a += x;
                b += a;
            }
            (_a, _b) = (a % Modulus, b % Modulus);
            data = data[take..];
        }
    }

    // Each block adds its bytes to a, and to b 32 times the a it found plus its bytes weighted 32 down to 1.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AppendBlocks(ReadOnlySpan<byte> data)
    {
        var weights = Vector256.Create((sbyte)32, 31, 30, 29, 28, 27, 26, 25, 24, 23, 22, 21, 20, 19, 18, 17,
            16, 15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1);
        var ones = Vector256.Create((short)1);
        Vector256<uint> sums = default, earlierSums = default, weighted = default;
        var blocks = data.Length / 32;
        for (var i = 0; i < blocks; i++)
        {
            var block = Vector256.Create(data.Slice(i * 32, 32));
            earlierSums += sums;
            sums += Avx2.SumAbsoluteDifferences(block, Vector256<byte>.Zero).AsUInt32();
            weighted += Avx2.MultiplyAddAdjacent(Avx2.MultiplyAddAdjacent(block, weights), ones).AsUInt32();
        }
        ulong a = _a, b = _b;
        b += 32UL * (ulong)blocks * a + 32UL * Sum(earlierSums) + Sum(weighted);
        a += Sum(sums);
        (_a, _b) = ((uint)(a % Modulus), (uint)(b % Modulus));
    }

    private static ulong Sum(Vector256<uint> lanes)
    {
        ulong total = 0;
        for (var i = 0; i < Vector256<uint>.Count; i++) total += lanes[i];
        return total;
    }
}
