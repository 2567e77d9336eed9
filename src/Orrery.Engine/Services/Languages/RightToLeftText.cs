using System.Text;

namespace Orrery.Engine.Services.Languages;

/// <summary>Prepares right-to-left text for a renderer that lays glyphs out left to right: each line's
/// characters are reversed and mirrored brackets swapped, while runs of digits keep their order.</summary>
public static class RightToLeftText
{
    private static readonly HashSet<string> RightToLeftLanguages =
        ["ar", "arc", "ckb", "dv", "fa", "he", "iw", "ks", "ps", "sd", "ug", "ur", "yi"];

    /// <summary>True for codes such as "ar", "he-IL" or "fa-IR".</summary>
    public static bool IsRightToLeft(string? languageCode)
    {
        if (string.IsNullOrEmpty(languageCode)) return false;
        var primary = languageCode.Split('-', '_')[0].ToLowerInvariant();
        return RightToLeftLanguages.Contains(primary);
    }

    /// <summary>The text with every line turned for left-to-right drawing.</summary>
    public static string Fix(string text) => string.Join('\n', text.Split('\n').Select(FixLine));

    private static string FixLine(string line)
    {
        var runs = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            var start = i;
            if (char.IsDigit(line[i]))
                while (i < line.Length && char.IsDigit(line[i])) i++;
            else
                i += char.IsSurrogatePair(line, i) ? 2 : 1;
            runs.Add(line[start..i]);
        }
        var result = new StringBuilder(line.Length);
        for (var r = runs.Count - 1; r >= 0; r--) result.Append(runs[r].Length == 1 ? Mirror(runs[r][0]) : runs[r]);
        return result.ToString();
    }

    private static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<',
        _ => c,
    };
}
