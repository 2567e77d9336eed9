/*
 * Checks how names are folded to plain lower-case words, and that no UTF-16 unit makes the folding
 * fail.
 */
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Tests.Places;

public sealed class NameFoldingTests
{
    /// <summary>
    /// Apostrophes vanish, so "John's" gives "johns", while hyphens, brackets, emoji and lone
    /// surrogates separate words. Text without letters or digits folds to nothing.
    /// </summary>
    [Theory]
    [InlineData("Zürich", "zurich")]
    [InlineData("São Paulo", "sao paulo")]
    [InlineData("Gießen", "giessen")]
    [InlineData("GIESSEN", "giessen")]
    [InlineData("Île-de-France", "ile de france")]
    [InlineData("St. John's", "st johns")]
    [InlineData("Saint John’s", "saint johns")]
    [InlineData("Xoʻjand", "xojand")]
    [InlineData("Đồng Hới", "dong hoi")]
    [InlineData("Ærøskøbing", "aeroskobing")]
    [InlineData("Łódź", "lodz")]
    [InlineData("İstanbul", "istanbul")]
    [InlineData("Zu\u0308rich", "zurich")]
    [InlineData("  Zürich (Kreis 11)  ", "zurich kreis 11")]
    [InlineData("ﬁnal", "final")]
    [InlineData("Москва", "москва")]
    [InlineData("a🙂b", "a b")]
    [InlineData("a\uD800b\uDC00c", "a b c")]
    [InlineData("\u0000\t\r\n", "")]
    [InlineData("", "")]
    public void Folds_case_accents_and_punctuation(string text, string folded)
    {
        Assert.Equal(folded, NameFolding.Fold(text));
    }

    [Fact]
    public void Every_utf16_unit_folds_without_failing()
    {
        // All 65,536 units in rising order: only U+DBFF followed by U+DC00 forms a valid surrogate
        // pair, and the other surrogates stand alone.
        var all = Enumerable.Range(0, char.MaxValue + 1).Select(i => (char)i).ToArray();

        var words = NameFolding.Words(all);

        Assert.All(words, w => Assert.NotEqual("", w));
    }
}
