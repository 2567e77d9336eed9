using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orrery.Atlas.Places;

/// <summary>The folded names of one run of places, with word ids of its own, so that runs can be
/// folded side by side and merged after (see <see cref="PlaceIndexBuilder"/>).</summary>
/// <remarks>A name is kept as a run of word ids, so the chunk holds each distinct word once.</remarks>
internal sealed class NameChunk
{
    private const int MaxWordsPerName = 255;

    private readonly StringPool _words;
    private readonly Dictionary<(string, string, string), PlaceQualifiers> _qualifierPool = [];
    private char[] _buffer = ArrayPool<char>.Shared.Rent(256);
    private int _firstNameOfPlace;

    private NameChunk(int placeCount)
    {
        _words = new StringPool(capacity: placeCount * 5);
        NameStarts = new List<int>(placeCount * 6) { 0 };
        NameWords = new List<int>(placeCount * 8);
        Owners = new List<int>(placeCount * 6);
        IsMain = new List<bool>(placeCount * 6);
        Occurrences = new List<(int Word, int At)>(placeCount * 8);
    }

    /// <summary>Where each name's word ids start in <see cref="NameWords"/>; one more entry than names.</summary>
    public List<int> NameStarts { get; }
    /// <summary>The names' words as ids of this chunk (see <see cref="RankOf"/>).</summary>
    public List<int> NameWords { get; }
    public List<int> Owners { get; }
    public List<bool> IsMain { get; }
    /// <summary>Each indexed word of each name: its id, and this chunk's name index &lt;&lt; 8 | its position.</summary>
    public List<(int Word, int At)> Occurrences { get; }
    /// <summary>This chunk's distinct words in ordinal order.</summary>
    public string[] SortedWords { get; private set; } = [];
    /// <summary>For each word id, its place in <see cref="SortedWords"/>.</summary>
    public int[] RankOf { get; private set; } = [];

    /// <summary>Folds the places at <paramref name="order"/> (indices into <paramref name="places"/>),
    /// and writes their narrowing words into <paramref name="qualifiers"/>.</summary>
    // Runs once per load over every row: optimized from the first call, not tiered up midway.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static NameChunk Fold(IReadOnlyList<Place> places, IReadOnlyList<string[]> altNames,
        ReadOnlySpan<int> order, PlaceQualifiers[] qualifiers)
    {
        var chunk = new NameChunk(order.Length);
        foreach (var i in order)
        {
            chunk.Add(places[i], altNames[i], i);
            qualifiers[i] = chunk.QualifiersOf(places[i]);
        }
        ArrayPool<char>.Shared.Return(chunk._buffer);
        chunk.SortWords();
        return chunk;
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
            Occurrences.Add((NameWords[start + position], nameIndex << 8 | position));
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

    private void SortWords()
    {
        var sorted = _words.ToArray();
        var order = new int[sorted.Length];
        for (var k = 0; k < order.Length; k++)
            order[k] = k;
        Array.Sort(sorted, order, StringComparer.Ordinal);
        var rank = new int[sorted.Length];
        for (var k = 0; k < order.Length; k++)
            rank[order[k]] = k;
        SortedWords = sorted;
        RankOf = rank;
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
