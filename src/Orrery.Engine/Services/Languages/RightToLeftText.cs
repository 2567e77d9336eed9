namespace Orrery.Engine.Services.Languages;

/// <summary>Which languages are written right to left; their text is ordered for drawing by the text layout
/// (see <c>Drawing.Bidi.BidiText</c>).</summary>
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
}
