using System.Globalization;
using NodaTime;
using Orrery.App.Service;
using Orrery.App.Service.Records;

namespace Orrery.App.Pages.Horoscopes;

/// How one transit reads in the "For you" list: its title ("Saturn square your Sun"), its dates in the
/// device's zone ("exact 14 January, in orb until 2 February") and whether it is growing or fading now.
internal static class TransitWording
{
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-GB");

    public static string Title(NatalTransit t) =>
        $"{Name(t.TransitingPlanet)} {(t.Type ?? "").ToLowerInvariant()} your {Name(t.NatalPoint)}";

    /// True while an exact moment is still ahead (the aspect tightens), false once the last one has passed.
    public static bool IsGrowing(NatalTransit t, DateTime nowUtc)
    {
        var exacts = Exacts(t);
        return exacts.Count > 0 ? exacts.Any(e => e >= nowUtc) : t.AtStart == "applying";
    }

    public static string Motion(NatalTransit t, DateTime nowUtc) => IsGrowing(t, nowUtc) ? "Growing" : "Fading";

    public static string Dates(NatalTransit t, DateTime nowUtc, DateTimeZone zone)
    {
        var exacts = Exacts(t);
        var ahead = exacts.Where(e => e >= nowUtc).ToList();
        var exact = ahead.Count > 0 ? "exact " + Join(ahead.Select(e => When(e, nowUtc, zone)))
            : exacts.Count > 0 ? "was exact " + When(exacts[^1], nowUtc, zone)
            : "never quite exact";
        var leaves = Moment(t.Leaves);
        var until = leaves is { } end ? "in orb until " + When(end, nowUtc, zone) : "in orb for a long while yet";
        return exact + ", " + until;
    }

    private static List<DateTime> Exacts(NatalTransit t) =>
        (t.Exact ?? []).Select(e => Moment(e.At)).OfType<DateTime>().Order().ToList();

    // A moment of today reads as a time of day, one of this year as a date, a later one with its year.
    private static string When(DateTime utc, DateTime nowUtc, DateTimeZone zone)
    {
        var local = Instant.FromDateTimeUtc(utc).InZone(zone);
        var today = Instant.FromDateTimeUtc(nowUtc).InZone(zone);
        if (local.Date == today.Date) return local.ToString("HH:mm", English);
        return local.ToString(local.Year == today.Year ? "d MMMM" : "d MMMM yyyy", English);
    }

    private static string Join(IEnumerable<string> parts)
    {
        var list = parts.ToList();
        return list.Count <= 1 ? string.Concat(list) : string.Join(", ", list.Take(list.Count - 1)) + " and " + list[^1];
    }

    private static DateTime? Moment(string? text) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc) ? utc : null;

    private static string Name(string? point) => point == "Node" ? "North Node" : point ?? "";
}
