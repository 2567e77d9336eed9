namespace Orrery.Atlas.Gazetteer;

/// <summary>Folds every place's names and narrowing words once, for <see cref="PlaceIndex"/>.</summary>
internal sealed class PlaceIndexBuilder
{
    private const int MaxWordsPerName = 255;

    private readonly Dictionary<string, string> _wordPool = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, string), string[]> _qualifierPool = [];
    private readonly HashSet<string> _seenNames = new(StringComparer.Ordinal);

    public List<string[]> Names { get; } = new(160_000);
    public List<int> Owners { get; } = new(160_000);
    public List<bool> IsMain { get; } = new(160_000);
    public List<string> Words { get; } = new(240_000);
    public List<int> WordAt { get; } = new(240_000);
    public string[][] Qualifiers { get; private set; } = [];

    public static PlaceIndexBuilder Collect(IReadOnlyList<Place> places)
    {
        var builder = new PlaceIndexBuilder { Qualifiers = new string[places.Count][] };
        for (var i = 0; i < places.Count; i++)
            builder.Add(places[i], i);
        return builder;
    }

    private void Add(Place place, int index)
    {
        _seenNames.Clear();
        AddName(place.Name, index, isMain: true);
        AddName(place.AsciiName, index, isMain: true);
        foreach (var alt in place.AltNames)
            AddName(alt, index, isMain: false);
        Qualifiers[index] = QualifiersOf(place);
    }

    private void AddName(string name, int owner, bool isMain)
    {
        var words = Pooled(NameFolding.Words(name));
        if (words.Length == 0 || !_seenNames.Add(string.Join(' ', words)))
            return;
        var id = Names.Count;
        Names.Add(words);
        Owners.Add(owner);
        IsMain.Add(isMain);
        for (var position = 0; position < Math.Min(words.Length, MaxWordsPerName); position++)
        {
            Words.Add(words[position]);
            WordAt.Add(id << 8 | position);
        }
    }

    private string[] QualifiersOf(Place place)
    {
        var key = (place.Region, place.CountryCode);
        if (_qualifierPool.TryGetValue(key, out var shared))
            return shared;
        var words = NameFolding.Words(place.Region)
            .Concat(NameFolding.Words(place.Country))
            .Append(place.CountryCode.ToLowerInvariant())
            .Distinct(StringComparer.Ordinal)
            .ToArray();
        _qualifierPool[key] = words;
        return words;
    }

    // Many places share words ("san", "city"); one string each keeps the index small.
    private string[] Pooled(string[] words)
    {
        for (var i = 0; i < words.Length; i++)
        {
            if (_wordPool.TryGetValue(words[i], out var pooled))
                words[i] = pooled;
            else
                _wordPool[words[i]] = words[i];
        }
        return words;
    }
}
