/*
 * Gathers the raw material of a word index over place names. Collect runs Add on each place, which
 * folds its names into pooled words and notes where each word occurs; Postings then sorts the
 * words and groups those occurrences by word. Names, Owners and IsMain are parallel lists that
 * share one name index, while Qualifiers is indexed by place.
 */
using System.Buffers;

namespace Orrery.Atlas.Gazetteer;

/// <summary>Folds every place's names and narrowing words once, for <see cref="PlaceIndex"/>.</summary>
internal sealed class PlaceIndexBuilder
{
    private const int MaxWordsPerName = 255;

    private readonly StringPool _words = new();
    private readonly Dictionary<(string, string), string[]> _qualifierPool = [];
    /// <summary>
    /// Word is the pool's id, not the sorted rank; At is the packed posting.
    /// </summary>
    private readonly List<(int Word, int At)> _occurrences = new(240_000);
    private char[] _buffer = ArrayPool<char>.Shared.Rent(256);
    private int _firstNameOfPlace;

    public List<string[]> Names { get; } = new(160_000);
    public List<int> Owners { get; } = new(160_000);
    public List<bool> IsMain { get; } = new(160_000);
    public string[][] Qualifiers { get; private set; } = [];

    public static PlaceIndexBuilder Collect(IReadOnlyList<Place> places)
    {
        var builder = new PlaceIndexBuilder { Qualifiers = new string[places.Count][] };
        for (var i = 0; i < places.Count; i++)
            builder.Add(places[i], i);
        // The buffer goes back to the shared pool here, so Add must not run after Collect;
        // Postings does not touch it.
        ArrayPool<char>.Shared.Return(builder._buffer);
        return builder;
    }

    /// <summary>The distinct words in ordinal order; where each word's postings start (one more
    /// entry than words); the postings, each name index &lt;&lt; 8 | position of the word in the name.</summary>
    public (string[] Words, int[] Starts, int[] Postings) Postings()
    {
        var sorted = _words.ToArray();
        var order = Enumerable.Range(0, sorted.Length).ToArray();
        Array.Sort(sorted, order, StringComparer.Ordinal);
        // Maps a pool id to the word's sorted position, which relies on ToArray listing the words
        // by id.
        var rank = new int[sorted.Length];
        for (var k = 0; k < order.Length; k++)
            rank[order[k]] = k;

        // Counts are stored one slot ahead so that the running sum turns them into start offsets:
        // words occurring 2, 1 and 3 times give 0, 2, 3, 6.
        var starts = new int[sorted.Length + 1];
        foreach (var (word, _) in _occurrences)
            starts[rank[word] + 1]++;
        for (var k = 0; k < sorted.Length; k++)
            starts[k + 1] += starts[k];
        // Works on a copy, because each write advances its word's cursor and starts must stay
        // intact. Postings of one word keep the order in which they were collected.
        var cursor = starts[..^1];
        var postings = new int[_occurrences.Count];
        foreach (var (word, at) in _occurrences)
            postings[cursor[rank[word]]++] = at;
        return (sorted, starts, postings);
    }

    private void Add(Place place, int index)
    {
        _firstNameOfPlace = Names.Count;
        // Main names go first, so an alternate name that folds to the same words is dropped and
        // the main entry stays.
        AddName(place.Name, index, isMain: true);
        if (!ReferenceEquals(place.AsciiName, place.Name))
            AddName(place.AsciiName, index, isMain: true);
        foreach (var alt in place.AltNames)
            AddName(alt, index, isMain: false);
        Qualifiers[index] = QualifiersOf(place);
    }

    private void AddName(string name, int owner, bool isMain)
    {
        var length = NameFolding.Fold(name, ref _buffer);
        if (length == 0)
            return;
        var folded = _buffer.AsSpan(0, length);
        var words = new string[folded.Count(' ') + 1];
        var ids = new int[words.Length];
        var w = 0;
        foreach (var range in folded.Split(' '))
        {
            ids[w] = _words.IdOf(folded[range]);
            words[w] = _words[ids[w]];
            w++;
        }
        // Only names of the same place are compared; two places may share a name and each keeps
        // its own entry.
        if (IsKnownName(words))
            return;

        var nameIndex = Names.Count;
        Names.Add(words);
        Owners.Add(owner);
        IsMain.Add(isMain);
        // Position must fit in the low 8 bits: word 1 of name 3 becomes 3 * 256 + 1 = 769. Words
        // past the 255th stay in Names but get no posting.
        for (var position = 0; position < Math.Min(words.Length, MaxWordsPerName); position++)
            _occurrences.Add((ids[position], nameIndex << 8 | position));
    }

    // Words are pooled, so equal names hold the very same strings.
    private bool IsKnownName(string[] words)
    {
        for (var n = _firstNameOfPlace; n < Names.Count; n++)
        {
            if (Names[n].AsSpan().SequenceEqual(words))
                return true;
        }
        return false;
    }

    private string[] QualifiersOf(Place place)
    {
        // Places with the same region and country code share one array, so changing it for one
        // would change it for the others.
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
}
