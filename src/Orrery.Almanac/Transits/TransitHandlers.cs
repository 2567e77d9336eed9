using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Transits;

/// <summary>The transits of a range to a birth chart, an operation of ours beside the chart operations.</summary>
internal static class TransitHandlers
{
    public const string Path = "/natal_transits";

    public static Results<Ok<TransitsResponse>, JsonHttpResult<ApiError>> Transits(RequestBody body, ChartBook charts, TransitFinder finder,
        TransitMeanings meanings)
    {
        // The natal chart is drawn up as the body's chart options say (its houses); the transits' orbs are their own.
        if (!TransitRequest.TryRead(body, out var request, out var error) || !ChartOptions.TryRead(body, out var options, out error)
            || !charts.TryGet(request.Birth, options, out var chart, out error))
            return error.ToResult();
        var transits = finder.Find(request, NatalPoint.Of(chart, request.IsTimeKnown));
        return TypedResults.Ok(TransitsWriter.Write(request, transits, meanings));
    }
}
