/*
 * Turns a request body into the checked inputs of a transit search. TryRead reads the birth first
 * and stops there on failure; the remaining fields share one FieldReader, whose error decides the
 * result.
 */
using System.Diagnostics.CodeAnalysis;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Transits;

/// <summary>A transit request: the birth as the chart operations read it, whether its time is known, the range
/// (from "from", "days" long) and the orbs. Only the birth and "from" are required.</summary>
internal sealed record TransitRequest(BirthDetails Birth, bool IsTimeKnown, DateTime FromUtc, int Days, TransitOrbs Orbs)
{
    public const int MaxDays = 400;

    public DateTime ToUtc => FromUtc.AddDays(Days);

    public static bool TryRead(RequestBody body, out TransitRequest request, [NotNullWhen(false)] out ApiError? error)
    {
        request = null!;
        if (!BirthDetails.TryRead(body, out var birth, out error))
            return false;
        var fields = new FieldReader(body);
        var from = TransitFields.Moment(fields, "from");
        // An absent "days" means 1, so ToUtc is 24 hours after FromUtc.
        var days = body.TryGet("days", out _) ? fields.Integer("days", 1, MaxDays) : 1;
        var isTimeKnown = TransitFields.Flag(fields, body, "time_known");
        var orbs = new TransitOrbs(
            Orb(fields, body, "orb_moon", TransitOrbs.Default.Moon),
            Orb(fields, body, "orb_fast", TransitOrbs.Default.Fast),
            Orb(fields, body, "orb_slow", TransitOrbs.Default.Slow));
        // Both ends are checked, as up to 400 days can carry an accepted start past the last year.
        // The end is worked out only once the start has passed.
        if (fields.IsValid && !(TransitFields.IsInYears(from) && TransitFields.IsInYears(from.AddDays(days))))
            fields.Fail(ApiError.BadRequest("rangeOutOfYears", ("min", BirthDetails.MinYear), ("max", BirthDetails.MaxYear)));
        error = fields.Error;
        // Built even when a field failed, so callers may use it only after true.
        request = new TransitRequest(birth, isTimeKnown, from, days, orbs);
        return error is null;
    }

    /// <summary>
    /// Only an absent field takes the fallback; a present one is read against the limits.
    /// </summary>
    private static double Orb(FieldReader fields, RequestBody body, string field, double fallback) =>
        body.TryGet(field, out _) ? fields.Number(field, TransitOrbs.MinDeg, TransitOrbs.MaxDeg) : fallback;
}
