using System.Diagnostics.CodeAnalysis;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Transits;

/// <summary>A bi-wheel request: the birth as the chart operations read it, whether its time is known, the moment
/// whose sky the outer ring shows ("at", required) and the picture's side in pixels.</summary>
internal sealed record TransitWheelRequest(BirthDetails Birth, bool IsTimeKnown, DateTime AtUtc, int SizePx)
{
    public static bool TryRead(RequestBody body, out TransitWheelRequest request, [NotNullWhen(false)] out ApiError? error)
    {
        request = null!;
        if (!BirthDetails.TryRead(body, out var birth, out error))
            return false;
        var fields = new FieldReader(body);
        var at = TransitFields.Moment(fields, "at");
        var isTimeKnown = TransitFields.Flag(fields, body, "time_known");
        var size = body.TryGet("chart_size", out _) ? fields.Integer("chart_size", WheelRequest.MinSize, WheelRequest.MaxSize) : WheelRequest.DefaultSize;
        if (body.TryGet("image_type", out var type) && !string.Equals(type.Trim(), "png", StringComparison.OrdinalIgnoreCase))
            fields.Fail(ApiError.BadRequest("imageType"));
        if (fields.IsValid && !TransitFields.IsInYears(at))
            fields.Fail(ApiError.BadRequest("rangeOutOfYears", ("min", BirthDetails.MinYear), ("max", BirthDetails.MaxYear)));
        error = fields.Error;
        request = new TransitWheelRequest(birth, isTimeKnown, at, size);
        return error is null;
    }
}
