using System.Buffers.Binary;
using System.Buffers.Text;
using System.Security.Cryptography;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Transits;

/// <summary>A bi-wheel picture's name: its request sealed with this process's own key (AES-256-GCM), as the chart
/// pictures' names are, so the service remembers nothing until the picture is fetched and nothing of the birth can
/// be read from the name or forged into it. The nonce is a keyed digest of the contents, so one request always gets
/// one name.</summary>
internal sealed class TransitWheelName
{
    private const int ContentBytes = 50, NonceBytes = 12, TagBytes = 16, SealedBytes = NonceBytes + ContentBytes + TagBytes;
    private readonly byte[] _sealKey = RandomNumberGenerator.GetBytes(32);
    private readonly byte[] _nonceKey = RandomNumberGenerator.GetBytes(32);

    public string Seal(TransitWheelRequest request)
    {
        Span<byte> content = stackalloc byte[ContentBytes];
        Write(request, content);
        Span<byte> sealedName = stackalloc byte[SealedBytes];
        var nonce = sealedName[..NonceBytes];
        HMACSHA256.HashData(_nonceKey, content)[..NonceBytes].CopyTo(nonce);
        using var aes = new AesGcm(_sealKey, TagBytes);
        aes.Encrypt(nonce, content, sealedName.Slice(NonceBytes, ContentBytes), sealedName[(NonceBytes + ContentBytes)..]);
        return Base64Url.EncodeToString(sealedName);
    }

    /// <summary>The request a name was made from; false for a name this process did not make.</summary>
    public bool TryOpen(string name, out TransitWheelRequest request)
    {
        request = null!;
        Span<byte> sealedName = stackalloc byte[SealedBytes];
        if (name.Length != Base64Url.GetEncodedLength(SealedBytes) || !Base64Url.TryDecodeFromChars(name, sealedName, out var length)
            || length != SealedBytes)
            return false;
        Span<byte> content = stackalloc byte[ContentBytes];
        try
        {
            using var aes = new AesGcm(_sealKey, TagBytes);
            aes.Decrypt(sealedName[..NonceBytes], sealedName.Slice(NonceBytes, ContentBytes), sealedName[(NonceBytes + ContentBytes)..], content);
        }
        catch (AuthenticationTagMismatchException)
        {
            return false;
        }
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
        to[43..].Clear();
    }

    private static TransitWheelRequest Read(ReadOnlySpan<byte> from)
    {
        var birth = new BirthDetails(from[3], from[2], BinaryPrimitives.ReadInt16LittleEndian(from), from[4], from[5],
            BinaryPrimitives.ReadDoubleLittleEndian(from[6..]), BinaryPrimitives.ReadDoubleLittleEndian(from[14..]),
            BinaryPrimitives.ReadDoubleLittleEndian(from[22..]));
        var at = new DateTime(BinaryPrimitives.ReadInt64LittleEndian(from[30..]), DateTimeKind.Utc);
        return new TransitWheelRequest(birth, from[42] == 1, at, BinaryPrimitives.ReadInt32LittleEndian(from[38..]));
    }
}
