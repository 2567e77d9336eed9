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
        if (!TransitRequest.TryRead(body, out var request, out var error) || !charts.TryGet(request.Birth, out var chart, out error))
            return error.ToResult();
        var transits = finder.Find(request, NatalPoint.Of(chart, request.IsTimeKnown));
        return TypedResults.Ok(TransitsWriter.Write(request, transits, meanings));
    }
}
