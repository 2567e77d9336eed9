using System.Buffers.Binary;
using System.Buffers.Text;
using System.Security.Cryptography;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Natal;

/// <summary>A chart picture's name: the birth and the size it is drawn from, sealed with this process's own secret
/// key (AES-256-GCM), so the service needs to remember nothing to paint it later, a name stays valid as long as the
/// service runs, and nothing of the birth can be read from it or forged into it. The nonce is a keyed digest of
/// the contents, so one request always gets one name and two different ones never share a nonce.</summary>
internal sealed class PictureName
{
    private const int ContentBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    private const int SealedBytes = NonceBytes + ContentBytes + TagBytes;

    private readonly byte[] _sealKey = RandomNumberGenerator.GetBytes(32);
    private readonly byte[] _nonceKey = RandomNumberGenerator.GetBytes(32);

    /// <summary>The name, URL-safe, 80 characters.</summary>
    public string Seal(WheelRequest request)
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
    public bool TryOpen(string name, out WheelRequest request)
    {
        request = null!;
        Span<byte> sealedName = stackalloc byte[SealedBytes];
        if (name.Length != Base64Url.GetEncodedLength(SealedBytes)
            || !Base64Url.TryDecodeFromChars(name, sealedName, out var length) || length != SealedBytes)
            return false;
        Span<byte> content = stackalloc byte[ContentBytes];
        try
        {
            using var aes = new AesGcm(_sealKey, TagBytes);
            aes.Decrypt(sealedName[..NonceBytes], sealedName.Slice(NonceBytes, ContentBytes),
                sealedName[(NonceBytes + ContentBytes)..], content);
        }
        catch (AuthenticationTagMismatchException)
        {
            return false;
        }
        request = Read(content);
        return true;
    }

    private static void Write(WheelRequest request, Span<byte> to)
    {
        var b = request.Birth;
        BinaryPrimitives.WriteInt16LittleEndian(to, (short)b.Year);
        (to[2], to[3], to[4], to[5]) = ((byte)b.Month, (byte)b.Day, (byte)b.Hour, (byte)b.Minute);
        BinaryPrimitives.WriteDoubleLittleEndian(to[6..], b.Latitude);
        BinaryPrimitives.WriteDoubleLittleEndian(to[14..], b.Longitude);
        BinaryPrimitives.WriteDoubleLittleEndian(to[22..], b.TimeZone);
        BinaryPrimitives.WriteInt16LittleEndian(to[30..], (short)request.SizePx);
    }

    private static WheelRequest Read(ReadOnlySpan<byte> from) => new(
        new BirthDetails(from[3], from[2], BinaryPrimitives.ReadInt16LittleEndian(from), from[4], from[5],
            BinaryPrimitives.ReadDoubleLittleEndian(from[6..]), BinaryPrimitives.ReadDoubleLittleEndian(from[14..]),
            BinaryPrimitives.ReadDoubleLittleEndian(from[22..])),
        BinaryPrimitives.ReadInt16LittleEndian(from[30..]));
}
