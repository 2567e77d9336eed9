using System.Diagnostics.CodeAnalysis;
using Orrery.Almanac.Caching;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Natal;

/// <summary>Recent birth charts: the natal page asks five operations about the same birth at once.</summary>
internal sealed class ChartBook
{
    private readonly BoundedCache<BirthDetails, BirthChart?> _charts = new(256);

    /// <summary>The birth's chart, or an error answer when its moment lies outside the ephemeris's years.</summary>
    public bool TryGet(BirthDetails birth, out BirthChart chart, [NotNullWhen(false)] out ApiError? error)
    {
        chart = _charts.GetOrAdd(birth, key => BirthChart.TryCompute(key, out var made) ? made : null)!;
        error = chart is null
            ? ApiError.BadRequest("birthOutOfRange", ("min", BirthDetails.MinYear), ("max", BirthDetails.MaxYear))
            : null;
        return error is null;
    }

    /// <summary>Reads the birth details of a body (names after <paramref name="prefix"/>) and finds their chart.</summary>
    public bool TryRead(RequestBody body, string prefix, out BirthChart chart, [NotNullWhen(false)] out ApiError? error)
    {
        chart = null!;
        return BirthDetails.TryRead(body, prefix, out var birth, out error) && TryGet(birth, out chart, out error);
    }
}
