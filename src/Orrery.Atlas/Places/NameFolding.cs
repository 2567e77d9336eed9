using System.Buffers;
using System.Globalization;
using System.Text;
using System.Runtime.CompilerServices;

namespace Orrery.Atlas.Places;

/// <summary>Folds names and typed text into comparable words: lower case, accents dropped (é = e),
/// ß = ss, hyphens and other punctuation split words, apostrophes and periods vanish.</summary>
/// <remarks>The gazetteer's alternate names were filtered with the same rule, so a name and the
/// text a user types for it fold alike. Any input is safe: unpaired surrogates, symbols and
/// control characters only separate words.</remarks>
internal static class NameFolding
{
    private const string Separator = " ";
    private const string Dropped = "";

    // One entry per UTF-16 unit, filled on first use; a race only computes the same string twice.
    private static readonly string?[] s_folds = new string?[char.MaxValue + 1];

    /// <summary>The folded words of the text, in order.</summary>
    public static string[] Words(ReadOnlySpan<char> text)
    {
        var buffer = ArrayPool<char>.Shared.Rent(text.Length + 16);
        try
        {
            var length = Fold(text, ref buffer);
            if (length == 0)
                return [];
            var folded = buffer.AsSpan(0, length);
            var words = new string[folded.Count(' ') + 1];
            var i = 0;
            foreach (var range in folded.Split(' '))
                words[i++] = new string(folded[range]);
            return words;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(buffer);
        }
    }

    /// <summary>The folded words joined by single spaces.</summary>
    public static string Fold(ReadOnlySpan<char> text) => string.Join(' ', Words(text));

    /// <summary>Writes the folded words, one space between them, to the start of the buffer (a
    /// larger one from the shared pool replaces it when needed) and returns their length.</summary>
    // Runs once per load over every row: optimized from the first call, not tiered up midway.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Fold(ReadOnlySpan<char> text, ref char[] buffer)
    {
        var length = 0;
        var isSpaceDue = false;
        foreach (var c in text)
        {
            var fold = FoldOf(c);
            if (ReferenceEquals(fold, Separator))
            {
                isSpaceDue = length > 0;
                continue;
            }
            if (fold.Length == 0)
                continue;
            if (length + fold.Length + 1 > buffer.Length)
                Grow(ref buffer, length + fold.Length + 1);
            if (isSpaceDue)
            {
                buffer[length++] = ' ';
                isSpaceDue = false;
            }
            fold.CopyTo(buffer.AsSpan(length));
            length += fold.Length;
        }
        return length;
    }

    private static void Grow(ref char[] buffer, int needed)
    {
        var larger = ArrayPool<char>.Shared.Rent(Math.Max(needed, buffer.Length * 2));
        buffer.CopyTo(larger, 0);
        ArrayPool<char>.Shared.Return(buffer);
        buffer = larger;
    }

    private static string FoldOf(char c) => s_folds[c] ??= Compute(c);

    private static string Compute(char c)
    {
        if (c < 128)
            return Ascii(c);
        if (char.IsSurrogate(c))
            return Separator;
        return Special(c) ?? Decomposed(c);
    }

    private static string Ascii(char c) => c switch
    {
        >= 'a' and <= 'z' or >= '0' and <= '9' => c.ToString(),
        >= 'A' and <= 'Z' => char.ToLowerInvariant(c).ToString(),
        '\'' or '.' or '`' => Dropped,
        _ => Separator,
    };

    // Letters that carry no combining mark to strip, spelled as the gazetteer's ASCII names spell them.
    private static string? Special(char c) => c switch
    {
        'ß' or 'ẞ' => "ss",
        'æ' or 'Æ' => "ae",
        'œ' or 'Œ' => "oe",
        'ø' or 'Ø' => "o",
        'đ' or 'Đ' or 'ð' or 'Ð' => "d",
        'ł' or 'Ł' or 'ŀ' or 'Ŀ' => "l",
        'þ' or 'Þ' => "th",
        'ı' => "i",
        'ħ' or 'Ħ' => "h",
        'ŧ' or 'Ŧ' => "t",
        '\u2019' or '\u2018' or '\u02BC' or '\u02BB' or '\u00B4' or '\u2032' => Dropped,
        _ => null,
    };

    private static string Decomposed(char c)
    {
        string parts;
        try
        {
            parts = c.ToString().Normalize(NormalizationForm.FormKD);
        }
        catch (ArgumentException)
        {
            return Separator;
        }
        var folded = new StringBuilder(parts.Length);
        foreach (var p in parts)
        {
            var category = CharUnicodeInfo.GetUnicodeCategory(p);
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark)
                continue;
            if (!char.IsLetterOrDigit(p))
                return folded.Length == 0 ? Separator : folded.ToString();
            folded.Append(p < 128 ? char.ToLowerInvariant(p) : Special(p) ?? char.ToLowerInvariant(p).ToString());
        }
        return folded.Length == 0 && parts.Length > 0 && char.IsLetterOrDigit(c) ? Separator : folded.ToString();
    }
}
