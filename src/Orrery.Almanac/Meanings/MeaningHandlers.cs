using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Meanings;

/// <summary>Our own operation beside the chart: the same birth body, answered with every meaning the page may open.</summary>
internal static class MeaningHandlers
{
    public const string Path = "/chart_meanings";

    public static Results<Ok<ChartMeaningsResponse>, JsonHttpResult<ApiError>> ChartMeanings(RequestBody body, ChartBook charts, MeaningWriter writer) =>
        charts.TryRead(body, "", out var chart, out var error)
            ? TypedResults.Ok(writer.Write(chart))
            : error.ToResult();
}
