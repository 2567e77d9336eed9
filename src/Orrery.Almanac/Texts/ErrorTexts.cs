namespace Orrery.Almanac.Texts;

/// <summary>The messages of error answers, from Texts/errors.json; placeholders in braces are
/// filled by name.</summary>
internal static class ErrorTexts
{
    private static readonly Dictionary<string, string> Messages =
        EmbeddedTexts.ReadJson<Dictionary<string, string>>("Texts/errors.json");

    public static string Format(string key, params (string Name, object Value)[] values)
    {
        var text = Messages[key];
        foreach (var (name, value) in values)
            text = text.Replace("{" + name + "}", Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        return text;
    }
}
