using System.Globalization;
using System.Text;

namespace Orrery.Almanac.Numerology;

/// Spells Greek and Cyrillic letters in Latin ones by the international transliteration tables:
/// ISO 843:1997 (type 1) for Greek, ISO 9:1995 for Cyrillic. Accents and diaereses stay on their
/// letters (Σοφία → Sofía); every other character is kept as it stands. In αυ, ευ, ηυ and ου the υ is
/// spelt u (αύ → aú); a υ with a diaeresis (ϋ) stands on its own and is spelt ÿ.
internal static class ScriptTransliteration
{
    private static readonly Dictionary<char, string> Greek = new()
    {
        ['α'] = "a", ['β'] = "v", ['γ'] = "g", ['δ'] = "d", ['ε'] = "e", ['ζ'] = "z", ['η'] = "ī", ['θ'] = "th",
        ['ι'] = "i", ['κ'] = "k", ['λ'] = "l", ['μ'] = "m", ['ν'] = "n", ['ξ'] = "x", ['ο'] = "o", ['π'] = "p",
        ['ρ'] = "r", ['σ'] = "s", ['ς'] = "s", ['τ'] = "t", ['υ'] = "y", ['φ'] = "f", ['χ'] = "ch", ['ψ'] = "ps",
        ['ω'] = "ō",
    };

    private static readonly Dictionary<char, string> Cyrillic = new()
    {
        ['а'] = "a", ['б'] = "b", ['в'] = "v", ['г'] = "g", ['ґ'] = "g\u0300", ['д'] = "d", ['ѓ'] = "ǵ", ['ђ'] = "đ",
        ['е'] = "e", ['ё'] = "ë", ['є'] = "ê", ['ж'] = "ž", ['з'] = "z", ['ѕ'] = "ẑ", ['и'] = "i", ['і'] = "ì",
        ['ї'] = "ï", ['й'] = "j", ['ј'] = "ǰ", ['к'] = "k", ['л'] = "l", ['љ'] = "l\u0302", ['м'] = "m", ['н'] = "n",
        ['њ'] = "n\u0302", ['о'] = "o", ['п'] = "p", ['р'] = "r", ['с'] = "s", ['т'] = "t", ['ќ'] = "ḱ", ['ћ'] = "ć",
        ['у'] = "u", ['ў'] = "ŭ", ['ф'] = "f", ['х'] = "h", ['ц'] = "c", ['ч'] = "č", ['џ'] = "d\u0302", ['ш'] = "š",
        ['щ'] = "ŝ", ['ъ'] = "ʺ", ['ы'] = "y", ['ь'] = "ʹ", ['э'] = "è", ['ю'] = "û", ['я'] = "â", ['ѣ'] = "ě",
        ['ѫ'] = "ǎ", ['ѳ'] = "f\u0300", ['ѵ'] = "ỳ",
    };

    /// True when the text holds a Greek or Cyrillic letter the tables spell.
    public static bool HasOtherScript(string text) =>
        text.Normalize(NormalizationForm.FormC).Any(c => Spelling(Base(c)) is not null);

    /// The text with its Greek and Cyrillic letters spelt in Latin letters; unchanged when it has none.
    public static string ToLatin(string text)
    {
        if (!HasOtherScript(text)) return text;
        var letters = text.Normalize(NormalizationForm.FormC);
        var latin = new StringBuilder(letters.Length + 8);
        for (var i = 0; i < letters.Length; i++)
        {
            var c = letters[i];
            // Cyrillic letters are taken whole (й is j, not a marked и); a Greek one by its base letter, its marks kept.
            var isCyrillic = Cyrillic.ContainsKey(char.ToLowerInvariant(c));
            var parts = isCyrillic ? c.ToString() : c.ToString().Normalize(NormalizationForm.FormD);
            var lower = char.ToLowerInvariant(parts[0]);
            var spelling = lower == 'υ' && !parts.Contains('\u0308') && i > 0 && char.ToLowerInvariant(letters[i - 1]) is 'α' or 'ε' or 'η' or 'ο'
                ? "u"
                : Spelling(lower);
            if (spelling is null) { latin.Append(c); continue; }
            latin.Append(char.IsUpper(parts[0]) ? Capitalised(spelling, NextLetterIsCapital(letters, i)) : spelling).Append(parts[1..]);
        }
        return latin.ToString().Normalize(NormalizationForm.FormC);
    }

    private static char Base(char c) =>
        Cyrillic.ContainsKey(char.ToLowerInvariant(c)) ? char.ToLowerInvariant(c)
            : char.ToLowerInvariant(c.ToString().Normalize(NormalizationForm.FormD)[0]);

    private static string? Spelling(char lower) =>
        Greek.TryGetValue(lower, out var greek) ? greek : Cyrillic.TryGetValue(lower, out var cyrillic) ? cyrillic : null;

    // Θ before a small letter is "Th", in a word written in capitals "TH".
    private static string Capitalised(string spelling, bool isWordInCapitals) => isWordInCapitals
        ? spelling.ToUpperInvariant()
        : char.ToUpperInvariant(spelling[0]) + spelling[1..];

    private static bool NextLetterIsCapital(string letters, int i)
    {
        for (var k = i + 1; k < letters.Length; k++)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(letters[k]) == UnicodeCategory.NonSpacingMark) continue;
            return char.IsUpper(letters[k]);
        }
        return false;
    }
}
