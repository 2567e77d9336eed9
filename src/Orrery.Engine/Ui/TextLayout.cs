using Orrery.Engine.Drawing;

namespace Orrery.Engine.Ui;

/// <summary>Breaks a text into lines that fit a width; keeps the result until an input changes,
/// so a static label costs nothing per frame.</summary>
public sealed class TextLayout
{
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private string? _text;
    private float _size, _maxWidth;
    private FontWeight _weight;
    private TextWrap _wrap;
    private ITextMeasurer? _measurer;

    /// <summary>The lines of the last layout.</summary>
    public IReadOnlyList<string> Lines => _lines;
    /// <summary>Width of each line, canvas units at the laid-out size.</summary>
    public IReadOnlyList<float> Widths => _widths;
    /// <summary>Distance between baselines of the last layout.</summary>
    public float LineHeight { get; private set; }
    /// <summary>Height of all lines together.</summary>
    public float Height => _lines.Count * LineHeight;

    /// <summary>Lays the text out again if any input changed since the last call.</summary>
    public void Update(string text, float size, FontWeight weight, float maxWidth, TextWrap wrap, ITextMeasurer measurer)
    {
        if (ReferenceEquals(text, _text) && size == _size && weight == _weight && maxWidth == _maxWidth && wrap == _wrap &&
            measurer == _measurer) return;
        (_text, _size, _weight, _maxWidth, _wrap, _measurer) = (text, size, weight, maxWidth, wrap, measurer);
        LineHeight = measurer.LineHeight(size);
        _lines.Clear();
        _widths.Clear();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrap == TextWrap.None || maxWidth <= 0) AddLine(paragraph);
            else Wrap(paragraph);
        }
    }

    private void Wrap(string paragraph)
    {
        var start = 0;
        while (true)
        {
            var end = FitEnd(paragraph, start);
            if (end >= paragraph.Length)
            {
                AddLine(paragraph[start..]);
                return;
            }
            AddLine(paragraph[start..end].TrimEnd());
            start = end;
            while (start < paragraph.Length && paragraph[start] == ' ') start++;
            if (start >= paragraph.Length) return;
        }
    }

    /// <summary>End (exclusive) of the longest run from start that fits: at a space if possible, else mid-word.</summary>
    private int FitEnd(string s, int start)
    {
        if (Measure(s.AsSpan(start)) <= _maxWidth) return s.Length;
        var lastSpace = -1;
        var end = start + 1;
        for (var i = start + 1; i <= s.Length; i++)
        {
            if (Measure(s.AsSpan(start, i - start).TrimEnd()) > _maxWidth) break;
            end = i;
            if (i < s.Length && s[i] == ' ') lastSpace = i;
        }
        return lastSpace > start ? lastSpace : end;
    }

    private float Measure(ReadOnlySpan<char> s) => _measurer!.MeasureWidth(s, _size, _weight);

    private void AddLine(string line)
    {
        _lines.Add(line);
        _widths.Add(Measure(line));
    }
}
