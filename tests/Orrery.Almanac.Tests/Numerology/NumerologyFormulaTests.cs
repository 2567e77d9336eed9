using Orrery.Almanac.Numerology;

namespace Orrery.Almanac.Tests.Numerology;

public class NumerologyFormulaTests
{
    [Theory]                                  // day, month, year, life path (worked by hand)
    [InlineData(15, 3, 1990, 1)]              // 3 + 6 + (19 → 1) = 10 → 1
    [InlineData(29, 11, 1987, 11)]            // 11 + 11 + (25 → 7) = 29 → 11
    [InlineData(6, 7, 1989, 22)]              // 7 + 6 + (27 → 9) = 22
    [InlineData(11, 11, 2009, 33)]            // 11 + 11 + 11 = 33
    [InlineData(31, 12, 2199, 1)]             // (12 → 3) + (31 → 4) + (21 → 3) = 10 → 1
    public void Life_path_reduces_month_day_and_year_apart_keeping_masters(int day, int month, int year, int expected)
    {
        Assert.Equal(expected, NumerologyProfile.LifePathOf(new DateOnly(year, month, day)));
    }

    [Theory]                                  // name, expression, soul urge, personality, subconscious self
    [InlineData("John Smith", 8, 6, 11, 7)]   // 44 → 8; O + I = 15 → 6; consonants 29 → 11
    [InlineData("José Núñez", 3, 1, 2, 5)]    // folded to JOSE NUNEZ: 39 → 3; 19 → 1; 20 → 2
    [InlineData("Jose Nunez", 3, 1, 2, 5)]
    [InlineData("JOSÉ  núñez!", 3, 1, 2, 5)]  // case, punctuation and spacing do not matter
    [InlineData("Ｊｏｈｎ Ｓｍｉｔｈ", 8, 6, 11, 7)]   // full-width letters fold like accents
    [InlineData("Lynn", 2, 7, 4, 3)]          // Y among consonants is a vowel: 7; L + N + N = 13 → 4
    [InlineData("Yolanda", 9, 8, 1, 6)]       // Y before O is a consonant: O + A + A = 8; Y L N D = 19 → 1
    [InlineData("Mary", 3, 8, 4, 4)]          // final Y after R is a vowel: A + Y = 8
    [InlineData("Strauß", 9, 4, 5, 4)]        // ß spells SS: STRAUSS = 18 → 9; A + U = 4; consonants 14 → 5
    public void Name_numbers_follow_the_pythagorean_table(string name, int expression, int soulUrge, int personality, int subconscious)
    {
        var profile = NumerologyProfile.Of(new DateOnly(2000, 1, 1), name);
        Assert.Equal((expression, soulUrge, personality, subconscious),
            (profile.Expression, profile.SoulUrge, profile.Personality, profile.SubconsciousSelf));
    }

    [Theory]                                  // day, month, year, challenges first to fourth
    [InlineData(29, 11, 1987, new[] { 0, 5, 5, 5 })]   // d 2, m 2, y 7
    [InlineData(15, 3, 1990, new[] { 3, 5, 2, 2 })]    // d 6, m 3, y 1
    [InlineData(9, 1, 1999, new[] { 8, 8, 0, 0 })]     // d 9, m 1, y 28 → 1
    public void Challenges_come_from_the_day_month_and_year_reduced_to_digits(int day, int month, int year, int[] expected)
    {
        Assert.Equal(expected, NumerologyProfile.ChallengesOf(new DateOnly(year, month, day)));
    }

    [Fact]
    public void Personal_day_adds_the_birth_day_and_month_to_the_calendar_date()
    {
        // year 2 + 2 + (2026 → 1) = 5; month 5 + (12 → 3) = 8; day 8 + (22 → 4) = 12 → 3
        Assert.Equal(new PersonalDay(5, 8, 3), PersonalDay.Of(new DateOnly(1987, 11, 29), new DateOnly(2026, 12, 22)));
    }

    [Theory]
    [InlineData("123 !?")]
    [InlineData("李小龙")]
    [InlineData("   ")]
    public void Names_without_latin_letters_have_nothing_to_count(string name)
    {
        Assert.False(NumerologyProfile.HasLetters(name));
    }
}
