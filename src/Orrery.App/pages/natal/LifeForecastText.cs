using System.Globalization;
using System.Text;
using Orrery.App.Service;
using Orrery.App.Service.Records;

namespace Orrery.App.Pages.Natal;

/// The life forecast as the page shows it: one entry per transit with all its exact dates together, in the
/// page's date form ("Uranus square your Ascendant — exact 19 January, 28 February and 12 October 2027"), then
/// its text once (a later pass adds only what it says anew, such as its retrograde note).
internal static class LifeForecastText
{
    private static readonly string[] DateForms = ["MMMM d, yyyy", "MMM d, yyyy", "yyyy-MM-dd", "d MMMM yyyy"];

    public static string Write(LifeForecastReport report)
    {
        var groups = new List<(string Position, List<LifeForecast> Passes)>();
        foreach (var entry in report.LifeForecast ?? [])
        {
            if (entry is null) continue;
            var position = entry.PlanetPosition ?? "";
            var group = groups.FindIndex(g => g.Position == position);
            if (group < 0) groups.Add((position, [entry]));
            else groups[group].Passes.Add(entry);
        }
        return string.Join("\n\n", groups.Select(g => Entry(g.Position, g.Passes)));
    }

    private static string Entry(string position, List<LifeForecast> passes)
    {
        var heading = position.Replace(" natal ", " your ", StringComparison.Ordinal);
        var dates = Dates(passes.Select(p => p.Date ?? "").ToList());
        var text = new StringBuilder(heading);
        if (dates.Length > 0) text.Append(" \u2014 exact ").Append(dates);
        var sentences = new List<string>();
        foreach (var pass in passes)
            foreach (var sentence in Sentences(pass.Forecast ?? ""))
                if (!sentences.Contains(sentence)) sentences.Add(sentence);
        if (sentences.Count > 0) text.Append('\n').Append(string.Join(" ", sentences));
        return text.ToString();
    }

    /// "19 January, 28 February and 12 October 2027"; the year follows the last date of each year, and a date
    /// that cannot be read is shown as it came.
    public static string Dates(IReadOnlyList<string> dates)
    {
        var read = dates.Select(d => (Text: d, Ok: DateTime.TryParseExact(d, DateForms, CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var at), At: at)).ToList();
        var items = new List<string>();
        for (var i = 0; i < read.Count; i++)
        {
            if (!read[i].Ok)
            {
                items.Add(read[i].Text);
                continue;
            }
            var lastOfYear = i == read.Count - 1 || !read[i + 1].Ok || read[i + 1].At.Year != read[i].At.Year;
            items.Add(read[i].At.ToString(lastOfYear ? "d MMMM yyyy" : "d MMMM", CultureInfo.InvariantCulture));
        }
        return items.Count <= 1 ? string.Concat(items) : string.Join(", ", items.Take(items.Count - 1)) + " and " + items[^1];
    }

    private static IEnumerable<string> Sentences(string text) =>
        System.Text.RegularExpressions.Regex.Split(text.Trim(), @"(?<=[.!?])\s+").Where(s => s.Length > 0);
}
