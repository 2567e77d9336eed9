using System.Text;
using Orrery.App.Service;
using Orrery.App.Service.Records;

namespace Orrery.App.Pages.Natal;

/// The written reports as one text each, the way the page shows them.
internal static class ChartReports
{
    /// Each paragraph and a blank line, then the spiritual lesson, a line break and the key quality.
    public static string Personality(PersonalityReport report)
    {
        var text = new StringBuilder();
        foreach (var paragraph in report.Report ?? []) text.Append(paragraph).Append("\n\n");
        return text.Append(report.SpiritualLesson).Append('\n').Append("Key quality: ").Append(report.KeyQuality).ToString();
    }

    /// One entry per transit with its exact dates together and its text once (see <see cref="LifeForecastText"/>).
    public static string LifeForecast(LifeForecastReport report) => LifeForecastText.Write(report);
}
