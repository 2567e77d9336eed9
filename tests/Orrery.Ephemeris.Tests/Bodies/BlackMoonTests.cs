using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Frames;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Tests.Bodies;

/// <summary>The mean Black Moon Lilith against Meeus's published mean perigee of the Moon (Astronomical Algorithms,
/// 2nd ed., eq. 47.7, mean equinox of date) plus half a turn and the nutation in longitude.</summary>
public class BlackMoonTests
{
    private const double ToleranceArcsec = 1.0;

    [Theory]
    [InlineData(1800, 1, 1)]
    [InlineData(1900, 6, 15)]
    [InlineData(1977, 1, 3)]
    [InlineData(2000, 1, 1)]
    [InlineData(2026, 12, 22)]
    [InlineData(2150, 3, 30)]
    [InlineData(2199, 12, 31)]
    public void Mean_apogee_matches_the_published_mean_perigee_half_a_turn_on(int year, int month, int day)
    {
        var instant = Instant.FromUtc(new DateTime(year, month, day, 12, 0, 0, DateTimeKind.Utc));
        double t = instant.CenturiesTt;
        double perigee = 83.3532465 + 4069.0137287 * t - 0.0103200 * t * t - t * t * t / 80053 + t * t * t * t / 18999000;
        double expected = perigee + 180 + Nutation.Compute(instant).LongitudeDeg;

        var lilith = BlackMoon.Mean(instant);

        Assert.InRange(lilith.LongitudeDeg, 0.0, 360.0);
        Assert.True(ReferenceData.AngleDiffArcsec(lilith.LongitudeDeg, expected) <= ToleranceArcsec,
            $"{lilith.LongitudeDeg} against {expected}");
        // The mean apogee goes round in 8.85 years; nutation adds at most 0.0003°/day.
        Assert.Equal(4069.0137287 / 36525, lilith.SpeedDegPerDay, 3);
    }

    [Fact]
    public void Mean_apogee_moves_by_its_speed()
    {
        var at = Instant.FromUtc(new DateTime(1990, 7, 14, 13, 45, 0, DateTimeKind.Utc));
        var now = BlackMoon.Mean(at);
        var later = BlackMoon.Mean(at.AddDays(1));
        Assert.Equal(now.SpeedDegPerDay, later.LongitudeDeg - now.LongitudeDeg, 4);
    }
}
