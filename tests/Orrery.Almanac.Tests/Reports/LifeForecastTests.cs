/*
 * Checks the life forecast endpoint against a list of transits worked out here from the ephemeris
 * library. ExpectedTransits computes the natal points, searches a fixed two-year window for slow
 * planets aspecting them, and formats each hit as the service should. The test then compares
 * positions and dates in sequence, so a missing, extra or misplaced entry fails. The window starts
 * on 22 December 2026, so the two lists agree only while the service under test takes that date as
 * today.
 */
using System.Globalization;
using Orrery.Almanac.Tests.Natal;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Tests.Reports;

public class LifeForecastTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private static readonly BirthForm Birth = ChartReportTests.London;

    [Fact]
    public async Task Entries_are_the_event_search_transits_of_the_two_years_from_today_in_date_order()
    {
        var (status, json) = await client.PostJson("/v1/life_forecast_report/tropical", Birth.Body());
        Assert.Equal(200, status);

        var entries = json.GetProperty("life_forecast").EnumerateArray().ToList();
        var expected = ExpectedTransits();
        // Without this, two empty lists would compare as equal and the test would prove nothing.
        Assert.NotEmpty(expected);
        Assert.Equal(expected.Select(e => (e.Position, e.Date)),
            entries.Select(e => (e.GetProperty("planet_position").GetString()!, e.GetProperty("date").GetString()!)));
        Assert.All(entries, e => Assert.True(e.GetProperty("forecast").GetString()!.Length > 120));
        // First throws when no such entry exists, so this also requires a Saturn square to the
        // natal Sun inside the window.
        var firstSaturnSquare = entries.First(e => e.GetProperty("planet_position").GetString() == "Saturn square natal Sun");
        Assert.StartsWith("Saturn squares your identity and vitality", firstSaturnSquare.GetProperty("forecast").GetString());
    }

    private static List<(string Position, string Date)> ExpectedTransits()
    {
        var birth = Instant.FromUtc(Birth.Utc);
        var houses = Houses.Compute(birth, Birth.Lat, Birth.Lon, HouseSystem.Placidus);
        var points = new List<(string Name, double Lon)>();
        // Five bodies and two angles make seven natal points. Sky is written with its full
        // namespace because the plain name would resolve to the Orrery.Almanac.Tests.Sky namespace
        // from here.
        foreach (var body in new[] { Body.Sun, Body.Moon, Body.Mercury, Body.Venus, Body.Mars })
            points.Add((body.ToString(), Orrery.Ephemeris.Bodies.Sky.Position(body, birth).LongitudeDeg));
        points.Add(("Ascendant", houses.AscendantDeg));
        points.Add(("Midheaven", houses.MidheavenDeg));
        var from = Instant.FromUtc(new DateTime(2026, 12, 22, 0, 0, 0, DateTimeKind.Utc));
        var to = Instant.FromUtc(new DateTime(2028, 12, 22, 0, 0, 0, DateTimeKind.Utc));
        // Doubles as the list of aspects to search and the words used in the entry text, so adding
        // a kind here also widens the search.
        var words = new Dictionary<AspectKind, string>
        {
            [AspectKind.Conjunction] = "conjunct", [AspectKind.Opposition] = "opposite",
            [AspectKind.Square] = "square", [AspectKind.Trine] = "trine",
        };
        // The Julian day is kept for sorting, since the formatted dates would sort by month name.
        // 5 planets × 7 points × 4 aspects make 140 searches, and one search can yield several
        // dates when a planet passes the same point more than once.
        var found = new List<(double Jd, string Position, string Date)>();
        foreach (var planet in new[] { Body.Jupiter, Body.Saturn, Body.Uranus, Body.Neptune, Body.Pluto })
            foreach (var (name, lon) in points)
                foreach (var (kind, word) in words)
                    foreach (var transit in EventSearch.AspectsToPoint(planet, lon, kind, from, to))
                        found.Add((transit.At.JulianDayUt, $"{planet} {word} natal {name}",
                            transit.At.ToUtc().ToString("MMMM d, yyyy", CultureInfo.InvariantCulture)));
        return found.OrderBy(f => f.Jd).Select(f => (f.Position, f.Date)).ToList();
    }
}
