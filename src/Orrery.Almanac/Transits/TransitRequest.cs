using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Transits;

/// <summary>A transit request: the birth as the chart operations read it, whether its time is known, the range
/// (from "from", "days" long) and the orbs. Only the birth and "from" are required.</summary>
internal sealed record TransitRequest(BirthDetails Birth, bool IsTimeKnown, DateTime FromUtc, int Days, TransitOrbs Orbs)
{
    public const int MaxDays = 400;

    private static readonly string[] MomentFormats =
        ["yyyy-MM-dd", "yyyy-MM-ddTHH:mmK", "yyyy-MM-ddTHH:mm:ssK", "yyyy-MM-ddTHH:mm:ss.FFFFFFFK"];

    public DateTime ToUtc => FromUtc.AddDays(Days);

    public static bool TryRead(RequestBody body, out TransitRequest request, [NotNullWhen(false)] out ApiError? error)
    {
        request = null!;
        if (!BirthDetails.TryRead(body, out var birth, out error))
            return false;
        var fields = new FieldReader(body);
        var from = Moment(fields, body, "from");
        var days = body.TryGet("days", out _) ? fields.Integer("days", 1, MaxDays) : 1;
        var isTimeKnown = !body.TryGet("time_known", out _) || Flag(fields, body, "time_known");
        var orbs = new TransitOrbs(
            Orb(fields, body, "orb_moon", TransitOrbs.Default.Moon),
            Orb(fields, body, "orb_fast", TransitOrbs.Default.Fast),
            Orb(fields, body, "orb_slow", TransitOrbs.Default.Slow));
        if (fields.IsValid && !(IsInYears(from) && IsInYears(from.AddDays(days))))
            fields.Fail(ApiError.BadRequest("rangeOutOfYears", ("min", BirthDetails.MinYear), ("max", BirthDetails.MaxYear)));
        error = fields.Error;
        request = new TransitRequest(birth, isTimeKnown, from, days, orbs);
        return error is null;
    }

    private static bool IsInYears(DateTime utc) => utc.Year >= BirthDetails.MinYear && utc.Year <= BirthDetails.MaxYear
        && Instant.TryFromUtc(utc, out _);

    private static DateTime Moment(FieldReader fields, RequestBody body, string field)
    {
        var text = fields.Text(field, 40);
        if (!fields.IsValid)
            return default;
        if (DateTimeOffset.TryParseExact(text.Trim(), MomentFormats, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var moment))
            return moment.UtcDateTime;
        fields.Fail(ApiError.BadRequest("notMoment", ("field", field)));
        return default;
    }

    private static bool Flag(FieldReader fields, RequestBody body, string field)
    {
        var text = fields.Text(field, 5).Trim();
        if (text is "true" or "1") return true;
        if (text is "false" or "0") return false;
        if (fields.IsValid) fields.Fail(ApiError.BadRequest("notFlag", ("field", field)));
        return true;
    }

    private static double Orb(FieldReader fields, RequestBody body, string field, double fallback) =>
        body.TryGet(field, out _) ? fields.Number(field, TransitOrbs.MinDeg, TransitOrbs.MaxDeg) : fallback;
}
