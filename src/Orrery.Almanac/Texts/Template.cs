namespace Orrery.Almanac.Texts;

/// <summary>Fills the named placeholders of a written fragment: "{planet} enters {sign}".</summary>
internal static class Template
{
    public static string Fill(string template, params (string Name, string Value)[] values)
    {
        var text = template;
        foreach (var (name, value) in values)
            text = text.Replace("{" + name + "}", value);
        return text;
    }

    /// <summary>Joins sentences with single spaces, skipping empty ones.</summary>
    public static string Sentences(params string?[] sentences) =>
        string.Join(" ", sentences.Where(s => !string.IsNullOrWhiteSpace(s)));
}
