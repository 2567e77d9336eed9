using System.Diagnostics.CodeAnalysis;
using Orrery.Almanac.Caching;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Natal;

/// <summary>Recent birth charts: the natal page asks five operations about the same birth at once. Every chart
/// operation reads its body here, so each takes the chart option members (see <see cref="ChartOptions"/>) alike.</summary>
internal sealed class ChartBook
{
    private readonly BoundedCache<(BirthDetails Birth, ChartOptions Options), BirthChart?> _charts = new(256);

    /// <summary>The birth's default chart, or an error answer when its moment lies outside the ephemeris's years.</summary>
    public bool TryGet(BirthDetails birth, out BirthChart chart, [NotNullWhen(false)] out ApiError? error) =>
        TryGet(birth, ChartOptions.Default, out chart, out error);

    /// <summary>The birth's chart drawn up as <paramref name="options"/> say, or an error answer when its moment
    /// lies outside the ephemeris's years.</summary>
    public bool TryGet(BirthDetails birth, ChartOptions options, out BirthChart chart, [NotNullWhen(false)] out ApiError? error)
    {
        chart = _charts.GetOrAdd((birth, options.Chart),
            key => BirthChart.TryCompute(key.Birth, key.Options, out var made) ? made : null)!;
        error = chart is null
            ? ApiError.BadRequest("birthOutOfRange", ("min", BirthDetails.MinYear), ("max", BirthDetails.MaxYear))
            : null;
        return error is null;
    }

    /// <summary>Reads the birth details of a body (names after <paramref name="prefix"/>) and its chart options
    /// (never prefixed: two people's charts are drawn up alike), and finds their chart.</summary>
    public bool TryRead(RequestBody body, string prefix, out BirthChart chart, [NotNullWhen(false)] out ApiError? error) =>
        TryRead(body, prefix, out chart, out _, out error);

    /// <summary>As <see cref="TryRead(RequestBody, string, out BirthChart, out ApiError?)"/>, also giving the options
    /// read, whose <see cref="ChartOptions.IsStated"/> says whether the answer should name the house system used.</summary>
    public bool TryRead(RequestBody body, string prefix, out BirthChart chart, out ChartOptions options, [NotNullWhen(false)] out ApiError? error)
    {
        chart = null!;
        options = ChartOptions.Default;
        return BirthDetails.TryRead(body, prefix, out var birth, out error)
               && ChartOptions.TryRead(body, out options, out error)
               && TryGet(birth, options, out chart, out error);
    }
}
