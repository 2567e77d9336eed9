using System.Collections.Concurrent;
using Orrery.Almanac.Caching;

namespace Orrery.Almanac.Natal;

/// <summary>The chart pictures clients fetch by address. A picture is painted on its first fetch from what its
/// sealed name carries, then kept in a cache bounded by count and by bytes (a 2000-pixel wheel is over a
/// megabyte), the oldest going first; a dropped picture is painted again when asked for.</summary>
internal sealed class ChartPictures(int capacity, long maxBytes = ChartPictures.DefaultMaxBytes)
{
    public const int DefaultCapacity = 48;
    public const long DefaultMaxBytes = 24L * 1024 * 1024;

    private readonly PictureName _names = new();
    private readonly BoundedCache<string, byte[]> _pictures = new(capacity, png => png.Length, maxBytes);
    // Clients fetching one picture at once share one painting.
    private readonly ConcurrentDictionary<string, Lazy<Task<byte[]?>>> _painting = new();

    public ChartPictures() : this(DefaultCapacity) { }

    public long Bytes => _pictures.Weight;

    public int Count => _pictures.Count;

    /// <summary>The name under which the picture of this request can be fetched; nothing is painted yet.</summary>
    public string NameOf(WheelRequest request) => _names.Seal(request);

    /// <summary>The PNG named, painted by <paramref name="paint"/> unless held; null for a name not made here
    /// or a request that cannot be painted (paint gives null).</summary>
    public async Task<byte[]?> GetAsync(string name, Func<WheelRequest, Task<byte[]?>> paint)
    {
        if (_pictures.TryGet(name, out var held))
            return held;
        if (!_names.TryOpen(name, out var request))
            return null;
        var painting = _painting.GetOrAdd(name, _ => new Lazy<Task<byte[]?>>(() => paint(request)));
        try
        {
            var painted = await painting.Value;
            if (painted is not null)
                _pictures.Add(name, painted);
            return painted;
        }
        finally
        {
            _painting.TryRemove(new KeyValuePair<string, Lazy<Task<byte[]?>>>(name, painting));
        }
    }
}
