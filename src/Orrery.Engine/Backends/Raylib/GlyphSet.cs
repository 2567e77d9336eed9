namespace Orrery.Engine.Backends.Raylib;

/// <summary>The code points the atlases of one font weight hold. Text that needs a code point the set lacks
/// but the font has adds that code point's whole block (128 code points, those the font has), so a name in
/// Greek or Vietnamese costs one rebuild, not one per letter. <see cref="Version"/> grows with every addition.</summary>
internal sealed class GlyphSet
{
    private const int FastRange = 0x3000;
    private const int BlockSize = 128;
    private readonly Func<int, bool> _fontHas;
    private readonly bool[] _isHeldFast = new bool[FastRange];
    private readonly HashSet<int> _heldOthers = [];
    private readonly HashSet<int> _lacking = [];
    private readonly SortedSet<int> _held = [];
    private int[]? _codepoints;

    public GlyphSet(IEnumerable<int> initial, Func<int, bool> fontHas)
    {
        _fontHas = fontHas;
        foreach (var codepoint in initial) Add(codepoint);
    }

    /// <summary>Grows by one each time code points are added.</summary>
    public int Version { get; private set; }

    /// <summary>Every code point held, in increasing order.</summary>
    public int[] Codepoints => _codepoints ??= _held.ToArray();

    public bool Holds(int codepoint) =>
        codepoint is >= 0 and < FastRange ? _isHeldFast[codepoint] : _heldOthers.Contains(codepoint);

    /// <summary>Adds the blocks of the text's code points that are missing and that the font has; true when
    /// something was added. Code points the font lacks are remembered and not asked about again.</summary>
    public bool Take(ReadOnlySpan<char> text)
    {
        var isGrown = false;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = Drawing.Skia.SkiaTextMeasurer.CodepointAt(text, ref i);
            if (codepoint <= ' ' || Holds(codepoint) || _lacking.Contains(codepoint)) continue;
            if (!_fontHas(codepoint))
            {
                _lacking.Add(codepoint);
                continue;
            }
            var first = codepoint - codepoint % BlockSize;
            for (var c = first; c < first + BlockSize; c++)
                if (!Holds(c) && (c == codepoint || _fontHas(c))) Add(c);
            isGrown = true;
        }
        if (isGrown) Version++;
        return isGrown;
    }

    private void Add(int codepoint)
    {
        if (codepoint is >= 0 and < FastRange) _isHeldFast[codepoint] = true;
        else _heldOthers.Add(codepoint);
        _held.Add(codepoint);
        _codepoints = null;
    }
}
