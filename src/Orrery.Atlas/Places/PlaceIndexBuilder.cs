using System.Buffers;
using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;

namespace Orrery.Atlas.Places;

/// <summary>Folds every place's names and narrowing words once, for <see cref="PlaceIndex"/>.</summary>
/// <remarks>A name is kept as a run of word ids, so the index holds each distinct word once.</remarks>
internal sealed class PlaceIndexBuilder
{
    private const int MaxWordsPerName = 255;

    private readonly StringPool _words = new(capacity: 128 * 1024);
    private readonly Dictionary<(string, string, string), PlaceQualifiers> _qualifierPool = [];
    private readonly List<(int Word, int At)> _occurrences = new(240_000);
    private char[] _buffer = ArrayPool<char>.Shared.Rent(256);
    private int _firstNameOfPlace;

    /// <summary>Where each name's word ids start in <see cref="NameWords"/>; one more entry than names.</summary>
    public List<int> NameStarts { get; } = new(160_000) { 0 };
    public List<int> NameWords { get; } = new(240_000);
    public List<int> Owners { get; } = new(160_000);
    public List<bool> IsMain { get; } = new(160_000);
    public PlaceQualifiers[] Qualifiers { get; private set; } = [];

    // Runs once per load over every row: optimized from the first call, not tiered up midway.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PlaceIndexBuilder Collect(IReadOnlyList<Place> places, IReadOnlyList<string[]> altNames)
    {
        var builder = new PlaceIndexBuilder { Qualifiers = new PlaceQualifiers[places.Count] };
        foreach (var i in ByPopulation(places))
            builder.Add(places[i], altNames[i], i);
        ArrayPool<char>.Shared.Return(builder._buffer);
        return builder;
    }

    /// <summary>The distinct words in ordinal order; for each word id of <see cref="NameWords"/> its
    /// place in that order; where each word's postings start (one more entry than words); the
    /// postings, each name index &lt;&lt; 8 | position of the word in the name.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (string[] Words, int[] Rank, int[] Starts, int[] Postings) Postings()
    {
        var sorted = _words.ToArray();
        var order = Enumerable.Range(0, sorted.Length).ToArray();
        Array.Sort(sorted, order, StringComparer.Ordinal);
        var rank = new int[sorted.Length];
        for (var k = 0; k < order.Length; k++)
            rank[order[k]] = k;

        var starts = new int[sorted.Length + 1];
        foreach (var (word, _) in _occurrences)
            starts[rank[word] + 1]++;
        for (var k = 0; k < sorted.Length; k++)
            starts[k + 1] += starts[k];
        var cursor = starts[..^1];
        var postings = new int[_occurrences.Count];
        foreach (var (word, at) in _occurrences)
            postings[cursor[rank[word]]++] = at;
        return (sorted, rank, starts, postings);
    }

    // Postings keep this order, which lets a search stop early; the gazetteer file is already in it.
    private static int[] ByPopulation(IReadOnlyList<Place> places)
    {
        var order = Enumerable.Range(0, places.Count).ToArray();
        var isSorted = Enumerable.Range(1, Math.Max(places.Count - 1, 0)).All(i => places[i - 1].Population >= places[i].Population);
        if (!isSorted)
            Array.Sort(order, (a, b) => places[b].Population != places[a].Population
                ? places[b].Population.CompareTo(places[a].Population)
                : a.CompareTo(b));
        return order;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(Place place, string[] altNames, int index)
    {
        _firstNameOfPlace = Owners.Count;
        AddName(place.Name, index, isMain: true);
        if (!ReferenceEquals(place.AsciiName, place.Name))
            AddName(place.AsciiName, index, isMain: true);
        foreach (var alt in altNames)
            AddName(alt, index, isMain: false);
        Qualifiers[index] = QualifiersOf(place);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddName(string name, int owner, bool isMain)
    {
        var length = NameFolding.Fold(name, ref _buffer);
        if (length == 0)
            return;
        var folded = _buffer.AsSpan(0, length);
        var start = NameWords.Count;
        foreach (var range in folded.Split(' '))
            NameWords.Add(_words.IdOf(folded[range]));
        if (IsKnownName(start))
        {
            NameWords.RemoveRange(start, NameWords.Count - start);
            return;
        }

        var nameIndex = Owners.Count;
        NameStarts.Add(NameWords.Count);
        Owners.Add(owner);
        IsMain.Add(isMain);
        for (var position = 0; position < Math.Min(NameWords.Count - start, MaxWordsPerName); position++)
            _occurrences.Add((NameWords[start + position], nameIndex << 8 | position));
    }

    // The words from start on are the newest name; the place's earlier names sit just before it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsKnownName(int start)
    {
        var all = CollectionsMarshal.AsSpan(NameWords);
        var newest = all[start..];
        for (var n = _firstNameOfPlace; n < Owners.Count; n++)
        {
            if (all[NameStarts[n]..NameStarts[n + 1]].SequenceEqual(newest))
                return true;
        }
        return false;
    }

    private PlaceQualifiers QualifiersOf(Place place)
    {
        var key = (place.Region, place.CountryCode, place.RegionCode);
        if (_qualifierPool.TryGetValue(key, out var shared))
            return shared;
        var words = NameFolding.Words(place.Region)
            .Concat(NameFolding.Words(place.Country))
            .Distinct(StringComparer.Ordinal)
            .ToArray();
        var codes = NameFolding.Words(place.CountryCode)
            .Concat(NameFolding.Words(place.RegionCode))
            .Distinct(StringComparer.Ordinal)
            .ToArray();
        var qualifiers = new PlaceQualifiers(words, codes);
        _qualifierPool[key] = qualifiers;
        return qualifiers;
    }
}
