using System.Globalization;
using System.Text;
using Orrery.App.Core;
using Orrery.App.Core.Birth;

namespace Orrery.App.Pages.Natal.Keep;

/// Names and captions of the files a chart is kept in. A name tells the chart apart (date, time and place of
/// birth) and is never one a file already has: a second file for the same chart is numbered.
internal static class KeepNames
{
    /// "natal-chart-1990-07-15-1030-paris"; just "natal-chart" without a birth.
    public static string Base(BirthDetails? birth)
    {
        if (birth is null) return "natal-chart";
        var place = Slug(birth.PlaceName.Split(',')[0]);
        var stem = string.Create(CultureInfo.InvariantCulture,
            $"natal-chart-{birth.Year:0000}-{birth.Month:00}-{birth.Day:00}-{(birth.IsTimeKnown ? $"{birth.Hour:00}{birth.Minute:00}" : "time-unknown")}");
        return place.Length > 0 ? stem + "-" + place : stem;
    }

    /// Creates the first free file of the name (then "-2", "-3" …) in the folder and gives its path; the file is
    /// made empty at once, so two saves at the same moment never pick the same name.
    public static string Reserve(string folder, string baseName, string extension)
    {
        Directory.CreateDirectory(folder);
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, (n == 1 ? baseName : baseName + "-" + n.ToString(CultureInfo.InvariantCulture)) + extension);
            try
            {
                using (new FileStream(path, FileMode.CreateNew, FileAccess.Write)) { }
                return path;
            }
            catch (IOException) when (File.Exists(path) && n < 10_000)
            {
            }
        }
    }

    /// The caption under a kept wheel: the name (or "Natal chart"), the birth as the page shows it (its
    /// <paramref name="birthLine"/>), the house system.
    public static string[] Caption(string? name, BirthDetails? birth, string birthLine, HouseSystemChoice houses) =>
        Caption(name, birth, birthLine, ChartWords.Name(houses) + " houses");

    /// As above, with the houses line as the chart's answer named them ("Porphyry houses (Placidus has none …)").
    public static string[] Caption(string? name, BirthDetails? birth, string birthLine, string houses) =>
    [
        string.IsNullOrWhiteSpace(name) ? "Natal chart" : name.Trim(),
        birth is null ? "" : birthLine + (birth.IsTimeKnown ? "" : " (time of birth unknown)"),
        houses,
    ];

    // Letters and digits of the place's first part, lower case, joined by single hyphens.
    private static string Slug(string text)
    {
        var slug = new StringBuilder();
        foreach (var c in text.Normalize(NormalizationForm.FormD))
        {
            if (char.IsAsciiLetterOrDigit(c)) slug.Append(char.ToLowerInvariant(c));
            else if ((c == ' ' || c == '-') && slug.Length > 0 && slug[^1] != '-') slug.Append('-');
        }
        return slug.ToString().Trim('-');
    }
}
