using System.Globalization;
using System.Text;

namespace Orrery.Almanac.Numerology;

/// Turns a typed name into the letters Pythagorean numerology counts. Greek and Cyrillic letters are
/// first spelt in Latin ones by the standard tables (<see cref="ScriptTransliteration"/>).
/// Accented and compatibility forms of Latin letters are folded to their base letters (é → E,
/// ß → SS, ﬁ → FI, full-width Ｊ → J); anything that is not a Latin letter after folding is
/// skipped and only separates words.
internal static class NameLetters
{
    private static readonly Dictionary<char, string> Ligatures = new()
    {
        ['ß'] = "SS", ['ẞ'] = "SS", ['æ'] = "AE", ['Æ'] = "AE", ['œ'] = "OE", ['Œ'] = "OE",
        ['ø'] = "O", ['Ø'] = "O", ['đ'] = "D", ['Đ'] = "D", ['ð'] = "D", ['Ð'] = "D",
        ['ł'] = "L", ['Ł'] = "L", ['þ'] = "TH", ['Þ'] = "TH", ['ı'] = "I", ['ĸ'] = "K",
    };

    /// The name's words, each a run of the letters A–Z.
    public static IReadOnlyList<string> Words(string name)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        foreach (var c in Fold(ScriptTransliteration.ToLatin(name)))
        {
            if (c is >= 'A' and <= 'Z') { word.Append(c); continue; }
            if (word.Length > 0) { words.Add(word.ToString()); word.Clear(); }
        }
        if (word.Length > 0) words.Add(word.ToString());
        return words;
    }

    /// Pythagorean value: A, J, S = 1 … I, R = 9 (the alphabet laid out in rows of nine).
    public static int Value(char letter) => (letter - 'A') % 9 + 1;

    /// A, E, I, O and U are vowels. Y is a vowel too, unless a vowel stands beside it in the
    /// same word, where it sounds as a consonant ("Yolanda", "Joy", "Bryan" against "Lynn", "Mary").
    public static bool IsVowel(string word, int index)
    {
        var c = word[index];
        if (c != 'Y') return IsPlainVowel(c);
        var before = index > 0 && IsPlainVowel(word[index - 1]);
        var after = index + 1 < word.Length && IsPlainVowel(word[index + 1]);
        return !before && !after;
    }

    private static bool IsPlainVowel(char c) => c is 'A' or 'E' or 'I' or 'O' or 'U';

    private static string Fold(string name)
    {
        var folded = new StringBuilder(name.Length);
        foreach (var c in name.Normalize(NormalizationForm.FormKD))
        {
            // Marks, and the primes that spell the Cyrillic soft and hard signs, belong to the letter before them.
            if (CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.ModifierLetter) continue;
            if (Ligatures.TryGetValue(c, out var spelled)) { folded.Append(spelled); continue; }
            folded.Append(c is >= 'a' and <= 'z' ? (char)(c - 32) : c);
        }
        return folded.ToString();
    }
}
