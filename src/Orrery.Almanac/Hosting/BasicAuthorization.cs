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
        var decoded = new byte[header.Length];
        if (!Convert.TryFromBase64String(header[scheme.Length..].Trim(), decoded, out var length))
            return false;
        // Comparing fixed-size digests keeps the time independent of the length and content sent.
        return CryptographicOperations.FixedTimeEquals(Digest(decoded.AsSpan(0, length)), _expected);
    }

    private static byte[] Digest(ReadOnlySpan<byte> bytes) => SHA256.HashData(bytes);
}
