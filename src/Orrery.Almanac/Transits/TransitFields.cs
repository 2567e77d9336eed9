using System.Globalization;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Transits;

/// <summary>The members the transit operations read beyond a birth: a moment, and a true/false switch.</summary>
internal static class TransitFields
{
    private static readonly string[] MomentFormats =
        ["yyyy-MM-dd", "yyyy-MM-ddTHH:mmK", "yyyy-MM-ddTHH:mm:ssK", "yyyy-MM-ddTHH:mm:ss.FFFFFFFK"];

    /// <summary>A date (midnight UTC) or a moment in UTC or with its offset, as UTC.</summary>
    public static DateTime Moment(FieldReader fields, string field)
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

    /// <summary>"true" or "false" (also 1 or 0); true when the member is absent.</summary>
    public static bool Flag(FieldReader fields, RequestBody body, string field)
    {
        if (!body.TryGet(field, out _)) return true;
        var text = fields.Text(field, 5).Trim();
        if (text is "true" or "1") return true;
        if (text is "false" or "0") return false;
        if (fields.IsValid) fields.Fail(ApiError.BadRequest("notFlag", ("field", field)));
        return true;
    }

    /// <summary>Whether a UTC moment lies in the years the service answers for.</summary>
    public static bool IsInYears(DateTime utc) => utc.Year >= BirthDetails.MinYear && utc.Year <= BirthDetails.MaxYear
        && Instant.TryFromUtc(utc, out _);
}
