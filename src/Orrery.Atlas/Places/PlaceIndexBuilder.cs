using System.Runtime.CompilerServices;

namespace Orrery.Atlas.Places;

/// <summary>Folds every place's names and narrowing words once, for <see cref="PlaceIndex"/>: in
/// chunks side by side, which are then merged into one sorted word list and one set of postings.</summary>
internal sealed class PlaceIndexBuilder
{
    // Below this many places a chunk costs more to merge than folding it beside others saves.
    private const int MinPlacesPerChunk = 4096;
    private const int MaxChunks = 8;

    /// <summary>Where each distinct name's words start in <see cref="NameWords"/>; one more entry than names.</summary>
    public int[] NameStarts { get; private set; } = [];
    /// <summary>The names' words, as indices into <see cref="Words"/>.</summary>
    public int[] NameWords { get; private set; } = [];
    public int[] Owners { get; private set; } = [];
    public bool[] IsMain { get; private set; } = [];
    public PlaceQualifiers[] Qualifiers { get; private set; } = [];
    /// <summary>Every distinct word of every name, in ordinal order.</summary>
    public string[] Words { get; private set; } = [];
    /// <summary>Where each word's postings start in <see cref="Postings"/>; one more entry than words.</summary>
    public int[] Starts { get; private set; } = [];
    /// <summary>Name index &lt;&lt; 8 | position of the word in that name, by word, then by name.</summary>
    public int[] Postings { get; private set; } = [];

    public static PlaceIndexBuilder Collect(IReadOnlyList<Place> places, IReadOnlyList<string[]> altNames)
    {
        var order = ByPopulation(places);
        var qualifiers = new PlaceQualifiers[places.Count];
        var count = Math.Clamp(Math.Min(places.Count / MinPlacesPerChunk, Environment.ProcessorCount), 1, MaxChunks);
        var bounds = Balanced(order, altNames, count);
        var chunks = new NameChunk[count];
        Parallel.For(0, count, c =>
            chunks[c] = NameChunk.Fold(places, altNames, order.AsSpan(bounds[c], bounds[c + 1] - bounds[c]), qualifiers));
        var builder = new PlaceIndexBuilder { Qualifiers = qualifiers };
        builder.Merge(chunks);
        return builder;
    }

    // Chunk bounds in the population order with about as many names in each chunk: the large
    // places at the front carry far more names than the many small ones.
    private static int[] Balanced(int[] order, IReadOnlyList<string[]> altNames, int count)
    {
        var bounds = new int[count + 1];
        bounds[count] = order.Length;
        long total = 0;
        foreach (var i in order)
            total += altNames[i].Length + 2;
        long seen = 0;
        var next = 1;
        for (var k = 0; k < order.Length && next < count; k++)
        {
            seen += altNames[order[k]].Length + 2;
            while (next < count && seen * count >= total * next)
                bounds[next++] = k + 1;
        }
        return bounds;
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

    private void Merge(NameChunk[] chunks)
    {
        var wordOf = WordIds(chunks);
        var nameOffsets = new int[chunks.Length + 1];
        var wordOffsets = new int[chunks.Length + 1];
        for (var c = 0; c < chunks.Length; c++)
        {
            nameOffsets[c + 1] = nameOffsets[c] + chunks[c].Owners.Count;
            wordOffsets[c + 1] = wordOffsets[c] + chunks[c].NameWords.Count;
        }
        NameStarts = new int[nameOffsets[^1] + 1];
        NameWords = new int[wordOffsets[^1]];
        Owners = new int[nameOffsets[^1]];
        IsMain = new bool[nameOffsets[^1]];
        Parallel.For(0, chunks.Length, c => CopyChunk(chunks[c], wordOf[c], nameOffsets[c], wordOffsets[c]));
        FillPostings(chunks, wordOf, nameOffsets);
    }

    // Each chunk's word ids, turned into indices into the merged sorted word list.
    private int[][] WordIds(NameChunk[] chunks)
    {
        var (words, maps) = MergeRange(chunks, 0, chunks.Length);
        Words = words;
        for (var c = 0; c < chunks.Length; c++)
        {
            var rank = chunks[c].RankOf;
            var direct = new int[rank.Length];
            for (var id = 0; id < rank.Length; id++)
                direct[id] = maps[c][rank[id]];
            maps[c] = direct;
        }
        return maps;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CopyChunk(NameChunk chunk, int[] wordOf, int names, int words)
    {
        for (var n = 0; n < chunk.Owners.Count; n++)
        {
            NameStarts[names + n + 1] = words + chunk.NameStarts[n + 1];
            Owners[names + n] = chunk.Owners[n];
            IsMain[names + n] = chunk.IsMain[n];
        }
        for (var w = 0; w < chunk.NameWords.Count; w++)
            NameWords[words + w] = wordOf[chunk.NameWords[w]];
    }

    // Halves merge side by side, then into one another.
    private static (string[] Words, int[][] Maps) MergeRange(NameChunk[] chunks, int from, int to)
    {
        if (to - from == 1)
            return (chunks[from].SortedWords, [Enumerable.Range(0, chunks[from].SortedWords.Length).ToArray()]);
        var middle = (from + to) / 2;
        (string[] Words, int[][] Maps) left = ([], []), right = ([], []);
        Parallel.Invoke(() => left = MergeRange(chunks, from, middle), () => right = MergeRange(chunks, middle, to));
        var (words, fromLeft, fromRight) = MergeTwo(left.Words, right.Words);
        foreach (var map in left.Maps)
            Remap(map, fromLeft);
        foreach (var map in right.Maps)
            Remap(map, fromRight);
        return (words, [.. left.Maps, .. right.Maps]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (string[] Words, int[] FromLeft, int[] FromRight) MergeTwo(string[] left, string[] right)
    {
        var merged = new string[left.Length + right.Length];
        var fromLeft = new int[left.Length];
        var fromRight = new int[right.Length];
        int l = 0, r = 0, m = 0;
        while (l < left.Length && r < right.Length)
        {
            var order = string.CompareOrdinal(left[l], right[r]);
            if (order <= 0)
            {
                if (order == 0)
                    fromRight[r++] = m;
                fromLeft[l] = m;
                merged[m++] = left[l++];
            }
            else
            {
                fromRight[r] = m;
                merged[m++] = right[r++];
            }
        }
        while (l < left.Length)
        {
            fromLeft[l] = m;
            merged[m++] = left[l++];
        }
        while (r < right.Length)
        {
            fromRight[r] = m;
            merged[m++] = right[r++];
        }
        Array.Resize(ref merged, m);
        return (merged, fromLeft, fromRight);
    }

    private static void Remap(int[] map, int[] to)
    {
        for (var i = 0; i < map.Length; i++)
            map[i] = to[map[i]];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillPostings(NameChunk[] chunks, int[][] wordOf, int[] nameOffsets)
    {
        var starts = new int[Words.Length + 1];
        for (var c = 0; c < chunks.Length; c++)
        {
            foreach (var (word, _) in chunks[c].Occurrences)
                starts[wordOf[c][word] + 1]++;
        }
        for (var k = 0; k < Words.Length; k++)
            starts[k + 1] += starts[k];
        var cursor = starts[..^1];
        var postings = new int[starts[^1]];
        for (var c = 0; c < chunks.Length; c++)
        {
            foreach (var (word, at) in chunks[c].Occurrences)
                postings[cursor[wordOf[c][word]]++] = at + (nameOffsets[c] << 8);
        }
        Starts = starts;
        Postings = postings;
    }
}
