/*
 * Exercises the EventSearch calls for planets, the Sun and the lunar nodes: stations, sign
 * ingresses, aspects to a fixed longitude and solar terms. Known dates anchor the Mars test, while
 * others feed the returned instants back into Sky.Position to check speed or longitude there. The
 * closing tests cover windows at the limits of the Instant range and arguments that must be
 * refused. Each test builds its own windows at midnight UTC.
 */
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Tests.Events;

/// <summary>Stations, sign ingresses and transits to a fixed point, including retrograde loops.</summary>
public class PlanetEventTests
{
    private static Instant Utc(int y, int m, int d) => Instant.FromUtc(new DateTime(y, m, d, 0, 0, 0, DateTimeKind.Utc));

    [Fact]
    public void Mars_loop_of_2024_25_back_into_Cancer_and_out_again()
    {
        var ingresses = EventSearch.SignIngresses(Body.Mars, Utc(2024, 11, 1), Utc(2025, 5, 1));
        // Sign indexes start at 0 for Aries, so 4 is Leo and 3 is Cancer. The backward entry into
        // Cancer reports the sign entered, not the boundary crossed, and carries the retrograde
        // flag.
        Assert.Equal(new[] { (4, false, "2024-11-04"), (3, true, "2025-01-06"), (4, false, "2025-04-18") },
            ingresses.Select(e => (e.SignIndex, e.IsRetrograde, e.At.ToUtc().ToString("yyyy-MM-dd"))));

        var stations = EventSearch.Stations(Body.Mars, Utc(2024, 11, 1), Utc(2025, 5, 1));
        Assert.Equal(new[] { (StationKind.Retrograde, "2024-12-06"), (StationKind.Direct, "2025-02-24") },
            stations.Select(s => (s.Kind, s.At.ToUtc().ToString("yyyy-MM-dd"))));
    }

    [Theory]
    [InlineData(Body.Mercury)]
    [InlineData(Body.Venus)]
    [InlineData(Body.Jupiter)]
    [InlineData(Body.Pluto)]
    [InlineData(Body.TrueNode)]
    [InlineData(Body.Chiron)]
    public void Stations_alternate_and_the_speed_changes_sign_across_each(Body body)
    {
        // The true node turns every few days; a couple of months shows many of its stations.
        var stations = EventSearch.Stations(body, Utc(2019, 1, 1), body == Body.TrueNode ? Utc(2019, 3, 1) : Utc(2021, 1, 1));
        // Without this check an empty result would skip the loop and pass.
        Assert.NotEmpty(stations);
        for (int i = 0; i < stations.Count; i++)
        {
            var s = stations[i];
            if (i > 0) Assert.NotEqual(stations[i - 1].Kind, s.Kind);
            // The speed is about zero at the station itself, so its sign is sampled 0.01 day, some
            // 14 minutes, to either side. A retrograde station goes from positive to negative
            // speed, a direct one the other way.
            double before = Sky.Position(body, s.At.AddDays(-0.01)).SpeedDegPerDay;
            double after = Sky.Position(body, s.At.AddDays(0.01)).SpeedDegPerDay;
            Assert.True(s.Kind == StationKind.Retrograde ? before > 0 && after < 0 : before < 0 && after > 0, $"{body} {s}");
            Assert.Equal(Sky.Position(body, s.At).LongitudeDeg, s.LongitudeDeg, 9);
        }
    }

    [Theory]
    [InlineData(Body.Sun)]
    [InlineData(Body.Moon)]
    [InlineData(Body.MeanNode)]
    public void Bodies_that_never_turn_have_no_stations(Body body)
    {
        // The mean node moves backwards steadily, so negative speed alone must not count as a
        // station; only a change of sign does.
        Assert.Empty(EventSearch.Stations(body, Utc(2000, 1, 1), Utc(2000, 3, 1)));
    }

