/*
 * Turns a couple picture request into a fixed-length byte record that the seal makes into a name,
 * and rebuilds the request when that name is opened. Sealing runs through Write and WriteBirth,
 * opening through Read and ReadBirth, and the two sides must agree on every offset. Both
 * directions share the instance's one seal.
 */
using System.Buffers.Binary;
using Orrery.Almanac.Charts;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Couples;

/// <summary>A picture of two charts named by its request, sealed (see <see cref="PictureSeal"/>): nothing of either
/// birth can be read from the name or forged into it.</summary>
internal sealed class CouplePictureName
{
    /// <summary>
    /// A birth takes 2 bytes of year, 4 single bytes, three 8-byte doubles and a flag, 31 in all;
    /// with the 4-byte head the record is 66. A new field must raise these counts.
    /// </summary>
    private const int BirthBytes = 31, ContentBytes = 4 + 2 * BirthBytes;
    private readonly PictureSeal _seal = new(ContentBytes);

    public string Seal(CouplePictureRequest request)
    {
        Span<byte> content = stackalloc byte[ContentBytes];
        Write(request, content);
        return _seal.Seal(content);
    }

    /// <summary>The request a name was made from; false for a name this process did not make.</summary>
    public bool TryOpen(string name, out CouplePictureRequest request)
    {
        request = null!;
        Span<byte> content = stackalloc byte[ContentBytes];
        if (!_seal.TryOpen(name, content)) return false;
        request = Read(content);
        return true;
    }

    private static void Write(CouplePictureRequest r, Span<byte> to)
    {
        to[0] = (byte)r.Kind;
        BinaryPrimitives.WriteInt16LittleEndian(to[1..], (short)r.SizePx);
        to[3] = PictureName.PackOptions(r.Options);
        WriteBirth(r.First, r.FirstKnown, to[4..]);
        // The second birth starts at 4 + 31 = 35, so its flag lands on 65, the last byte.
        WriteBirth(r.Second, r.SecondKnown, to[(4 + BirthBytes)..]);
    }

    private static void WriteBirth(BirthDetails b, bool isKnown, Span<byte> to)
    {
        BinaryPrimitives.WriteInt16LittleEndian(to, (short)b.Year);
        (to[2], to[3], to[4], to[5]) = ((byte)b.Month, (byte)b.Day, (byte)b.Hour, (byte)b.Minute);
        // Full doubles bring the coordinates and time zone back bit for bit.
        BinaryPrimitives.WriteDoubleLittleEndian(to[6..], b.Latitude);
        BinaryPrimitives.WriteDoubleLittleEndian(to[14..], b.Longitude);
        BinaryPrimitives.WriteDoubleLittleEndian(to[22..], b.TimeZone);
        to[30] = isKnown ? (byte)1 : (byte)0;
    }

    private static CouplePictureRequest Read(ReadOnlySpan<byte> from)
    {
        var (first, firstKnown) = ReadBirth(from[4..]);
        var (second, secondKnown) = ReadBirth(from[(4 + BirthBytes)..]);
        var options = PictureName.UnpackOptions(from[3]);
        return new CouplePictureRequest((CouplePictureKind)from[0], first, firstKnown, second, secondKnown,
            BinaryPrimitives.ReadInt16LittleEndian(from[1..]), options);
    }

    /// <summary>
    /// The constructor takes the day before the month, but the record stores the month first: 7
    /// March is stored as 3, 7 and read back as 7, 3.
    /// </summary>
    private static (BirthDetails, bool) ReadBirth(ReadOnlySpan<byte> from) => (
        new BirthDetails(from[3], from[2], BinaryPrimitives.ReadInt16LittleEndian(from), from[4], from[5],
            BinaryPrimitives.ReadDoubleLittleEndian(from[6..]), BinaryPrimitives.ReadDoubleLittleEndian(from[14..]),
            BinaryPrimitives.ReadDoubleLittleEndian(from[22..])),
        from[30] == 1);
}
