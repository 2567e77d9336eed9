/*
 * Spells Greek and Cyrillic names in Latin letters through ScriptTransliteration.ToLatin and
 * compares the result letter for letter. A second theory sends names through NameLetters.Words,
 * which gives the bare capitals that numerology counts, so the two tables show both ends of the
 * same path.
 */
using Orrery.Almanac.Numerology;

namespace Orrery.Almanac.Tests.Numerology;

/// Greek names spelt by ISO 843 (type 1), Cyrillic ones by ISO 9, letter for letter.
public class ScriptTransliterationTests
{
    /// <summary>
    /// Rows that mix scripts must change just the Greek or Cyrillic part, while Latin and Chinese
    /// letters come back as they were. The comparison is ordinal, so accents must match in their
    /// composed or combining form too.
    /// </summary>
    [Theory]
    [InlineData("Σοφία", "Sofía")]
    [InlineData("Αθηνά Παπαδοπούλου", "Athīná Papadopoúlou")]
    [InlineData("ΘΕΟΔΩΡΟΣ", "THEODŌROS")]
    [InlineData("Θεόδωρος", "Theódōros")]
    [InlineData("Ευάγγελος", "Euággelos")]
    [InlineData("Χρυσούλα", "Chrysoúla")]
    [InlineData("Ψαρρός", "Psarrós")]
    [InlineData("Ξανθή", "Xanthī́")]
    [InlineData("Μαΐου", "Maḯou")]
    [InlineData("Ταΰγετος", "Taÿ́getos")]
    [InlineData("Дмитрий", "Dmitrij")]
    [InlineData("Юлия Щукина", "Ûliâ Ŝukina")]
    [InlineData("Жанна Чернышёва", "Žanna Černyšëva")]
    [InlineData("Ольга", "Olʹga")]
    [InlineData("Объедков", "Obʺedkov")]
    [InlineData("Эльвира Хабибуллина", "Èlʹvira Habibullina")]
    [InlineData("Їжак Ґудзь", "Ïžak G̀udzʹ")]
    [InlineData("Ђорђе Љубић Њиховић Џаја", "Đorđe L̂ubić N̂ihović D̂aǰa")]
    [InlineData("Ана Σοφία Smith", "Ana Sofía Smith")]
    [InlineData("José Núñez", "José Núñez")]
    [InlineData("李小龙", "李小龙")]
    public void Letters_of_other_scripts_are_spelt_in_latin_ones(string name, string latin) =>
        Assert.Equal(latin, ScriptTransliteration.ToLatin(name));

    /// <summary>
    /// Accents and the signs ʹ and ʺ must drop out without splitting a word: Ольга is spelt Olʹga
    /// and counts as OLGA, not as OL and GA.
    /// </summary>
    [Theory]                                  // name, its Latin letters as numerology counts them
    [InlineData("Σοφία", "SOFIA")]
    [InlineData("Дмитрий", "DMITRIJ")]
    [InlineData("Ольга Объедкова", "OLGA OBEDKOVA")]
    public void Numerology_counts_the_latin_letters_as_one_word_each(string name, string words) =>
        Assert.Equal(words, string.Join(" ", NameLetters.Words(name)));
}
