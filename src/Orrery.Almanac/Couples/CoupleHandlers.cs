using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Couples;

/// <summary>Our own operations beside the love report: the same two birth bodies (p_ and s_ members), answered with
/// the contacts between the charts and their score, or with the composite chart (with its chart at a glance when the
/// body says "with_glance").</summary>
internal static class CoupleHandlers
{
    public const string SynastryPath = "/synastry/tropical";
    public const string CompositePath = "/composite_chart/tropical";
    public const string WithGlance = "with_glance";

    public static Results<Ok<SynastryResponse>, JsonHttpResult<ApiError>> Synastry(RequestBody body, ChartBook charts, CoupleWriter writer)
    {
        if (!TryRead(body, charts, out var first, out var second, out var error)) return error.ToResult();
        return TypedResults.Ok(writer.Synastry(first.Chart, first.TimeKnown, second.Chart, second.TimeKnown));
    }

    public static Results<Ok<CompositeResponse>, JsonHttpResult<ApiError>> Composite(RequestBody body, ChartBook charts, CoupleWriter writer)
    {
        if (!TryRead(body, charts, out var first, out var second, out var error)
            || !RequestFlag.TryRead(body, WithGlance, false, out var withGlance, out error))
            return error.ToResult();
        return TypedResults.Ok(writer.Composite(first.Chart, second.Chart, first.TimeKnown && second.TimeKnown, withGlance));
    }

    private static bool TryRead(RequestBody body, ChartBook charts, out (BirthChart Chart, bool TimeKnown) first,
        out (BirthChart Chart, bool TimeKnown) second, [System.Diagnostics.CodeAnalysis.NotNullWhen(false)] out ApiError? error)
    {
        first = second = default;
        if (!charts.TryRead(body, "p_", out var one, out error) || !charts.TryRead(body, "s_", out var other, out error))
            return false;
        if (!BirthTimeKnown.TryRead(body, "p_", out var oneKnown, out error) || !BirthTimeKnown.TryRead(body, "s_", out var otherKnown, out error))
            return false;
        first = (one, oneKnown);
        second = (other, otherKnown);
        return true;
    }
}
