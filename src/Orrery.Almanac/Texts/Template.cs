using System.Buffers;

namespace Orrery.Almanac.Texts;

/// <summary>Fills the named placeholders of a written fragment: "{planet} enters {sign}".</summary>
/// <remarks>Texts are put together in pooled buffers, so a fragment costs its finished string and nothing else.</remarks>
internal static class Template
{
    private const int LongestName = 62;

    /// <summary>Each placeholder in turn, every place it stands (a value may itself hold a later placeholder).</summary>
    public static string Fill(string template, params ReadOnlySpan<(string Name, string Value)> values)
    {
        using var filled = FillPooled(template, values);
        return filled.IsTemplate ? template : new string(filled.Text);
    }

    /// <summary>As <see cref="Fill"/>, the text held in a pooled buffer until the result is disposed, for a fragment
    /// that only goes into a longer text.</summary>
    public static FilledText FillPooled(string template, params ReadOnlySpan<(string Name, string Value)> values)
    {
        char[]? text = null;
        var length = template.Length;
        Span<char> key = stackalloc char[LongestName + 2];
        foreach (var (name, value) in values)
        {
            var current = text is null ? template.AsSpan() : text.AsSpan(0, length);
            var placeholder = name.Length <= LongestName ? Placeholder(name, key) : ("{" + name + "}").AsSpan();
            var count = Occurrences(current, placeholder);
            if (count == 0)
                continue;
            var filled = ArrayPool<char>.Shared.Rent(length + count * ((value?.Length ?? 0) - placeholder.Length));
            length = Replace(current, placeholder, value, filled);
            if (text is not null)
                ArrayPool<char>.Shared.Return(text);
            text = filled;
        }
        return new FilledText(template, text, length);
    }

    /// <summary>Joins sentences with single spaces, skipping empty ones. Each starts with a capital,
    /// since a fragment may open with a placeholder such as "{planet}" that reads "the Moon".</summary>
    public static string Sentences(params ReadOnlySpan<string?> sentences)
    {
        var length = -1;
        foreach (var sentence in sentences)
            length += Measure(sentence);
        if (length < 0)
            return "";
        var text = ArrayPool<char>.Shared.Rent(length);
        var at = 0;
        foreach (var sentence in sentences)
            Append(text, ref at, sentence);
        var result = new string(text, 0, length);
        ArrayPool<char>.Shared.Return(text);
        return result;
    }

    /// <summary>As <see cref="Sentences(ReadOnlySpan{string?})"/>, for three sentences held anywhere.</summary>
    public static string Sentences(ReadOnlySpan<char> first, ReadOnlySpan<char> second, ReadOnlySpan<char> third)
    {
        var length = Measure(first) + Measure(second) + Measure(third) - 1;
        if (length < 0)
            return "";
        var text = ArrayPool<char>.Shared.Rent(length);
        var at = 0;
        Append(text, ref at, first);
        Append(text, ref at, second);
        Append(text, ref at, third);
        var result = new string(text, 0, length);
        ArrayPool<char>.Shared.Return(text);
        return result;
    }

    // A sentence's length with the space before it; nothing for a blank one.
    private static int Measure(ReadOnlySpan<char> sentence) => sentence.IsWhiteSpace() ? 0 : sentence.Trim().Length + 1;

    private static void Append(Span<char> text, ref int at, ReadOnlySpan<char> sentence)
    {
        if (sentence.IsWhiteSpace())
            return;
        if (at > 0)
            text[at++] = ' ';
        var trimmed = sentence.Trim();
        trimmed.CopyTo(text[at..]);
        if (!char.IsUpper(trimmed[0]))
            text[at] = char.ToUpperInvariant(trimmed[0]);
        at += trimmed.Length;
    }

    public static string Capitalize(string text) =>
        text.Length == 0 || char.IsUpper(text[0]) ? text : char.ToUpperInvariant(text[0]) + text[1..];

    private static ReadOnlySpan<char> Placeholder(string name, Span<char> key)
    {
        key[0] = '{';
        name.CopyTo(key[1..]);
        key[name.Length + 1] = '}';
        return key[..(name.Length + 2)];
    }

    private static int Occurrences(ReadOnlySpan<char> text, ReadOnlySpan<char> placeholder)
    {
        var count = 0;
        for (var at = text.IndexOf(placeholder); at >= 0; at = NextAfter(text, placeholder, at))
            count++;
        return count;
    }

    private static int NextAfter(ReadOnlySpan<char> text, ReadOnlySpan<char> placeholder, int at)
    {
        var from = at + placeholder.Length;
        var next = text[from..].IndexOf(placeholder);
        return next < 0 ? -1 : from + next;
    }

    private static int Replace(ReadOnlySpan<char> text, ReadOnlySpan<char> placeholder, string? value, Span<char> into)
    {
        var written = 0;
        while (text.IndexOf(placeholder) is var at and >= 0)
        {
            text[..at].CopyTo(into[written..]);
            written += at;
            value.AsSpan().CopyTo(into[written..]);
            written += value?.Length ?? 0;
            text = text[(at + placeholder.Length)..];
        }
        text.CopyTo(into[written..]);
        return written + text.Length;
    }
}
