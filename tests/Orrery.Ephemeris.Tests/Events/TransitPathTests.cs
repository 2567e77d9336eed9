using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Tests.Events;

/// <summary>A shared path finds every pass of a slow body over a fixed longitude, including those at the ends of
/// its swept range, where a station turns it round.</summary>
public class TransitPathTests
{
    private static readonly Instant From = Instant.FromUtc(new DateTime(2026, 12, 23, 0, 0, 0, DateTimeKind.Utc));
    private static readonly Instant To = From.AddDays(730);

    [Theory]
    [InlineData(Body.Jupiter)]
    [InlineData(Body.Saturn)]
    [InlineData(Body.Pluto)]
    public void Passes_match_a_day_by_day_scan_around_the_whole_circle(Body body)
    {
        var path = TransitPath.Build(body, From, To);
        var daily = Enumerable.Range(0, 731).Select(d => Sky.Position(body, From.AddDays(d)).LongitudeDeg).ToArray();

        for (var target = 0.25; target < 360; target += 0.5)
        {
            var expected = 0;
            for (var d = 1; d < daily.Length; d++)
            {
                double before = Wrap(daily[d - 1] - target), after = Wrap(daily[d] - target);
                // A sign change near ±180° is the far side of the circle, not a pass.
                if (Math.Sign(before) != Math.Sign(after) && Math.Abs(before) < 90)
                    expected++;
            }
            Assert.Equal(expected, path.AspectsToPoint(target, AspectKind.Conjunction).Count);
        }
    }

    [Theory]
    [InlineData(Body.Saturn)]
    [InlineData(Body.Pluto)]
    public void A_target_just_inside_the_turning_point_of_a_station_is_passed_twice(Body body)
    {
        // A window around one station, so the station is the far end of the longitudes swept.
        var station = EventSearch.Stations(body, From, To).First();
        var path = TransitPath.Build(body, station.At.AddDays(-40), station.At.AddDays(40));
        var inside = station.Kind == StationKind.Retrograde ? station.LongitudeDeg - 1e-5 : station.LongitudeDeg + 1e-5;

        var passes = path.AspectsToPoint(inside, AspectKind.Conjunction);

        Assert.Equal(2, passes.Count);
        Assert.All(passes, p => Assert.InRange(Math.Abs(p.At.JulianDayUt - station.At.JulianDayUt), 0, 40));
        Assert.NotEqual(passes[0].IsRetrograde, passes[1].IsRetrograde);
    }

    private static double Wrap(double deg) => ((deg % 360) + 540) % 360 - 180;
}
