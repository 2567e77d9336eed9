/*
 * Turns slow-planet transits to a birth chart into dated, readable entries. Write answers from a
 * cache keyed by chart and day; on a miss, Search crosses each transit path with each natal point
 * and aspect kind, sorts the hits by time and has Entry compose the wording. Names of planets,
 * aspects and points double as keys into the text tables, so code and JSON must agree on them.
 */
using System.Globalization;
using Orrery.Almanac.Caching;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Texts;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;

namespace Orrery.Almanac.Reports;

/// <summary>Writes the life forecast: every exact conjunction, opposition, square and trine of Jupiter to
/// Pluto with the natal Sun, Moon, Mercury, Venus, Mars, Ascendant and Midheaven in the two years from today.</summary>
internal sealed class LifeForecastWriter(LifeForecastTexts texts, TransitPaths paths)
{
    /// <summary>
    /// Adding a kind here also needs its word and transit sentences in the texts, and a fitting
    /// case in Nature.
    /// </summary>
    private static readonly AspectKind[] Kinds = [AspectKind.Conjunction, AspectKind.Opposition, AspectKind.Square, AspectKind.Trine];

    // A birth asked about again the same day (the chart book hands out the same chart) is not searched twice.
    private readonly BoundedCache<(BirthChart, DateOnly), LifeForecastReport> _written = new(256);

    /// <summary>
    /// The day is part of the key because the search window starts at it, so the next day's request
    /// is searched afresh.
    /// </summary>
    public LifeForecastReport Write(BirthChart chart, DateOnly today) =>
        _written.GetOrAdd((chart, today), key => Search(key.Item1, key.Item2));

    private LifeForecastReport Search(BirthChart chart, DateOnly today)
    {
        var found = new List<(AspectTransitEvent Transit, string Point)>();
        // Each path is asked 28 times, for seven points and four kinds; one combination can add
        // several hits or none.
        foreach (var path in paths.From(today))
            foreach (var (point, longitude) in NatalPoints(chart))
                foreach (var kind in Kinds)
                    found.AddRange(path.AspectsToPoint(longitude, kind).Select(t => (t, point)));
        // Sorts on the exact moment rather than the formatted date, which need not sort
        // chronologically; simultaneous hits keep the order in which the loops found them.
        var entries = found.OrderBy(f => f.Transit.At.JulianDayUt).Select(f => Entry(f.Transit, f.Point)).ToList();
        return new LifeForecastReport(entries);
    }

    /// <summary>
    /// The angles come from the houses rather than the bodies. Each name yielded must be a key in
    /// both the Points and Advice tables, or Entry throws.
    /// </summary>
    public static IEnumerable<(string Point, double LongitudeDeg)> NatalPoints(BirthChart chart)
    {
        foreach (var body in new[] { Body.Sun, Body.Moon, Body.Mercury, Body.Venus, Body.Mars })
            yield return (chart[body].Name, chart[body].LongitudeDeg);
        yield return ("Ascendant", chart.Houses.AscendantDeg);
        yield return ("Midheaven", chart.Houses.MidheavenDeg);
    }

    private LifeForecast Entry(AspectTransitEvent transit, string point)
    {
        var planet = transit.Body.ToString();
        var kind = transit.Kind.ToString();
        var position = Template.Fill(texts.Position, ("planet", planet), ("aspect", texts.AspectWords[kind]), ("point", point));
        var date = transit.At.ToUtc().ToString(texts.DateFormat, CultureInfo.InvariantCulture);
        // The transit sentence is chosen by planet and exact aspect, but the advice only by point
        // and nature, so a square and an opposition to the Sun share the same advice. The
        // retrograde sentence is added only when the planet is moving backwards at that hit.
        var forecast = Template.Sentences(
            Template.Fill(texts.Transits[planet][kind], ("point", texts.Points[point])),
            texts.Advice[point][Nature(transit.Kind)],
            transit.IsRetrograde ? Template.Fill(texts.Retrograde, ("planet", planet)) : null);
        return new LifeForecast(position, date, forecast);
    }

    /// <summary>
    /// Among the kinds searched, the default case covers opposition and square; the returned words
    /// are keys in the Advice table.
    /// </summary>
    private static string Nature(AspectKind kind) => kind switch
    {
        AspectKind.Conjunction => "union",
        AspectKind.Trine => "flow",
        _ => "tension",
    };
}
