namespace Orrery.Almanac.Numerology;

/// The core numbers of one person. The challenge numbers are listed first, second, third (the
/// main challenge) and fourth.
internal sealed record NumerologyProfile(
    int LifePath, int Expression, int SoulUrge, int Personality, int SubconsciousSelf,
    IReadOnlyList<int> Challenges, IReadOnlyList<int> MissingValues)
{
    /// The name's Latin spelling when it was written in Greek or Cyrillic letters; otherwise null.
    public string? LatinName { get; init; }

    /// Life path: the month, the day and the digit sum of the year are each reduced (masters
    /// kept), then added and reduced again, so 29 November 1987 gives 11 + 11 + 7 = 29 → 11.
    /// Expression: every letter of the name; soul urge: its vowels; personality: its consonants;
    /// each total reduced with the masters kept. Subconscious self: how many of the values 1–9
    /// appear among the name's letters; the others are its missing values.
    public static NumerologyProfile Of(DateOnly birth, string fullName) => Of(birth, fullName, NameLetters.Words(fullName));

    /// As <see cref="Of(DateOnly, string)"/>, with the name's <see cref="NameLetters.Words"/> read already.
    public static NumerologyProfile Of(DateOnly birth, string fullName, IReadOnlyList<string> words)
    {
        Span<bool> present = stackalloc bool[10];
        var presentCount = 0;
        foreach (var word in words)
            foreach (var letter in word)
                if (!present[NameLetters.Value(letter)])
                {
                    present[NameLetters.Value(letter)] = true;
                    presentCount++;
                }
        var missing = new List<int>(9 - presentCount);
        for (var value = 1; value <= 9; value++)
            if (!present[value])
                missing.Add(value);
        return new NumerologyProfile(
            LifePathOf(birth),
            NumberReduction.KeepingMasters(LetterSum(words, _ => true)),
            NumberReduction.KeepingMasters(LetterSum(words, vowel => vowel)),
            NumberReduction.KeepingMasters(LetterSum(words, vowel => !vowel)),
            presentCount,
            ChallengesOf(birth),
            missing)
        {
            LatinName = ScriptTransliteration.HasOtherScript(fullName) ? ScriptTransliteration.ToLatin(fullName).Trim() : null,
        };
    }

    public static int LifePathOf(DateOnly birth) => NumberReduction.KeepingMasters(
        NumberReduction.KeepingMasters(birth.Month)
        + NumberReduction.KeepingMasters(birth.Day)
        + NumberReduction.KeepingMasters(NumberReduction.DigitSum(birth.Year)));

    /// From the day, month and year each reduced to one digit: first |month − day|,
    /// second |day − year|, third |first − second|, fourth |month − year|; each lies in 0–8.
    public static IReadOnlyList<int> ChallengesOf(DateOnly birth)
    {
        var day = NumberReduction.ToDigit(birth.Day);
        var month = NumberReduction.ToDigit(birth.Month);
        var year = NumberReduction.ToDigit(birth.Year);
        var first = Math.Abs(month - day);
        var second = Math.Abs(day - year);
        return [first, second, Math.Abs(first - second), Math.Abs(month - year)];
    }

    /// True when the name holds at least one letter that can be counted.
    public static bool HasLetters(string fullName) => NameLetters.Words(fullName).Count > 0;

    private static int LetterSum(IReadOnlyList<string> words, Func<bool, bool> counts)
    {
        var sum = 0;
        foreach (var word in words)
            for (var i = 0; i < word.Length; i++)
                if (counts(NameLetters.IsVowel(word, i))) sum += NameLetters.Value(word[i]);
        return sum;
    }
}
