using System.Globalization;
using Orrery.App.Service;
using Orrery.App.Service.Records;

namespace Orrery.App.Pages.Horoscopes;

/// Which of an answer's transits are today's, and their order: those in orb at the day's start by how tight they
/// are against their orb, then those that begin later in the day by when they begin.
internal static class ForYouOrder
{
    public static List<NatalTransit> Today(IEnumerable<NatalTransit> transits, DateTime fromUtc, DateTime toUtc) =>
        transits.Where(t => t.InOrbAtStart || Enters(t) is { } e && e >= fromUtc && e < toUtc)
            .OrderBy(t => t.InOrbAtStart ? 0 : 1)
            .ThenBy(t => t.InOrbAtStart ? t.OrbAtStart / Math.Max(t.Orb, 0.01f) : (Enters(t) - fromUtc)!.Value.TotalDays)
            .ToList();

    private static DateTime? Enters(NatalTransit t) =>
        DateTime.TryParseExact(t.Enters, "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc) ? utc : null;
}
