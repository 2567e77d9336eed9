using System.Globalization;

namespace Orrery.App.Core;

/// Joining numbers and blank lines, shared by the numerology page and the love report.
internal static class TextHelpers
{
    public static string JoinNumbers(IEnumerable<int> numbers) =>
        string.Join(", ", numbers.Select(n => n.ToString(CultureInfo.InvariantCulture)));

    public static string EmptyLines(int count) => count > 0 ? new string('\n', count) : "";

    /// Hours from UTC of a named zone's standard offset, minutes as hundredths of the hour
    /// truncated towards zero (+05:45 gives 5.75, -03:30 gives -3.5).
    public static float ZoneHours(string timeZoneId)
    {
        var offset = ZoneOffsets.ZoneStandardOffset(timeZoneId);
        var hours = (int)offset.TotalHours;
        var minutes = offset.Minutes;
        var hundredths = minutes * 100 / 60;
        return hours + hundredths / 100f;
    }
}
