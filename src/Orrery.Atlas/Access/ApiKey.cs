using System.Security.Cryptography;
using System.Text;

namespace Orrery.Atlas.Access;

/// <summary>The one key a running Atlas accepts. Only its hash is kept, and candidates are compared
/// by hash in constant time, so neither the key's content nor its length leaks through timing.</summary>
internal sealed class ApiKey
{
    /// <summary>Length of the keys <see cref="Generate"/> makes, as the application's settings expect.</summary>
    public const int GeneratedLength = 39;
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";

    private readonly byte[] _hash;

    public ApiKey(string key)
    {
        if (string.IsNullOrWhiteSpace(key))
            throw new ArgumentException("The key must not be empty.", nameof(key));
        _hash = Hash(key);
    }

    /// <summary>A fresh key from the system's cryptographic random source.</summary>
    public static string Generate() => RandomNumberGenerator.GetString(Alphabet, GeneratedLength);

    public bool Accepts(string? candidate) =>
        candidate is not null && CryptographicOperations.FixedTimeEquals(Hash(candidate), _hash);

    private static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}
