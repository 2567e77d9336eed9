using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Hosting;

/// <summary>Lets a request under /v1 through only with HTTP Basic authorization carrying the
/// service's account id and key. It runs before the body is read or anything is computed; the
/// comparison takes the same time whatever the client sent.</summary>
internal sealed class BasicAuthorization(RequestDelegate next, AlmanacCredentials credentials)
{
    private readonly byte[] _expected = Digest(Encoding.Latin1.GetBytes(credentials.AccountId + ":" + credentials.ApiKey));

    public Task InvokeAsync(HttpContext context)
    {
        if (!context.Request.Path.StartsWithSegments(AlmanacApi.VersionPrefix) || IsAuthorized(context.Request))
            return next(context);
        context.Response.Headers.WWWAuthenticate = "Basic realm=\"almanac\", charset=\"ISO-8859-1\"";
        return ApiError.WithStatus(StatusCodes.Status401Unauthorized, "unauthorized").WriteAsync(context);
    }

    private bool IsAuthorized(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        const string scheme = "Basic ";
        if (!header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase))
            return false;
        // Credentials of any usual length are decoded on the stack; a request checks them without allocating.
        var rented = header.Length > MostOnStack ? ArrayPool<byte>.Shared.Rent(header.Length) : null;
        try
        {
            Span<byte> decoded = rented is null ? stackalloc byte[MostOnStack] : rented;
            if (!Convert.TryFromBase64Chars(header.AsSpan(scheme.Length).Trim(), decoded, out var length))
                return false;
            // Comparing fixed-size digests keeps the time independent of the length and content sent.
            Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
            SHA256.HashData(decoded[..length], digest);
            return CryptographicOperations.FixedTimeEquals(digest, _expected);
        }
        finally
        {
            if (rented is not null)
                ArrayPool<byte>.Shared.Return(rented, clearArray: true);
        }
    }

    private const int MostOnStack = 512;

    private static byte[] Digest(ReadOnlySpan<byte> bytes) => SHA256.HashData(bytes);
}
