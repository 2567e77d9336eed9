namespace Orrery.Atlas.Places;

/// <summary>The places Atlas knows, with the three look-ups its services answer. Immutable once
/// built, so any number of requests may read it at once.</summary>
internal sealed class Gazetteer
{
    /// <summary>Typed text shorter than this (after trimming) gives no suggestions.</summary>
    public const int MinTypedLength = 3;

    private readonly IReadOnlyList<Place> _places;
    private readonly Dictionary<int, Place> _byId;
    private readonly PlaceIndex _index;
    private readonly NearestPlaceTree _tree;

    public Gazetteer(PlaceRows rows)
    {
        var places = rows.Places;
        _places = places;
        _byId = new Dictionary<int, Place>(places.Count);
        foreach (var place in places)
            _byId.TryAdd(place.Id, place);
        var tree = Task.Run(() => new NearestPlaceTree(places));
        _index = PlaceIndex.Build(places, rows.AltNames);
        _tree = tree.GetAwaiter().GetResult();
    }

    public int Count => _places.Count;

    // Reading and indexing allocate about this much, nearly all of it kept until indexing ends.
    private const long LoadAllocation = 160L << 20;

    /// <summary>The gazetteer embedded in this assembly.</summary>
    public static Gazetteer LoadEmbedded() => QuietHeap.Run(LoadAllocation, () => new Gazetteer(PlaceFileReader.ReadEmbedded()));

    /// <summary>Up to <paramref name="max"/> places for a typed name, best match first.</summary>
    public IReadOnlyList<Place> Suggest(string typed, int max)
    {
        var text = typed.AsSpan().Trim();
        if (text.Length < MinTypedLength)
            return [];
        return _index.Search(text, max).Select(i => _places[i]).ToArray();
    }

    public Place? Find(int id) => _byId.GetValueOrDefault(id);

    /// <summary>The place nearest to a point given in degrees (north and east positive).</summary>
    public Place? Nearest(double latitude, double longitude)
    {
        var index = _tree.Nearest(latitude, longitude);
        return index < 0 ? null : _places[index];
    }
}
