/*
 * Reads a chart picture request from the body in stages: birth details first, then size and
 * picture type, then chart options, with the first stage that fails ending the read and supplying
 * the error.
 */
using System.Diagnostics.CodeAnalysis;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Natal;

/// <summary>A chart picture request: the birth, the side in pixels, the picture format (PNG only) and the chart
/// options.</summary>
internal sealed record WheelRequest(BirthDetails Birth, int SizePx, ChartOptions Options)
{
    public WheelRequest(BirthDetails birth, int sizePx) : this(birth, sizePx, ChartOptions.Default) { }

    public const int DefaultSize = 920;
    public const int MinSize = 300;
    public const int MaxSize = 2000;

    public static bool TryRead(RequestBody body, out WheelRequest request, [NotNullWhen(false)] out ApiError? error)
    {
        // Stays null whenever the method returns false, so callers must test the result before
        // using it.
        request = null!;
        if (!BirthDetails.TryRead(body, out var birth, out error))
            return false;
        var fields = new FieldReader(body);
        var size = body.TryGet("chart_size", out _) ? fields.Integer("chart_size", MinSize, MaxSize) : DefaultSize;
        // A missing type passes, and so does " PNG ", since spaces and case are ignored.
        if (body.TryGet("image_type", out var type) && !string.Equals(type.Trim(), "png", StringComparison.OrdinalIgnoreCase))
            fields.Fail(ApiError.BadRequest("imageType"));
        error = fields.Error;
        if (error is not null || !ChartOptions.TryRead(body, out var options, out error))
            return false;
        request = new WheelRequest(birth, size, options);
        return true;
    }
}
