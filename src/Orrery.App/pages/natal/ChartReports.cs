using System.Text;
using Orrery.App.Service;

namespace Orrery.App.Pages.Natal;

/// The written reports as one text each, the way the page shows them.
public static class ChartReports
{
    /// Each paragraph and a blank line, then the spiritual lesson, a line break and the key quality.
    public static string Personality(PersonalityReport report)
    {
        var text = new StringBuilder();
        foreach (var paragraph in report.report ?? []) text.Append(paragraph).Append("\n\n");
        return text.Append(report.spiritual_lesson).Append('\n').Append("Key quality: ").Append(report.key_quality).ToString();
    }

    /// Date, planet position and forecast of each entry, a blank line between entries (none after the last).
    public static string LifeForecast(LifeForecastReport report)
    {
        var text = new StringBuilder();
        var entries = report.life_forecast ?? [];
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            text.Append("Date: ").Append(entry?.date).Append('\n')
                .Append("Planet position: ").Append(entry?.planet_position).Append('\n')
                .Append("Forecast: ").Append(entry?.forecast);
            if (i < entries.Count - 1) text.Append("\n\n");
        }
        return text.ToString();
    }
}
