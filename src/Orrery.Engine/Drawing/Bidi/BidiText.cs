using System.Text;

namespace Orrery.Engine.Drawing.Bidi;

/// <summary>Orders a line of text for drawing by the Unicode bidirectional algorithm (the system's ICU) and
/// shapes its right-to-left runs (<see cref="ArabicShaper"/>), so "مومباي" and "תל אביב" read as their readers
/// write them in a renderer that draws code points left to right. Text without right-to-left letters is
/// returned untouched and costs one scan. Any thread.</summary>
public static class BidiText
{
    private static readonly Lazy<bool> IcuReady = new(InitIcu);

    /// <summary>True when the text holds a Hebrew, Arabic, Syriac or Thaana letter, or one of their presentation forms.</summary>
    public static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF') return true;
        return false;
    }

    /// <summary>The line in drawing order; the paragraph's direction is that of its first strong letter.</summary>
    public static VisualLine Order(string line)
    {
        if (!HasRightToLeft(line) || !IcuReady.Value) return VisualLine.Plain(line);
        try
        {
            return Reorder(line);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            Services.Log.Warn($"text: right-to-left text drawn as stored ({e.Message})");
            return VisualLine.Plain(line);
        }
    }

    private static VisualLine Reorder(string line)
    {
        using var bidi = new Icu.BiDi();
        bidi.SetPara(line, 0xFE, null);   // the default: left to right unless the first strong letter is not
        var visual = new StringBuilder(line.Length);
        var caret = new int[line.Length + 1];
        var lastRunIsRightToLeft = false;
        for (var run = 0; run < bidi.CountRuns(); run++)
        {
            var direction = bidi.GetVisualRun(run, out var start, out var length);
            var isRightToLeft = direction == Icu.BiDi.BiDiDirection.RTL;
            if (!isRightToLeft)
            {
                for (var i = 0; i < length; i++) caret[start + i] = visual.Length + i;
                visual.Append(line, start, length);
            }
            else
            {
                var shaped = ArabicShaper.Shape(line.AsSpan(start, length));
                // A caret before a right-to-left character stands at its right edge.
                for (var i = 0; i < length; i++) caret[start + i] = visual.Length + shaped.RightEdgeOf(i);
                visual.Append(shaped.Text);
            }
            if (start + length == line.Length) lastRunIsRightToLeft = isRightToLeft;
        }
        // After the last character: at its left edge when it reads right to left, else at its right edge.
        var last = caret[line.Length - 1];
        caret[line.Length] = lastRunIsRightToLeft ? Math.Max(0, last - 1) : last + 1;
        return WithoutControls(visual.ToString(), caret);
    }

    // The direction marks, embeddings, overrides and isolates have done their work in the ordering; they are not drawn.
    private static VisualLine WithoutControls(string visual, int[] caret)
    {
        if (!visual.Any(IsDirectionControl)) return new VisualLine(visual, caret);
        var kept = new int[visual.Length + 1];
        var text = new StringBuilder(visual.Length);
        for (var i = 0; i < visual.Length; i++)
        {
            kept[i] = text.Length;
            if (!IsDirectionControl(visual[i])) text.Append(visual[i]);
        }
        kept[visual.Length] = text.Length;
        return new VisualLine(text.ToString(), caret.Select(c => kept[Math.Clamp(c, 0, visual.Length)]).ToArray());
    }

    private static bool IsDirectionControl(char c) => c is '\u200E' or '\u200F' or '\u061C' or >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';

    private static bool InitIcu()
    {
        try
        {
            Icu.Wrapper.Init();
            return true;
        }
        catch (Exception e)
        {
            Services.Log.Warn($"text: no ICU for right-to-left text ({e.Message})");
            return false;
        }
    }
}
