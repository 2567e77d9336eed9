using System.Diagnostics.CodeAnalysis;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Couples;

/// <summary>Which picture of two charts: the first person's wheel with the second's planets around it, or the
/// composite chart's own wheel.</summary>
internal enum CouplePictureKind : byte
{
    Synastry = 1,
    Composite = 2,
}

/// <summary>A picture of two charts: both births (p_ and s_ members) with whether each time is known, the side in
/// pixels and the chart options.</summary>
internal sealed record CouplePictureRequest(CouplePictureKind Kind, BirthDetails First, bool FirstKnown, BirthDetails Second,
    bool SecondKnown, int SizePx, ChartOptions Options)
{
    public static bool TryRead(RequestBody body, CouplePictureKind kind, out CouplePictureRequest request, [NotNullWhen(false)] out ApiError? error)
    {
        request = null!;
        if (!BirthDetails.TryRead(body, "p_", out var first, out error) || !BirthDetails.TryRead(body, "s_", out var second, out error)
            || !BirthTimeKnown.TryRead(body, "p_", out var firstKnown, out error) || !BirthTimeKnown.TryRead(body, "s_", out var secondKnown, out error))
            return false;
        var fields = new FieldReader(body);
        var size = body.TryGet("chart_size", out _) ? fields.Integer("chart_size", WheelRequest.MinSize, WheelRequest.MaxSize) : WheelRequest.DefaultSize;
        error = fields.Error;
        if (error is not null || !ChartOptions.TryRead(body, out var options, out error))
            return false;
        request = new CouplePictureRequest(kind, first, firstKnown, second, secondKnown, size, options);
        return true;
    }
}
