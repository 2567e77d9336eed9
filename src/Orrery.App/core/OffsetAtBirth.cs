using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using NodaTime;
using Orrery.App.Core.Birth;

namespace Orrery.App.Core;

/// The offset from UTC in force at a birth's local date and time in its zone, daylight saving and the
/// zone's history included. The system's zone files come first (they keep each zone's own past, to
/// the second); the system's time-zone database next; NodaTime's bundled one where neither has the zone.
/// One is made per set of zone folders, each with its own cache of the files read; the machine's is
/// <see cref="System"/>, and tests make their own over other folders.
internal sealed partial class OffsetAtBirth(IReadOnlyList<string> zoneFolders)
{
    private readonly ConcurrentDictionary<string, SystemZone> _files = new(StringComparer.Ordinal);

    // A refused entry (not a regular file inside the folder) also keeps the system's time-zone classes away
    // from it: they would open it as it is.
    private readonly record struct SystemZone(ZoneFile? File, bool IsRefused);

    /// The system's folders of compiled zone files, searched in order.
    public static OffsetAtBirth System { get; } = new(["/usr/share/zoneinfo", "/usr/lib/zoneinfo", "/usr/share/lib/zoneinfo"]);

    /// Whether some database knows the zone id.
    public bool IsKnown(string? zoneId) =>
        IsWellFormed(zoneId) && (SystemFile(zoneId!).File is not null || DatabaseZone(zoneId!) is not null);

    /// Hours east of UTC (minutes and seconds as the fraction) at the local date and time in the zone;
    /// false for an unknown zone or a date that does not exist.
    public bool TryHours(string? zoneId, int year, int month, int day, int hour, int minute, out float hours)
    {
        hours = 0;
        if (!TrySeconds(zoneId, year, month, day, hour, minute, out var seconds)) return false;
        hours = seconds / 3600f;
        return true;
    }

    /// The offset in seconds east of UTC, as <see cref="TryHours"/>.
    public bool TrySeconds(string? zoneId, int year, int month, int day, int hour, int minute, out int seconds)
    {
        seconds = 0;
        if (!IsWellFormed(zoneId) || !CalendarDate.Exists(year, month, day) || hour is < 0 or > 23 || minute is < 0 or > 59) return false;
        var wall = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc);
        if (SystemFile(zoneId!).File is { } file && file.TryOffsetAt(new DateTimeOffset(wall).ToUnixTimeSeconds(), out seconds)) return true;
        if (DatabaseZone(zoneId!) is not { } zone) return false;
        var mapping = zone.MapLocal(new LocalDateTime(year, month, day, hour, minute));
        // Twice-occurring times take the earlier (daylight) offset; skipped ones the offset just before.
        seconds = (mapping.Count == 0 ? mapping.EarlyInterval.WallOffset : mapping.First().Offset).Seconds;
        return true;
    }

    /// Hours east of UTC of the zone's own time outside daylight saving in a year (minutes as the fraction);
    /// false for an unknown zone.
    public bool TryStandardHours(string? zoneId, int year, out float hours)
    {
        hours = 0;
        if (!IsWellFormed(zoneId) || year is < 1 or > 9998) return false;
        if (SystemFile(zoneId!).File is { } file && file.TryStandardOffset(year, out var seconds))
        {
            hours = seconds / 3600f;
            return true;
        }
        if (DatabaseZone(zoneId!) is not { } zone) return false;
        var midYear = Instant.FromUtc(year, 7, 1, 0, 0);
        hours = (float)zone.GetZoneInterval(midYear).StandardOffset.ToTimeSpan().TotalHours;
        return true;
    }

    /// "UTC+02:00", "UTC-04:00", "UTC+05:45"; seconds only when the offset has them ("UTC+01:19:32").
    public static string Describe(int seconds)
    {
        var sign = seconds < 0 ? "-" : "+";
        var span = TimeSpan.FromSeconds(Math.Abs(seconds));
        var text = ((int)span.TotalHours).ToString("00", CultureInfo.InvariantCulture) + ":" + span.Minutes.ToString("00", CultureInfo.InvariantCulture);
        if (span.Seconds != 0) text += ":" + span.Seconds.ToString("00", CultureInfo.InvariantCulture);
        return "UTC" + sign + text;
    }

    // Ids become file paths: only plain zone names ("America/Argentina/Buenos_Aires") are looked up.
    private static bool IsWellFormed(string? zoneId) => zoneId is { Length: > 0 and < 64 } && ZoneIdPattern().IsMatch(zoneId);

    private SystemZone SystemFile(string zoneId) => _files.GetOrAdd(zoneId, ReadSystemFile);

    private SystemZone ReadSystemFile(string zoneId)
    {
        var isRefused = false;
        foreach (var folder in zoneFolders)
        {
            try
            {
                var outcome = ZoneFileOpener.TryRead(folder, zoneId, out var bytes);
                if (outcome == ZoneFileOpener.Outcome.Read && ZoneFile.TryRead(bytes) is { } file) return new SystemZone(file, false);
                isRefused |= outcome == ZoneFileOpener.Outcome.Refused;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable file is as good as none: the next source answers.
            }
        }
        return new SystemZone(null, isRefused);
    }

    private DateTimeZone? DatabaseZone(string zoneId)
    {
        if (SystemFile(zoneId).IsRefused) return DateTimeZoneProviders.Tzdb.GetZoneOrNull(zoneId);
        try
        {
            return DateTimeZoneProviders.Bcl.GetZoneOrNull(zoneId) ?? DateTimeZoneProviders.Tzdb.GetZoneOrNull(zoneId);
        }
        catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException or ArgumentException)
        {
            return DateTimeZoneProviders.Tzdb.GetZoneOrNull(zoneId);
        }
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_+\-]*(/[A-Za-z0-9][A-Za-z0-9_+\-]*){0,2}$")]
    private static partial Regex ZoneIdPattern();
}
