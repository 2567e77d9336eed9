using System.Net;

namespace Orrery.Almanac.Natal;

/// <summary>Builds the address at which a client fetches a chart picture. With a public base address set (the
/// service behind a reverse proxy, say) pictures are named under it. Without one, a client that reached the service
/// on a loopback address gets the host it asked for, and any other the address it connected to, so no client can
/// make an answer name a host of its choosing.</summary>
internal sealed class PictureAddress(Uri? publicBase)
{
    public const string Setting = "Almanac:PublicBaseUrl";

    /// <summary>True for an empty setting or an absolute http(s) address without query or fragment.</summary>
    public static bool IsValidSetting(string? value, out Uri? publicBase)
    {
        publicBase = null;
        if (string.IsNullOrWhiteSpace(value))
            return true;
        if (!Uri.TryCreate(value.Trim(), UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https")
            || uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0)
            return false;
        publicBase = uri;
        return true;
    }

    public static PictureAddress FromSetting(string? value) =>
        IsValidSetting(value, out var publicBase)
            ? new PictureAddress(publicBase)
            : throw new ArgumentException($"{Setting} must be an absolute http or https address, not '{value}'.");

    public string For(HttpRequest request, string name) => For(request, name, NatalHandlers.PicturePath);

    /// <summary>The address of a picture named <paramref name="name"/> under <paramref name="picturePath"/>.</summary>
    public string For(HttpRequest request, string name, string picturePath)
    {
        var path = $"{picturePath}/{name}.png";
        if (publicBase is not null)
            return publicBase.GetLeftPart(UriPartial.Path).TrimEnd('/') + path;
        return $"{request.Scheme}://{Host(request)}{request.PathBase}{path}";
    }

    private static string Host(HttpRequest request)
    {
        var connection = request.HttpContext.Connection;
        var local = connection.LocalIpAddress ?? IPAddress.Loopback;
        if (local.IsIPv4MappedToIPv6)
            local = local.MapToIPv4();
        // HTTP/1.0 clients may leave the Host header out; the address they connected to stands in.
        if (IPAddress.IsLoopback(local) && request.Host.HasValue)
            return request.Host.Value!;
        return new IPEndPoint(local, connection.LocalPort).ToString();
    }
}
