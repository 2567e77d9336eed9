namespace Orrery.Atlas.Places;

/// <summary>One string instance per distinct text: regions, countries, zones and folded words
/// repeat across thousands of rows, and a span is looked up without allocating.</summary>
internal sealed class StringPool
{
    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);
    private readonly List<string> _strings = [];

    public int Count => _strings.Count;

    public string this[int id] => _strings[id];

    public string Get(ReadOnlySpan<char> text) => _strings[IdOf(text)];

    /// <summary>The id of the text, adding it when it is new; ids count up from 0.</summary>
    public int IdOf(ReadOnlySpan<char> text)
    {
        var lookup = _ids.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out var id))
            return id;
        var added = new string(text);
        id = _strings.Count;
        _ids.Add(added, id);
        _strings.Add(added);
        return id;
    }

    public string[] ToArray() => _strings.ToArray();
}
