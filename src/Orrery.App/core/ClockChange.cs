using System.Globalization;
using NodaTime;
using Orrery.App.Core.Birth;

namespace Orrery.App.Core;

/// Whether a local time at a place fell in a clock change: skipped when the clocks went forward over it,
/// repeated when they went back over it. <see cref="Before"/> and <see cref="After"/> are the offsets in
/// force before and after the change, in seconds east of UTC.
internal readonly record struct ClockChange(ClockChangeKind Kind, int Before, int After)
{
    public static ClockChange None => default;

    /// The clock change at the local date and time in the zone; none for an ordinary time or an unknown zone.
    public static ClockChange At(string? zoneId, int year, int month, int day, int hour, int minute)
    {
        if (zoneId is null || !CalendarDate.Exists(year, month, day) || hour is < 0 or > 23 || minute is < 0 or > 59) return None;
        var zone = DateTimeZoneProviders.Tzdb.GetZoneOrNull(zoneId);
        if (zone is null) return None;
        var mapping = zone.MapLocal(new LocalDateTime(year, month, day, hour, minute));
        return mapping.Count switch
        {
            0 => new ClockChange(ClockChangeKind.Skipped, mapping.EarlyInterval.WallOffset.Seconds, mapping.LateInterval.WallOffset.Seconds),
            2 => new ClockChange(ClockChangeKind.Repeated, mapping.First().Offset.Seconds, mapping.Last().Offset.Seconds),
            _ => None,
        };
    }

    /// The wall time a skipped time is read as: the same moment on the clocks after the change (02:30 → 03:30).
    public (int Hour, int Minute) ReadAs(int hour, int minute)
    {
        var minutes = (hour * 60 + minute + (After - Before) / 60) % (24 * 60);
        if (minutes < 0) minutes += 24 * 60;
        return (minutes / 60, minutes % 60);
    }

    /// The note under the place for a skipped time: "02:30 did not exist in Munich on 31 March 1985: the clocks
    /// went forward. Read as 03:30 (UTC+02:00)."
    public string SkippedNote(string place, int year, int month, int day, int hour, int minute)
    {
        var (readHour, readMinute) = ReadAs(hour, minute);
        return string.Create(CultureInfo.InvariantCulture,
            $"{hour:00}:{minute:00} did not exist in {place} on {DateText(year, month, day)}: the clocks went forward. ")
            + string.Create(CultureInfo.InvariantCulture, $"Read as {readHour:00}:{readMinute:00} ({OffsetAtBirth.Describe(After)}).");
    }

    /// The line above the two readings of a repeated time: "02:30 came twice in Munich on 29 September 1985:".
    public static string RepeatedNote(string place, int year, int month, int day, int hour, int minute) =>
        string.Create(CultureInfo.InvariantCulture, $"{hour:00}:{minute:00} came twice in {place} on {DateText(year, month, day)}:");

    private static string DateText(int year, int month, int day) =>
        string.Create(CultureInfo.InvariantCulture, $"{day} {CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(month)} {year}");
}

internal enum ClockChangeKind
{
    None,
    Skipped,
    Repeated,
}
