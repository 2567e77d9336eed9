using System.Runtime.CompilerServices;
using Orrery.Engine.Drawing;
using Orrery.Engine.Drawing.Bidi;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Breaks a text into lines that fit a width; keeps the result until an input changes,
/// so a static label costs nothing per frame. Each word is measured once, so laying out grows
/// linearly with the text's length.</summary>
public sealed class TextLayout : ITemplateCopy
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
    /// <summary>Width of the widest line, canvas units.</summary>
    public float WidestLine { get; private set; }
    /// <summary>Distance between baselines of the last layout.</summary>
    public float LineHeight { get; private set; }
    /// <summary>Height of all lines together.</summary>
    public float Height => _lines.Count * LineHeight;

    /// <summary>True when the last layout was made from exactly these inputs (the same text object).</summary>
    public bool IsLaidOutFor(string text, float size, FontWeight weight, float maxWidth, TextWrap wrap, ITextMeasurer measurer) =>
        ReferenceEquals(text, _text) && size == _size && weight == _weight && maxWidth == _maxWidth && wrap == _wrap &&
        measurer == _measurer;

    /// <summary>Lays the text out again if any input changed since the last call.</summary>
    public void Update(string text, float size, FontWeight weight, float maxWidth, TextWrap wrap, ITextMeasurer measurer)
    {
        if (IsLaidOutFor(text, size, weight, maxWidth, wrap, measurer)) return;
        (_text, _size, _weight, _maxWidth, _wrap, _measurer) = (text, size, weight, maxWidth, wrap, measurer);
        LineHeight = measurer.LineHeight(size);
        _lines.Clear();
        _widths.Clear();
        WidestLine = 0;
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var length = (end < 0 ? text.Length : end) - start;
            // A "\r\n" break leaves its "\r" out of the line.
            if (end > start && text[end - 1] == '\r') length--;
            var paragraph = text.AsSpan(start, length);
            if (wrap == TextWrap.None || maxWidth <= 0) AddLine(paragraph, Measure(paragraph));
            else Wrap(paragraph);
            if (end < 0) return;
            start = end + 1;
        }
    }

    // One pass over the words: a word that fits joins the line, one that does not starts the next line,
    // and a word wider than a whole line is broken between characters. Compiled fully at once: the first long
    // text a window shows must not wait for the runtime to warm up to this loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Wrap(ReadOnlySpan<char> paragraph)
    {
        var line = new LineRun();
        var i = 0;
        while (i < paragraph.Length)
        {
            var wordStart = i;
            while (wordStart < paragraph.Length && paragraph[wordStart] == ' ') wordStart++;
            if (wordStart == paragraph.Length) break;
            var wordEnd = paragraph[wordStart..].IndexOf(' ');
            wordEnd = wordEnd < 0 ? paragraph.Length : wordStart + wordEnd;
            var wordWidth = Measure(paragraph[wordStart..wordEnd]);
            if (line.IsEmpty)
            {
                // The first line keeps the paragraph's indent when the indent and the first word fit.
                var indented = wordStart > 0 ? Measure(paragraph[..wordStart]) + wordWidth : float.MaxValue;
                line = indented <= _maxWidth ? new LineRun(0, wordEnd, indented) : StartLine(paragraph, wordStart, wordEnd, wordWidth);
            }
            else
            {
                var joined = line.Width + Measure(paragraph[line.End..wordStart]) + wordWidth;
                if (joined <= _maxWidth) line = line with { End = wordEnd, Width = joined };
                else
                {
                    AddLine(paragraph[line.Start..line.End], line.Width);
                    line = StartLine(paragraph, wordStart, wordEnd, wordWidth);
                }
            }
            i = wordEnd;
        }
        var (end, width) = LastLineEnd(paragraph, line);
        AddLine(paragraph[line.Start..end], width);
    }

    private readonly record struct LineRun(int Start, int End, float Width)
    {
        public bool IsEmpty => End <= Start;
    }

    /// <summary>A word that begins a line; one wider than the line leaves its full-width pieces as lines
    /// and carries on with what remains of it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private LineRun StartLine(ReadOnlySpan<char> s, int start, int end, float width)
    {
        if (width <= _maxWidth) return new LineRun(start, end, width);
        var pieceStart = start;
        var pieceWidth = 0f;
        for (var i = start; i < end;)
        {
            var next = i + (char.IsHighSurrogate(s[i]) && i + 1 < end && char.IsLowSurrogate(s[i + 1]) ? 2 : 1);
            var advance = Measure(s[i..next]);
            if (pieceWidth + advance > _maxWidth && i > pieceStart)
            {
                AddLine(s[pieceStart..i], pieceWidth);
                (pieceStart, pieceWidth) = (i, 0f);
            }
            pieceWidth += advance;
            i = next;
        }
        return new LineRun(pieceStart, end, pieceWidth);
    }

    /// <summary>The paragraph's last line keeps its trailing spaces when they still fit.</summary>
    private (int End, float Width) LastLineEnd(ReadOnlySpan<char> s, LineRun line)
    {
        if (line.End >= s.Length) return (line.End, line.Width);
        var withSpaces = line.Width + Measure(s[line.End..]);
        return withSpaces <= _maxWidth ? (s.Length, withSpaces) : (line.End, line.Width);
    }

    private float Measure(ReadOnlySpan<char> s) => _measurer!.MeasureWidth(s, _size, _weight);

    // The width comes from the words already measured: measuring the line again would double the work.
    private void AddLine(ReadOnlySpan<char> line, float width)
    {
        // Lines are broken in reading order and then put in drawing order, as the bidirectional algorithm asks.
        var text = line.ToString();
        if (BidiText.HasRightToLeft(line))
        {
            text = BidiText.Order(text).Text;
            width = Measure(text);
        }
        _lines.Add(text);
        _widths.Add(width);
        WidestLine = MathF.Max(WidestLine, width);
    }

    // A copied label lays its text out afresh.
    object ITemplateCopy.CopyForTemplate() => new TextLayout();
}
