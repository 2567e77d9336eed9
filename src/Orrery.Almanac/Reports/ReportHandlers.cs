/*
 * Connects the report requests to their writers: a handler has ChartBook turn the body into a
 * chart, then returns the written report as 200 or the reading error with its own status. The
 * single-birth handlers share Answer and differ in the writer they pass.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Reports;

/// <summary>The written chart reports; each reads one birth (the love report two) and answers from its chart.</summary>
internal static class ReportHandlers
{
    public static Results<Ok<GeneralAscendantReport>, JsonHttpResult<ApiError>> Ascendant(RequestBody body, ChartBook charts, AscendantTexts texts) =>
        Answer(body, charts, texts.Write);

    public static Results<Ok<PersonalityReport>, JsonHttpResult<ApiError>> Personality(RequestBody body, ChartBook charts, PersonalityWriter writer) =>
        Answer(body, charts, writer.Write);

    /// <summary>
    /// The forecast starts from the current UTC date, whatever the zone of the birth.
    /// </summary>
    public static Results<Ok<LifeForecastReport>, JsonHttpResult<ApiError>> LifeForecast(RequestBody body, ChartBook charts, LifeForecastWriter writer, TimeProvider clock) =>
        Answer(body, charts, chart => writer.Write(chart, DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime)));

    public static Results<Ok<LoveCompatibilityReport>, JsonHttpResult<ApiError>> LoveCompatibility(RequestBody body, ChartBook charts, LoveWriter writer)
    {
        // The second birth is read only once the first has succeeded, so error holds the first
        // failure met.
        if (!charts.TryRead(body, "p_", out var yours, out var error) || !charts.TryRead(body, "s_", out var partners, out error))
            return error.ToResult();
        return TypedResults.Ok(writer.Write(yours, partners));
    }

    /// <summary>
    /// The writer runs only after a successful read, so it can count on having a chart.
    /// </summary>
    private static Results<Ok<T>, JsonHttpResult<ApiError>> Answer<T>(RequestBody body, ChartBook charts, Func<BirthChart, T> write) =>
        charts.TryRead(body, "", out var chart, out var error)
            ? TypedResults.Ok(write(chart))
            : error.ToResult();
}
