/*
 * Answers a birth chart as JSON, and serves its wheel picture in two steps. NatalWheelChart checks
 * the request and returns an address whose name seals the birth, options and size; Picture later
 * opens that name and has Paint draw the wheel unless the PNG is still held. Both steps look the
 * chart up in ChartBook, so the second can reuse what the first computed.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Charts;
using Orrery.Almanac.Hosting;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Natal;

/// <summary>The birth chart and its wheel picture; the picture itself is fetched with a plain GET, and painted then.</summary>
internal static class NatalHandlers
{
    public const string PicturePath = "/chart_pictures";

    public static IResult WesternHoroscope(RequestBody body, ChartBook charts, AnswerWriters writers) =>
        charts.TryRead(body, "", out var chart, out var options, out var error)
            ? new WesternHoroscopeAnswer(chart, options.IsStated, writers)
            : error.ToResult();

    public static Results<Ok<NatalWheelChartResponse>, JsonHttpResult<ApiError>> NatalWheelChart(RequestBody body, ChartBook charts, ChartPictures pictures,
        PictureAddress address, HttpRequest request, NatalTexts texts)
    {
        // The chart is computed before any address is given, so a birth outside the ephemeris's
        // years gets its error here, not a 404 on the later fetch.
        if (!WheelRequest.TryRead(body, out var wheel, out var error) || !charts.TryGet(wheel.Birth, wheel.Options, out var chart, out error))
            return error.ToResult();
        var name = pictures.NameOf(wheel);
        var url = address.For(request, name);
        var stated = wheel.Options.IsStated;
        // Null leaves both members out of the JSON when no chart options were stated.
        return TypedResults.Ok(new NatalWheelChartResponse(true, url, texts.WheelMessage,
            stated ? ChartWords.Of(chart.Houses.Used) : null, stated ? chart.Houses.IsPolarFallback : null));
    }

    public static async Task<Results<FileContentHttpResult, JsonHttpResult<ApiError>>> Picture(string name, ChartPictures pictures,
        ChartBook charts, PicturePainters painters)
    {
        var png = await pictures.GetAsync(name, wheel => Paint(wheel, charts, painters));
        // Null means the name did not open or Paint found no chart.
        if (png is null)
            return ApiError.WithStatus(StatusCodes.Status404NotFound, "noPicture").ToResult();
        return TypedResults.File(png, "image/png");
    }

    private static async Task<byte[]?> Paint(WheelRequest wheel, ChartBook charts, PicturePainters painters) =>
        charts.TryGet(wheel.Birth, wheel.Options, out var chart, out _)
            ? await painters.PaintAsync(WheelChartMapping.ToWheel(chart, wheel.Options.IsStated, wheel.Options.IsTimeUnknown), wheel.SizePx)
            : null;
}
