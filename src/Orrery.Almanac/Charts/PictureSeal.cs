using System.Buffers.Text;
using System.Security.Cryptography;

namespace Orrery.Almanac.Charts;

/// <summary>Seals a picture request's bytes into a URL-safe name with this process's own key (AES-256-GCM), so the
/// service remembers nothing until the picture is fetched and nothing of the request can be read from the name or
/// forged into it. The nonce is a keyed digest of the contents, so one request always gets one name and two
/// different ones never share a nonce. Every name of one seal carries the same number of bytes.</summary>
internal sealed class PictureSeal(int contentBytes)
{
    private const int NonceBytes = 12, TagBytes = 16;
    private readonly byte[] _sealKey = RandomNumberGenerator.GetBytes(32);
    private readonly byte[] _nonceKey = RandomNumberGenerator.GetBytes(32);

    public int ContentBytes { get; } = contentBytes;

    private int SealedBytes => NonceBytes + ContentBytes + TagBytes;

    public string Seal(ReadOnlySpan<byte> content)
    {
        Span<byte> sealedName = stackalloc byte[SealedBytes];
        var nonce = sealedName[..NonceBytes];
        HMACSHA256.HashData(_nonceKey, content)[..NonceBytes].CopyTo(nonce);
        using var aes = new AesGcm(_sealKey, TagBytes);
        aes.Encrypt(nonce, content, sealedName.Slice(NonceBytes, ContentBytes), sealedName[(NonceBytes + ContentBytes)..]);
        return Base64Url.EncodeToString(sealedName);
    }

    /// <summary>The bytes a name was sealed from, into <paramref name="content"/>; false for a name this seal did not make.</summary>
    public bool TryOpen(string name, Span<byte> content)
    {
        Span<byte> sealedName = stackalloc byte[SealedBytes];
        if (content.Length != ContentBytes || name.Length != Base64Url.GetEncodedLength(SealedBytes)
            || !Base64Url.TryDecodeFromChars(name, sealedName, out var length) || length != SealedBytes)
            return false;
        try
        {
            using var aes = new AesGcm(_sealKey, TagBytes);
            aes.Decrypt(sealedName[..NonceBytes], sealedName.Slice(NonceBytes, ContentBytes), sealedName[(NonceBytes + ContentBytes)..], content);
            return true;
        }
        catch (AuthenticationTagMismatchException)
        {
            return false;
        }
    }
}
