/*
 * Reads texts through LineReader until TryRead returns false and compares the lines collected with
 * those expected.
 */
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Tests.Places;

public sealed class LineReaderTests
{
    /// <summary>
    /// A final newline adds no empty line, but a blank line inside the text is kept. The last case
    /// has lines of 65,536 characters, newline included.
    /// </summary>
    public static TheoryData<string, string[]> Texts => new()
    {
        { "", [] },
        { "one", ["one"] },
        { "one\ntwo\n", ["one", "two"] },
        { "one\r\ntwo\r\n\nfour", ["one", "two", "", "four"] },
        { new string('a', 200_000) + "\nb", [new string('a', 200_000), "b"] },
        { string.Concat(Enumerable.Repeat(new string('x', 65_535) + "\n", 3)), [.. Enumerable.Repeat(new string('x', 65_535), 3)] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Reads_every_line_across_buffer_ends(string text, string[] expected)
    {
        var reader = new LineReader(new StringReader(text));
        var lines = new List<string>();
        while (reader.TryRead(out var line))
            lines.Add(new string(line));

        Assert.Equal(expected, lines);
    }
}
