namespace Orrery.Almanac.Texts;

/// <summary>Fills the named placeholders of a written fragment: "{planet} enters {sign}".</summary>
internal static class Template
{
    public static string Fill(string template, params (string Name, string Value)[] values) =>
        Fill(template, (IEnumerable<(string Name, string Value)>)values);

    public static string Fill(string template, IEnumerable<(string Name, string Value)> values)
    {
        var text = template;
        foreach (var (name, value) in values)
            text = text.Replace("{" + name + "}", value);
        return text;
    }

    /// <summary>Joins sentences with single spaces, skipping empty ones. Each starts with a capital,
    /// since a fragment may open with a placeholder such as "{planet}" that reads "the Moon".</summary>
    public static string Sentences(params string?[] sentences) =>
        string.Join(" ", sentences.Where(s => !string.IsNullOrWhiteSpace(s)).Select(s => Capitalize(s!.Trim())));

    public static string Capitalize(string text) =>
        text.Length == 0 || char.IsUpper(text[0]) ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
