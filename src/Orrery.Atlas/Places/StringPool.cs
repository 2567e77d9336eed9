using System.Runtime.CompilerServices;

namespace Orrery.Atlas.Places;

/// <summary>One string instance per distinct text: regions, countries, zones and folded words
/// repeat across thousands of rows, and a span is looked up without allocating.</summary>
internal sealed class StringPool
{
    private readonly Dictionary<string, int> _ids;
    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> _bySpan;
    private readonly List<string> _strings;

    /// <param name="capacity">The number of distinct texts expected; room for them is made at once.</param>
    public StringPool(int capacity = 0)
    {
        _ids = new Dictionary<string, int>(capacity, StringComparer.Ordinal);
        _bySpan = _ids.GetAlternateLookup<ReadOnlySpan<char>>();
        _strings = new List<string>(capacity);
    }

    public int Count => _strings.Count;

    public string this[int id] => _strings[id];

    public string Get(ReadOnlySpan<char> text) => _strings[IdOf(text)];

    /// <summary>The id of the text, adding it when it is new; ids count up from 0.</summary>
    // Runs once per load over every row: optimized from the first call, not tiered up midway.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int IdOf(ReadOnlySpan<char> text)
    {
        if (_bySpan.TryGetValue(text, out var id))
            return id;
        var added = new string(text);
        id = _strings.Count;
        _ids.Add(added, id);
        _strings.Add(added);
        return id;
    }

    public string[] ToArray() => _strings.ToArray();
}
