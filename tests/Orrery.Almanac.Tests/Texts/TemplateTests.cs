/*
 * Checks the text helpers that turn templates into prose. Template.Fill puts values into
 * placeholders and Template.Sentences joins the pieces. FillPooled and the three-span form of
 * Sentences are tested against those two, whose results serve as the reference, so a change to the
 * plain forms must be carried over to the others.
 */
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Tests.Texts;

/// <summary>Placeholders are filled one after another, each everywhere it stands, and sentences are joined with
/// single spaces, blank ones skipped, each opening with a capital.</summary>
public class TemplateTests
{
    /// <summary>
    /// Pairs are applied in the order given, to the text as it then stands. With a={b} and then
    /// b=two, "{a} holds {b}" becomes "{b} holds {b}" and then "two holds two". Doubled braces are
    /// no escape: the inner {a} is filled and the outer pair stays.
    /// </summary>
    [Theory]                              // template, name and value pairs ("name=value;…"), filled text
    [InlineData("{planet} enters {sign}", "planet=the Moon;sign=Leo", "the Moon enters Leo")]
    [InlineData("{a}{a} and {a}", "a=x", "xx and x")]
    [InlineData("{a} holds {b}", "a={b};b=two", "two holds two")]
    [InlineData("{b} then {a}", "b={a};a=one", "one then one")]
    [InlineData("{missing} stays", "other=x", "{missing} stays")]
    [InlineData("{{a}} and {a", "a=1", "{1} and {a")]
    [InlineData("gone: {a}.", "a=", "gone: .")]
    [InlineData("", "a=1", "")]
    public void Placeholders_are_filled_in_turn_wherever_they_stand(string template, string pairs, string filled)
    {
        // Pairs are cut at semicolons and equals signs, so a value in these rows can contain
        // neither. "a=" gives an empty value.
        var values = pairs.Split(';').Select(p => (p.Split('=')[0], p.Split('=')[1])).ToArray();
        Assert.Equal(filled, Template.Fill(template, values));
    }

    [Fact]
    public void A_long_placeholder_name_is_filled_too()
    {
        var name = new string('n', 100);
        Assert.Equal("[x]", Template.Fill("[{" + name + "}]", (name, "x")));
    }

    /// <summary>
    /// Pieces are trimmed before joining, and only their first character is raised, so a digit
    /// there stays as it is.
    /// </summary>
    [Theory]
    [InlineData(new[] { "the Moon rises.", "  ", "", "venus follows. " }, "The Moon rises. Venus follows.")]
    [InlineData(new[] { "\u00e9t\u00e9 comes.", "2 signs." }, "\u00c9t\u00e9 comes. 2 signs.")]
    [InlineData(new string[0], "")]
    [InlineData(new[] { " \t " }, "")]
    public void Sentences_are_joined_capitalised_and_blank_ones_skipped(string[] sentences, string joined) =>
        Assert.Equal(joined, Template.Sentences(sentences));

    [Fact]
    public void A_missing_sentence_is_skipped() => Assert.Equal("One. Two.", Template.Sentences("one.", null, "two."));

    [Theory]
    [InlineData("{a} and {b}", "a=1;b={a}")]
    [InlineData("nothing to fill", "a=1")]
    public void A_pooled_fill_reads_as_the_filled_string(string template, string pairs)
    {
        var values = pairs.Split(';').Select(p => (p.Split('=')[0], p.Split('=')[1])).ToArray();
        // The pooled text is compared before the using scope ends and disposes of it.
        using var pooled = Template.FillPooled(template, values);
        Assert.Equal(Template.Fill(template, values), pooled.Text.ToString());
        // A template without a brace has nothing to fill, and IsTemplate must then be true.
        Assert.Equal(!template.Contains('{'), pooled.IsTemplate);
    }

    /// <summary>
    /// AsSpan turns a null string into an empty span, so a missing sentence and an empty one must
    /// be skipped alike for the two forms to agree.
    /// </summary>
    [Theory]
    [InlineData("the Moon rises.", " ", "venus follows.")]
    [InlineData("", null, "  last one.")]
    [InlineData(null, null, null)]
    public void Three_sentences_held_anywhere_join_as_strings_do(string? first, string? second, string? third) =>
        Assert.Equal(Template.Sentences(new[] { first, second, third }), Template.Sentences(first.AsSpan(), second.AsSpan(), third.AsSpan()));
}