    [Fact]
    public void The_sun_enters_each_sign_once_a_year_and_Aries_at_the_equinox()
    {
        var ingresses = EventSearch.SignIngresses(Body.Sun, Utc(2000, 1, 1), Utc(2001, 1, 1));
        // The year opens with the Sun in Capricorn, so the first sign entered is Aquarius, 10, and
        // the index wraps from 11 to 0 at the equinox.
        Assert.Equal(new[] { 10, 11, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, ingresses.Select(e => e.SignIndex));
        var equinox = EventSearch.SunReachesLongitude(0, Utc(2000, 1, 1), Utc(2001, 1, 1))[0];
        // Two separate searches must agree on the equinox to five decimals of a day, about a
        // second.
        Assert.Equal(equinox.At.JulianDayUt, ingresses[2].At.JulianDayUt, 5);
    }

    [Fact]
    public void A_retrograde_planet_makes_an_aspect_three_times()
    {
        // Jupiter's 2020 loop: direct to 28° Capricorn (~298°) ... Saturn-like triple passes over a point in the loop.
        var stations = EventSearch.Stations(Body.Jupiter, Utc(2020, 1, 1), Utc(2021, 1, 1));
        Assert.Equal(2, stations.Count);
        // The midpoint lies inside the loop, so Jupiter crosses it direct, retrograde and direct
        // again. A plain average works because both stations lie on the same side of 0°; 358° and
        // 4° would average to 181°.
        double mid = (stations[0].LongitudeDeg + stations[1].LongitudeDeg) / 2;
        // A square to mid + 90 is exact at mid and at mid + 180, and the final check requires all
        // passes found to be at mid.
        var passes = EventSearch.AspectsToPoint(Body.Jupiter, mid + 90, AspectKind.Square, Utc(2020, 1, 1), Utc(2021, 1, 1));
        Assert.Equal(new[] { false, true, false }, passes.Select(p => p.IsRetrograde));
        Assert.All(passes, p => Assert.Equal(0, Arc.Separation(Sky.Position(Body.Jupiter, p.At).LongitudeDeg, mid), 6));
    }

    [Fact]
    public void Non_conjunction_aspects_are_found_on_both_sides()
    {
        var passes = EventSearch.AspectsToPoint(Body.Sun, 10, AspectKind.Trine, Utc(2001, 1, 1), Utc(2002, 1, 1));
        // The trine points are 10 + 120 = 130 and 10 - 120 = -110, which wraps to 250. Sorting by
        // longitude leaves the time order to the next assertion.
        Assert.Equal(new[] { 130.0, 250.0 }, passes.Select(p => p.BodyLongitudeDeg).OrderBy(x => x));
        Assert.True(passes[0].At.JulianDayUt < passes[1].At.JulianDayUt);
    }

    [Fact]
    public void Windows_at_the_ends_of_the_supported_range_work()
    {
        var first = Instant.FromJulianDayUt(Instant.MinJulianDayUt);
        var last = Instant.FromJulianDayUt(Instant.MaxJulianDayUt - 1e-3);
        // Depending on where the window starts, 40 days hold one or two new moons and 20 days at
        // most one full moon, so the sum is checked.
        Assert.Equal(2, EventSearch.NewMoons(first, first.AddDays(40)).Count + EventSearch.FullMoons(first, first.AddDays(20)).Count);
        Assert.Single(EventSearch.SunReachesLongitude(270, last.AddDays(-30), last));
        // The Moon changes sign about every two and a half days and solar terms come about 15 days
        // apart, so these short windows must contain events.
        Assert.NotEmpty(EventSearch.SignIngresses(Body.Moon, last.AddDays(-5), last));
        Assert.NotEmpty(EventSearch.SolarTerms(first, first.AddDays(20)));
    }

    [Fact]
    public void Bad_windows_and_arguments_are_argument_errors()
    {
        // Assert.Throws demands the exact type, so a reversed window must raise ArgumentException
        // itself, not a derived class.
        Assert.Throws<ArgumentException>(() => EventSearch.NewMoons(Utc(2001, 1, 1), Utc(2000, 1, 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => EventSearch.Stations((Body)99, Utc(2000, 1, 1), Utc(2001, 1, 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => EventSearch.SunReachesLongitude(double.NaN, Utc(2000, 1, 1), Utc(2001, 1, 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => EventSearch.SolarTerms(default, Utc(2001, 1, 1)));
        // A window of zero length is valid and yields an empty result, unlike a reversed one.
        Assert.Empty(EventSearch.SolarTerms(Utc(2000, 1, 1), Utc(2000, 1, 1)));
    }
}
