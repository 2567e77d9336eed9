using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Charts;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Transits;

/// <summary>The bi-wheel, an operation of ours beside the natal wheel: the answer names where the picture is fetched,
/// and the picture is painted then.</summary>
internal static class TransitWheelHandlers
{
    public const string Path = "/transit_wheel_chart";

    public static Results<Ok<NatalWheelChartResponse>, JsonHttpResult<ApiError>> TransitWheel(RequestBody body, ChartBook charts,
        TransitWheelPictures pictures, PictureAddress address, HttpRequest request, NatalTexts texts)
    {
        if (!TransitWheelRequest.TryRead(body, out var wheel, out var error) || !charts.TryGet(wheel.Birth, wheel.Options, out var chart, out error))
            return error.ToResult();
        var url = address.For(request, pictures.NameOf(wheel), TransitWheelPictures.PicturePath);
        // As the natal wheel's answer: the houses used are named only to a body that stated chart options.
        var stated = wheel.Options.IsStated;
        return TypedResults.Ok(new NatalWheelChartResponse(true, url, texts.WheelMessage,
            stated ? ChartWords.Of(chart.Houses.Used) : null, stated ? chart.Houses.IsPolarFallback : null));
    }

    public static Results<FileContentHttpResult, JsonHttpResult<ApiError>> Picture(string name, TransitWheelPictures pictures, ChartBook charts)
    {
        var png = pictures.Get(name, wheel => Paint(wheel, charts));
        if (png is null)
            return ApiError.WithStatus(StatusCodes.Status404NotFound, "noPicture").ToResult();
        return TypedResults.File(png, "image/png");
    }

    private static byte[]? Paint(TransitWheelRequest wheel, ChartBook charts)
    {
        if (!charts.TryGet(wheel.Birth, wheel.Options, out var chart, out _)) return null;
        var (natal, sky, aspects) = TransitWheelMapping.Of(chart, wheel);
        return BiWheelPainter.PaintPng(natal, sky, aspects, wheel.SizePx);
    }
}
