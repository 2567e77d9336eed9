using System.Buffers.Binary;
using Orrery.Almanac.Charts;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Transits;

/// <summary>A bi-wheel picture's name: its request sealed (see <see cref="PictureSeal"/>), as the chart pictures'
/// names are, so nothing of the birth can be read from the name or forged into it. The chart options take one of the
/// spare bytes; the default options pack to zero, so a request without them seals the bytes it always did.</summary>
internal sealed class TransitWheelName
{
    private const int ContentBytes = 50;
    private readonly PictureSeal _seal = new(ContentBytes);

    public string Seal(TransitWheelRequest request)
    {
        Span<byte> content = stackalloc byte[ContentBytes];
        Write(request, content);
        return _seal.Seal(content);
    }

    /// <summary>The request a name was made from; false for a name this process did not make.</summary>
    public bool TryOpen(string name, out TransitWheelRequest request)
    {
        request = null!;
        Span<byte> content = stackalloc byte[ContentBytes];
        if (!_seal.TryOpen(name, content)) return false;
        request = Read(content);
        return true;
    }

    private static void Write(TransitWheelRequest r, Span<byte> to)
    {
        var b = r.Birth;
        BinaryPrimitives.WriteInt16LittleEndian(to, (short)b.Year);
        to[2] = (byte)b.Month; to[3] = (byte)b.Day; to[4] = (byte)b.Hour; to[5] = (byte)b.Minute;
        BinaryPrimitives.WriteDoubleLittleEndian(to[6..], b.Latitude);
        BinaryPrimitives.WriteDoubleLittleEndian(to[14..], b.Longitude);
        BinaryPrimitives.WriteDoubleLittleEndian(to[22..], b.TimeZone);
        BinaryPrimitives.WriteInt64LittleEndian(to[30..], r.AtUtc.Ticks);
        BinaryPrimitives.WriteInt32LittleEndian(to[38..], r.SizePx);
        to[42] = r.IsTimeKnown ? (byte)1 : (byte)0;
        to[43] = PictureName.PackOptions(r.Options.Chart);
        to[44] = r.Options.IsStated ? (byte)1 : (byte)0;
        to[45..].Clear();
    }

    private static TransitWheelRequest Read(ReadOnlySpan<byte> from)
    {
        var birth = new BirthDetails(from[3], from[2], BinaryPrimitives.ReadInt16LittleEndian(from), from[4], from[5],
            BinaryPrimitives.ReadDoubleLittleEndian(from[6..]), BinaryPrimitives.ReadDoubleLittleEndian(from[14..]),
            BinaryPrimitives.ReadDoubleLittleEndian(from[22..]));
        var at = new DateTime(BinaryPrimitives.ReadInt64LittleEndian(from[30..]), DateTimeKind.Utc);
        var options = PictureName.UnpackOptions(from[43]).Chart with { IsStated = from[44] == 1 };
        return new TransitWheelRequest(birth, from[42] == 1, at, BinaryPrimitives.ReadInt32LittleEndian(from[38..]), options);
    }
}
