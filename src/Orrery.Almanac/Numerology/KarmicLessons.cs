namespace Orrery.Almanac.Numerology;

/// The values 1–9 absent from a name, read as the lessons still to be learned; they close the
/// subconscious self report. Placeholders: {numbers}, {lessons}.
internal sealed record KarmicLessons(string Single, string Several, Dictionary<int, string> Lessons)
{
    /// The paragraph about the missing values, or none when the name holds all nine.
    public IEnumerable<string> Paragraph(IReadOnlyList<int> missing)
    {
        if (missing.Count == 0) yield break;
        var template = missing.Count == 1 ? Single : Several;
        yield return template
            .Replace("{numbers}", Join(missing.Select(n => n.ToString()).ToList(), ", ", "or"))
            .Replace("{lessons}", Join(missing.Select(n => Lessons[n]).ToList(), "; ", "and"));
    }

    // "2 or 7", "2, 3 or 7"; "a and b", "a; b; and c".
    private static string Join(IReadOnlyList<string> parts, string separator, string last) => parts.Count switch
    {
        1 => parts[0],
        2 => $"{parts[0]} {last} {parts[1]}",
        _ => string.Join(separator, parts.Take(parts.Count - 1)) + (separator == ", " ? " " : separator) + last + " " + parts[^1],
    };
}
