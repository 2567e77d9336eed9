using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Meanings;

/// <summary>Our own operation beside the chart: the same birth body, answered with every meaning the page may open
/// (with what the chart options add when the body says "with_options").</summary>
internal static class MeaningHandlers
{
    public const string Path = "/chart_meanings";
    public const string WithOptions = "with_options";

    public static Results<Ok<ChartMeaningsResponse>, JsonHttpResult<ApiError>> ChartMeanings(RequestBody body, ChartBook charts, MeaningWriter writer) =>
        charts.TryRead(body, "", out var chart, out var options, out var error)
        && RequestFlag.TryRead(body, WithOptions, false, out var withOptions, out error)
            ? TypedResults.Ok(withOptions ? writer.WriteWithOptions(chart, options) : writer.Write(chart))
            : error.ToResult();
}
