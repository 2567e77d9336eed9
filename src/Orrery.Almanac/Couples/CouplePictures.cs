using Orrery.Almanac.Caching;

namespace Orrery.Almanac.Couples;

/// <summary>The pictures of two charts clients fetch by address: painted on the first fetch from what the sealed name
/// carries, then kept in a cache bounded by count and bytes; a dropped picture is painted again when asked for.</summary>
internal sealed class CouplePictures
{
    public const string PicturePath = "/chart_pictures/couples";

    private readonly CouplePictureName _names = new();
    private readonly BoundedCache<string, byte[]> _pictures = new(24, png => png.Length, 16L * 1024 * 1024);

    public string NameOf(CouplePictureRequest request) => _names.Seal(request);

    /// <summary>The PNG named, painted by <paramref name="paint"/> unless held; null for a name not made here or a
    /// request that cannot be painted.</summary>
    public async Task<byte[]?> GetAsync(string name, Func<CouplePictureRequest, Task<byte[]?>> paint)
    {
        if (_pictures.TryGet(name, out var held))
            return held;
        if (!_names.TryOpen(name, out var request))
            return null;
        var painted = await paint(request);
        if (painted is not null)
            _pictures.Add(name, painted);
        return painted;
    }
}
