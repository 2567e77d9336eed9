/*
 * Turns found transits into the answer's records, with names for bodies and text for times. Write
 * converts the range and lists the orbs, Entry maps each transit, and both pass Julian days
 * through Moment.
 */
using System.Globalization;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Transits;

/// <summary>Writes the transits found in the answer form.</summary>
internal static class TransitsWriter
{
    public static TransitsResponse Write(TransitRequest request, IReadOnlyList<Transit> transits, TransitMeanings meanings)
    {
        var from = Instant.FromUtc(request.FromUtc);
        var to = Instant.FromUtc(request.ToUtc);
        // Lists every body in InOrder, even one with no transit found.
        var orbs = TransitBodies.InOrder.Select(b => new TransitOrb(TransitBodies.NameOf(b), request.Orbs.Of(b))).ToList();
        return new TransitsResponse(true, Moment(from.JulianDayUt), Moment(to.JulianDayUt),
            Moment(TransitFinder.MoonEndJd(from, to)), request.IsTimeKnown, orbs, transits.Select(t => Entry(t, meanings)).ToList());
    }

    /// <summary>
    /// A house of 0 or less is answered as null, yet the meanings get the raw number.
    /// </summary>
    private static TransitEntry Entry(Transit t, TransitMeanings meanings) => new(
        TransitBodies.NameOf(t.Body), t.Point.Name, t.Point.House > 0 ? t.Point.House : null, t.Kind.ToString(),
        t.Kind.ExactAngleDeg(), t.OrbDeg, Moment(t.EntersJd),
        t.Exact.Select(e => new TransitExact(Moment(e.At.JulianDayUt), e.IsRetrograde)).ToList(),
        Moment(t.LeavesJd), t.IsInOrbAtStart, Math.Round(t.OrbAtStartDeg, 4), t.IsApplyingAtStart ? "applying" : "separating",
        meanings.Write(TransitBodies.NameOf(t.Body), t.Kind.ToString(), t.Point.Name, t.Point.House));

    private static string? Moment(double? jd) => jd is { } value ? Moment(value) : null;

    /// <summary>A moment rounded to the nearest second, in UTC.</summary>
    public static string Moment(double jd)
    {
        var utc = Instant.FromJulianDayUt(jd).ToUtc();
        // Adding half a second before the whole-number division rounds to nearest: 11.5 s gives
        // 12, 11.4 s gives 11. Plain cutting could show a second too early when a Julian day's
        // limited precision lands just below it.
        var rounded = new DateTime((utc.Ticks + TimeSpan.TicksPerSecond / 2) / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond, DateTimeKind.Utc);
        // The invariant culture keeps the server's own calendar out of the text.
        return rounded.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
    }
}
