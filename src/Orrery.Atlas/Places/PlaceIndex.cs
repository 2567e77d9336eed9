namespace Orrery.Atlas.Places;

/// <summary>Word-prefix search over every folded name of every place (main, ASCII and alternate).</summary>
/// <remarks>The typed words are split in two: the leading words must run through consecutive words
/// of one name, each a prefix of its word; the words after them must each start a word of the
/// place's region or country, or be its country or region code ("paris fr", "austin tx"). A last
/// word of a single letter after the name is taken as still being typed and narrows nothing yet.</remarks>
internal sealed class PlaceIndex
{
    private const int MaxTypedWords = MatchScore.MaxLeftover;
    private const int CityWithDistricts = 50_000;

    private readonly int[] _population;      // per place
    private readonly int[] _nameStarts;      // where each distinct name's words start in _nameWords
    private readonly int[] _nameWords;       // the names' words, as indices into _words
    private readonly int[] _nameOwner;       // place index of each name
    private readonly bool[] _isMainName;     // the place's main or ASCII name, not an alternate
    private readonly bool[] _isSection;      // per place: a district of a city
    private readonly PlaceQualifiers[] _qualifiers; // per place
    private readonly string[] _words;        // every distinct word of every name, sorted ordinally
    private readonly int[] _starts;          // where each word's postings start in _postings
    private readonly int[] _postings;        // name index << 8 | position of the word in that name

    private PlaceIndex(IReadOnlyList<Place> places, PlaceIndexBuilder built)
    {
        _population = places.Select(p => p.Population).ToArray();
        _isSection = places.Select(p => p.IsCitySection).ToArray();
        _words = built.Words;
        _starts = built.Starts;
        _postings = built.Postings;
        _nameStarts = built.NameStarts;
        _nameWords = built.NameWords;
        _nameOwner = built.Owners;
        _isMainName = built.IsMain;
        _qualifiers = built.Qualifiers;
    }

    /// <summary>Indexes the places under their names and the alternate names beside each.</summary>
    public static PlaceIndex Build(IReadOnlyList<Place> places, IReadOnlyList<string[]> altNames)
    {
        if (!MatchScore.FitsPlaceCount(places.Count))
            throw new ArgumentException("Too many places for the match score.", nameof(places));
        return new PlaceIndex(places, PlaceIndexBuilder.Collect(places, altNames));
    }

    /// <summary>Indices of at most <paramref name="max"/> places matching the typed text, best first.</summary>
    public int[] Search(ReadOnlySpan<char> typed, int max)
    {
        var tokens = NameFolding.Words(typed);
        if (tokens.Length == 0 || tokens.Length > MaxTypedWords || max <= 0)
            return [];
        var best = new BestPlaces(max);
        var first = tokens[0];
        for (var w = LowerBound(first); w < _words.Length && _words[w].StartsWith(first, StringComparison.Ordinal); w++)
            ScanWord(tokens, w, best);
        return best.Places();
    }

    // A word's postings run from the most populous place down, so once even a perfect match of
    // the next place could not enter the list, none of the rest can.
    private void ScanWord(string[] tokens, int word, BestPlaces best)
    {
        var bestKind = _words[word].Length == tokens[0].Length ? MatchKind.WholeMainName : MatchKind.StartOfMainName;
        for (var p = _starts[word]; p < _starts[word + 1]; p++)
        {
            var name = _postings[p] >> 8;
            if (best.IsFull && MatchScore.Of(0, bestKind, _population[_nameOwner[name]], isSection: false, 0) >= best.Worst)
                return;
            // A match leaving more words for narrowing than the worst kept one cannot enter the list.
            var maxLeftover = best.IsFull ? MatchScore.LeftoverOf(best.Worst) : MaxTypedWords;
            if (TryScore(tokens, name, _postings[p] & 0xFF, maxLeftover, out var score))
                best.Offer(score);
        }
    }

    private bool TryScore(string[] tokens, int name, int position, int maxLeftover, out long score)
    {
        score = 0;
        // A word inside another language's name ("Tokyo" in Little Tokyo, "Beograd" in Stolni Beograd)
        // is not what anyone typing it means.
        if (position > 0 && !_isMainName[name])
            return false;
        var words = _nameWords.AsSpan(_nameStarts[name], _nameStarts[name + 1] - _nameStarts[name]);
        var reach = 1;
        while (reach < tokens.Length && position + reach < words.Length
               && _words[words[position + reach]].StartsWith(tokens[reach], StringComparison.Ordinal))
            reach++;

        var place = _nameOwner[name];
        // The longest run through the name that leaves narrowing words the place satisfies.
        for (var used = reach; used >= 1 && tokens.Length - used <= maxLeftover; used--)
        {
            if (!Narrows(tokens, used, _qualifiers[place]))
                continue;
            // A district named after its city ("Warszawa-Śródmieście") waits until the typing goes past the city's name.
            if (_isSection[place] && position == 0 && used <= CityNameLength(words, used))
                return false;
            var kind = KindOf(tokens, used, words, position, _isMainName[name]);
            score = MatchScore.Of(tokens.Length - used, kind, _population[place], _isSection[place], place);
            return true;
        }
        return false;
    }

    // How many leading words of a name are the whole name of a city (not itself a section); 0 for none.
    private int CityNameLength(ReadOnlySpan<int> words, int atLeast)
    {
        for (var length = words.Length - 1; length >= atLeast; length--)
            if (IsCityName(words[..length]))
                return length;
        return 0;
    }

    // Postings run from the most populous place down, so the scan ends at the first town too small to have districts.
    private bool IsCityName(ReadOnlySpan<int> words)
    {
        var first = words[0];
        for (var p = _starts[first]; p < _starts[first + 1]; p++)
        {
            var name = _postings[p] >> 8;
            var owner = _nameOwner[name];
            if (_population[owner] < CityWithDistricts)
                return false;
            if ((_postings[p] & 0xFF) != 0 || _isSection[owner])
                continue;
            if (_nameWords.AsSpan(_nameStarts[name], _nameStarts[name + 1] - _nameStarts[name]).SequenceEqual(words))
                return true;
        }
        return false;
    }

    private MatchKind KindOf(string[] tokens, int used, ReadOnlySpan<int> words, int position, bool isMainName)
    {
        if (position > 0)
            return isMainName ? MatchKind.LaterWordOfMainName : MatchKind.LaterWordOfAltName;
        if (!IsWhole(tokens, used, words))
            return isMainName ? MatchKind.StartOfMainName : MatchKind.StartOfAltName;
        return isMainName ? MatchKind.WholeMainName : MatchKind.WholeAltName;
    }

    private bool IsWhole(string[] tokens, int used, ReadOnlySpan<int> words)
    {
        if (used != words.Length)
            return false;
        for (var k = 0; k < used; k++)
        {
            if (tokens[k].Length != _words[words[k]].Length)
                return false;
        }
        return true;
    }

    private static bool Narrows(string[] tokens, int from, PlaceQualifiers qualifiers)
    {
        for (var k = from; k < tokens.Length; k++)
        {
            var isBeingTyped = k == tokens.Length - 1 && tokens[k].Length == 1 && char.IsLetter(tokens[k][0]);
            if (!isBeingTyped && !qualifiers.IsNarrowedBy(tokens[k]))
                return false;
        }
        return true;
    }

    private int LowerBound(string prefix)
    {
        int lo = 0, hi = _words.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (string.CompareOrdinal(_words[mid], prefix) < 0)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }
}
