using System.Buffers.Binary;
using System.Buffers.Text;
using System.Security.Cryptography;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Houses;

namespace Orrery.Almanac.Natal;

/// <summary>A chart picture's name: the birth and the size it is drawn from, sealed with this process's own secret
/// key (AES-256-GCM), so the service needs to remember nothing to paint it later, a name stays valid as long as the
/// service runs, and nothing of the birth can be read from it or forged into it. The nonce is a keyed digest of
/// the contents, so one request always gets one name and two different ones never share a nonce. A request that
/// stated chart options carries them in one more byte; one that did not keeps the shorter name it always had.</summary>
internal sealed class PictureName
{
    private const int ContentBytes = 32;
    private const int OptionsContentBytes = ContentBytes + 1;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    private const int MaxSealedBytes = NonceBytes + OptionsContentBytes + TagBytes;

    private readonly byte[] _sealKey = RandomNumberGenerator.GetBytes(32);
    private readonly byte[] _nonceKey = RandomNumberGenerator.GetBytes(32);

    /// <summary>The name, URL-safe: 80 characters, 82 with chart options.</summary>
    public string Seal(WheelRequest request)
    {
        var contentBytes = request.Options.IsStated ? OptionsContentBytes : ContentBytes;
        Span<byte> content = stackalloc byte[contentBytes];
        Write(request, content);
        Span<byte> sealedName = stackalloc byte[NonceBytes + contentBytes + TagBytes];
        var nonce = sealedName[..NonceBytes];
        HMACSHA256.HashData(_nonceKey, content)[..NonceBytes].CopyTo(nonce);
        using var aes = new AesGcm(_sealKey, TagBytes);
        aes.Encrypt(nonce, content, sealedName.Slice(NonceBytes, contentBytes), sealedName[(NonceBytes + contentBytes)..]);
        return Base64Url.EncodeToString(sealedName);
    }

    /// <summary>The request a name was made from; false for a name this process did not make.</summary>
    public bool TryOpen(string name, out WheelRequest request)
    {
        request = null!;
        var contentBytes = name.Length == Base64Url.GetEncodedLength(NonceBytes + ContentBytes + TagBytes) ? ContentBytes
            : name.Length == Base64Url.GetEncodedLength(MaxSealedBytes) ? OptionsContentBytes
            : 0;
        var sealedBytes = NonceBytes + contentBytes + TagBytes;
        Span<byte> sealedName = stackalloc byte[MaxSealedBytes];
        if (contentBytes == 0 || !Base64Url.TryDecodeFromChars(name, sealedName, out var length) || length != sealedBytes)
            return false;
        Span<byte> content = stackalloc byte[contentBytes];
        try
        {
            using var aes = new AesGcm(_sealKey, TagBytes);
            aes.Decrypt(sealedName[..NonceBytes], sealedName.Slice(NonceBytes, contentBytes),
                sealedName[(NonceBytes + contentBytes)..sealedBytes], content);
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
        if (to.Length > ContentBytes)
            to[ContentBytes] = PackOptions(request.Options);
    }

    // House system in bits 0–2, orb set in 3–4, minor aspects in 5, Lilith in 6, time unknown in 7.
    internal static byte PackOptions(ChartOptions o) =>
        (byte)((int)o.HouseSystem | (int)o.Orbs << 3 | (o.HasMinorAspects ? 1 << 5 : 0) | (o.HasLilith ? 1 << 6 : 0)
            | (o.IsTimeUnknown ? 1 << 7 : 0));

    internal static ChartOptions UnpackOptions(byte b) =>
        new((HouseSystem)(b & 7), (OrbSet)(b >> 3 & 3), (b & 1 << 5) != 0, (b & 1 << 6) != 0, IsStated: true, (b & 1 << 7) != 0);

    private static WheelRequest Read(ReadOnlySpan<byte> from) => new(
        new BirthDetails(from[3], from[2], BinaryPrimitives.ReadInt16LittleEndian(from), from[4], from[5],
            BinaryPrimitives.ReadDoubleLittleEndian(from[6..]), BinaryPrimitives.ReadDoubleLittleEndian(from[14..]),
            BinaryPrimitives.ReadDoubleLittleEndian(from[22..])),
        BinaryPrimitives.ReadInt16LittleEndian(from[30..]),
        from.Length > ContentBytes ? UnpackOptions(from[ContentBytes]) : ChartOptions.Default);
}
