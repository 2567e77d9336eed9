using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Orrery.Almanac.Natal;

/// <summary>The rendered chart pictures clients fetch by address. A picture's name is a keyed digest of
/// its request, so the same request finds the same picture while names reveal nothing of the birth.
/// Holds a bounded number of pictures and of bytes (a 2000-pixel wheel is over a megabyte); the oldest go first.</summary>
internal sealed class ChartPictures(int capacity, long maxBytes = ChartPictures.DefaultMaxBytes)
{
    public const int DefaultCapacity = 48;
    public const long DefaultMaxBytes = 24L * 1024 * 1024;

    private readonly byte[] _nameKey = RandomNumberGenerator.GetBytes(32);
    private readonly BoundedCache<string, byte[]> _pictures = new(capacity, png => png.Length, maxBytes);

    public ChartPictures() : this(DefaultCapacity) { }

    public long Bytes => _pictures.Weight;

    public int Count => _pictures.Count;

    /// <summary>The picture's name, painting it unless it is already held.</summary>
    public string Store(WheelRequest request, Func<byte[]> paint)
    {
        var name = NameOf(request);
        _pictures.GetOrAdd(name, _ => paint());
        return name;
    }

    public bool TryGet(string name, out byte[] png) => _pictures.TryGet(name, out png);

    private string NameOf(WheelRequest request)
    {
        var b = request.Birth;
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{b.Year}-{b.Month}-{b.Day} {b.Hour}:{b.Minute} {b.Latitude:R} {b.Longitude:R} {b.TimeZone:R} {request.SizePx}");
        return Convert.ToHexStringLower(HMACSHA256.HashData(_nameKey, Encoding.UTF8.GetBytes(text)).AsSpan(0, 16));
    }
}
