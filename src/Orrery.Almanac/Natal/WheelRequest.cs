/*
 * Turns a request body into the birth and size that a picture's name later carries, stopping at
 * once when the birth cannot be read.
 */
using System.Diagnostics.CodeAnalysis;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Natal;

/// <summary>A chart picture request: the birth, the side in pixels and the picture format (PNG only).</summary>
internal sealed record WheelRequest(BirthDetails Birth, int SizePx)
{
    public const int DefaultSize = 920;
    public const int MinSize = 300;
    /// <summary>
    /// PictureName stores the size in 16 bits, so a larger limit must stay within 32767.
    /// </summary>
    public const int MaxSize = 2000;

    public static bool TryRead(RequestBody body, out WheelRequest request, [NotNullWhen(false)] out ApiError? error)
    {
        request = null!;
        if (!BirthDetails.TryRead(body, out var birth, out error))
            return false;
        var fields = new FieldReader(body);
        var size = body.TryGet("chart_size", out _) ? fields.Integer("chart_size", MinSize, MaxSize) : DefaultSize;
        // A missing image_type is accepted, and " PNG " passes too.
        if (body.TryGet("image_type", out var type) && !string.Equals(type.Trim(), "png", StringComparison.OrdinalIgnoreCase))
            fields.Fail(ApiError.BadRequest("imageType"));
        error = fields.Error;
        // Set even when a field failed, so callers must check the result first.
        request = new WheelRequest(birth, size);
        return error is null;
    }
}
