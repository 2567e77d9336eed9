using System.Diagnostics.CodeAnalysis;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Transits;

/// <summary>A bi-wheel request: the birth as the chart operations read it, whether its time is known, the moment
/// whose sky the outer ring shows ("at", required), the picture's side in pixels and the chart options the natal wheel
/// inside is drawn up with (the transit aspects keep their own orbs). The options count as stated only when the body
/// names one of the chart members: time_known was always this operation's own, and alone it keeps today's answer.</summary>
internal sealed record TransitWheelRequest(BirthDetails Birth, bool IsTimeKnown, DateTime AtUtc, int SizePx, ChartOptions Options)
{
    public TransitWheelRequest(BirthDetails birth, bool isTimeKnown, DateTime atUtc, int sizePx)
        : this(birth, isTimeKnown, atUtc, sizePx, ChartOptions.Default) { }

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
        if (error is not null || !ChartOptions.TryRead(body, out var options, out error))
            return false;
        var isStated = body.TryGet(ChartOptions.HouseSystemMember, out _) || body.TryGet(ChartOptions.OrbsMember, out _)
            || body.TryGet(ChartOptions.MinorAspectsMember, out _) || body.TryGet(ChartOptions.LilithMember, out _);
        request = new TransitWheelRequest(birth, isTimeKnown, at, size, options.Chart with { IsStated = isStated });
        return true;
    }
}
