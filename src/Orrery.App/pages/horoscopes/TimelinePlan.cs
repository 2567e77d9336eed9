using System.Globalization;
using Orrery.App.Service;
using Orrery.App.Service.Records;

namespace Orrery.App.Pages.Horoscopes;

/// One bar of the timeline: a transit from entering its orb to leaving it, clipped to its section's window.
internal sealed record TimelineBar(NatalTransit Transit, DateTime StartUtc, DateTime EndUtc, IReadOnlyList<DateTime> ExactUtc);

/// The bars to one natal point.
internal sealed record TimelineGroup(string Point, IReadOnlyList<TimelineBar> Bars);

/// A stretch of time and the transits of some planets in it, grouped by natal point.
internal sealed record TimelineSection(string Title, DateTime FromUtc, DateTime ToUtc, bool IsMonths, IReadOnlyList<TimelineGroup> Groups);

/// What the timeline shows: the slow planets' transits over the next twelve months, then the fast planets' over
/// the next thirty days, each window opening a little before today so that today's line and the transits
/// already under way show.
internal static class TimelinePlan
{
    public static readonly string[] SlowPlanets = ["Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron"];
    public static readonly string[] FastPlanets = ["Sun", "Mercury", "Venus", "Mars"];
    private static readonly string[] PointOrder =
        ["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant", "Midheaven"];

    public static IReadOnlyList<TimelineSection> Build(IEnumerable<NatalTransit> transits, DateTime todayUtc)
    {
        var all = transits.ToList();
        return
        [
            Section("Next 12 months: Jupiter to Pluto, the Node and Chiron", todayUtc.AddDays(-20), todayUtc.AddDays(365), true, all, SlowPlanets),
            Section("Next 30 days: the Sun to Mars", todayUtc.AddDays(-2), todayUtc.AddDays(30), false, all, FastPlanets),
        ];
    }

    private static TimelineSection Section(string title, DateTime from, DateTime to, bool isMonths, List<NatalTransit> all, string[] planets)
    {
        var bars = all.Where(t => planets.Contains(t.TransitingPlanet))
            .Select(t => Bar(t, from, to)).OfType<TimelineBar>();
        var groups = bars.GroupBy(b => b.Transit.NatalPoint ?? "")
            .OrderBy(g => Array.IndexOf(PointOrder, g.Key))
            .Select(g => new TimelineGroup(g.Key, g.OrderBy(b => b.StartUtc).ToList()))
            .ToList();
        return new TimelineSection(title, from, to, isMonths, groups);
    }

    private static TimelineBar? Bar(NatalTransit t, DateTime from, DateTime to)
    {
        var start = Moment(t.Enters) ?? from;
        var end = Moment(t.Leaves) ?? to;
        if (end <= from || start >= to) return null;
        var exact = (t.Exact ?? []).Select(e => Moment(e.At)).OfType<DateTime>().Where(e => e >= from && e <= to).ToList();
        return new TimelineBar(t, start < from ? from : start, end > to ? to : end, exact);
    }

    public static DateTime? Moment(string? text) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc) ? utc : null;
}
