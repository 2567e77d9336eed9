/*
 * Answers picture requests for two charts in two steps. SynastryWheel and CompositeWheel differ
 * only in the kind they pass to Name, which validates the body, looks both charts up and returns a
 * URL without drawing anything. Picture later receives the name from that URL and hands
 * CouplePictures a callback to Paint, which looks the charts up again and draws the wheel its kind
 * calls for. Nothing is kept here between the two steps, so the name is the only link from one to
 * the other.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Charts;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Couples;

/// <summary>Our own picture operations beside the love report: the answer names where the picture is fetched (a
/// sealed address), and the picture is painted then: the synastry bi-wheel or the composite wheel.</summary>
internal static class CoupleWheelHandlers
{
    public const string SynastryPath = "/synastry_wheel_chart";
    public const string CompositePath = "/composite_wheel_chart";

    public static Results<Ok<NatalWheelChartResponse>, JsonHttpResult<ApiError>> SynastryWheel(RequestBody body, ChartBook charts,
        CouplePictures pictures, PictureAddress address, HttpRequest request, NatalTexts texts) =>
        Name(CouplePictureKind.Synastry, body, charts, pictures, address, request, texts);

    public static Results<Ok<NatalWheelChartResponse>, JsonHttpResult<ApiError>> CompositeWheel(RequestBody body, ChartBook charts,
        CouplePictures pictures, PictureAddress address, HttpRequest request, NatalTexts texts) =>
        Name(CouplePictureKind.Composite, body, charts, pictures, address, request, texts);

    public static async Task<Results<FileContentHttpResult, JsonHttpResult<ApiError>>> Picture(string name, CouplePictures pictures,
        ChartBook charts, PicturePainters painters)
    {
        var png = await pictures.GetAsync(name, wheel => Paint(wheel, charts, painters));
        // A null covers a failed chart lookup inside Paint too, so the caller sees the same 404
        // for that as for a name that yields no picture.
        if (png is null)
            return ApiError.WithStatus(StatusCodes.Status404NotFound, "noPicture").ToResult();
        return TypedResults.File(png, "image/png");
    }

    // Both charts are checked before a name is made, so a name always paints.
    private static Results<Ok<NatalWheelChartResponse>, JsonHttpResult<ApiError>> Name(CouplePictureKind kind, RequestBody body,
        ChartBook charts, CouplePictures pictures, PictureAddress address, HttpRequest request, NatalTexts texts)
    {
        // The order matters: wheel is filled only once TryRead succeeds, and || stops at the first
        // failure, so error belongs to the step that failed. The charts themselves are discarded.
        if (!CouplePictureRequest.TryRead(body, kind, out var wheel, out var error)
            || !charts.TryGet(wheel.First, wheel.Options, out _, out error) || !charts.TryGet(wheel.Second, wheel.Options, out _, out error))
            return error.ToResult();
        var url = address.For(request, pictures.NameOf(wheel), CouplePictures.PicturePath);
        return TypedResults.Ok(new NatalWheelChartResponse(true, url, texts.WheelMessage));
    }

    private static async Task<byte[]?> Paint(CouplePictureRequest wheel, ChartBook charts, PicturePainters painters)
    {
        // Both lookups use the same Options, as Name did when it checked them.
        if (!charts.TryGet(wheel.First, wheel.Options, out var first, out _) || !charts.TryGet(wheel.Second, wheel.Options, out var second, out _))
            return null;
        // Composite houses need both birth times; one unknown time drops them. Synastry instead
        // takes the two flags separately, since each person keeps their own angles.
        if (wheel.Kind == CouplePictureKind.Composite)
            return await painters.PaintAsync(CoupleWheels.Composite(first, second, wheel.FirstKnown && wheel.SecondKnown), wheel.SizePx);
        var (inner, outer, contacts) = CoupleWheels.Synastry(first, wheel.FirstKnown, second, wheel.SecondKnown);
        return BiWheelPainter.PaintPng(inner, outer, contacts, wheel.SizePx);
    }
}
