using Orrery.Almanac.Charts;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Natal;

/// <summary>The birth chart and its wheel picture; the picture itself is fetched with a plain GET, and painted then.</summary>
internal static class NatalHandlers
{
    public const string PicturePath = "/chart_pictures";

    public static IResult WesternHoroscope(RequestBody body, ChartBook charts) =>
        charts.TryRead(body, "", out var chart, out var error)
            ? TypedResults.Json(WesternHoroscopeWriter.Write(chart), AlmanacJson.Options)
            : error!.ToResult();

    public static IResult NatalWheelChart(RequestBody body, ChartBook charts, ChartPictures pictures,
        HttpRequest request, NatalTexts texts)
    {
        if (!WheelRequest.TryRead(body, out var wheel, out var error) || !charts.TryGet(wheel.Birth, out var chart, out error))
            return error!.ToResult();
        var name = pictures.NameOf(wheel);
        var url = $"{request.Scheme}://{Host(request)}{request.PathBase}{PicturePath}/{name}.png";
        return TypedResults.Json(new NatalWheelChartResponse(true, url, texts.WheelMessage), AlmanacJson.Options);
    }

    // HTTP/1.0 clients may leave the Host header out; the address they connected to stands in.
    private static string Host(HttpRequest request)
    {
        if (request.Host.HasValue)
            return request.Host.Value!;
        var connection = request.HttpContext.Connection;
        var address = connection.LocalIpAddress ?? System.Net.IPAddress.Loopback;
        return new System.Net.IPEndPoint(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address, connection.LocalPort).ToString();
    }

    public static IResult Picture(string name, ChartPictures pictures, ChartBook charts)
    {
        if (!pictures.TryGet(name, wheel => Paint(wheel, charts), out var png))
            return ApiError.WithStatus(StatusCodes.Status404NotFound, "noPicture").ToResult();
        return TypedResults.File(png, "image/png");
    }

    private static byte[]? Paint(WheelRequest wheel, ChartBook charts) =>
        charts.TryGet(wheel.Birth, out var chart, out _)
            ? WheelPainter.PaintPng(WheelChartMapping.ToWheel(chart), wheel.SizePx)
            : null;
}
