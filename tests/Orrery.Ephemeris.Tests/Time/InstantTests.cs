/*
 * Pins the contract of Instant: how UTC dates map to Julian days, and which range of time it
 * accepts. Conversions are checked against known day numbers and by a round trip, then the range
 * is probed from both sides through the factories, AddDays and TryFromUtc. The range starts at
 * 1800-01-01T00:00 inclusive and stops before 2201-01-01T00:00, and the sky, frame and sidereal
 * calculations must refuse an instant that never went through a factory.
 */
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Tests.Time;

public class InstantTests
{
    [Theory]
    [InlineData("2000-01-01T12:00:00", 2451545.0)]
    [InlineData("1800-01-01T00:00:00", 2378496.5)]
    [InlineData("1987-04-10T19:21:00", 2446896.30625)]
    [InlineData("2200-12-31T23:59:59", 2524958.4999884)]
    public void FromUtc_gives_the_julian_day(string utc, double julianDay)
    {
        // The strings carry no offset, so Parse keeps the clock reading and leaves its kind
        // Unspecified; the expected days hold only if FromUtc reads that as UTC.
        var instant = Instant.FromUtc(DateTime.Parse(utc, null, System.Globalization.DateTimeStyles.AdjustToUniversal));
        // Six decimals of a day is about 0.09 s, enough to tell 23:59:59 (…58.4999884) from the
        // midnight at …58.5.
        Assert.Equal(julianDay, instant.JulianDayUt, 6);
        Assert.Equal(instant.JulianDayUt + instant.DeltaTSeconds / 86400, instant.JulianDayTt, 9);
    }

    [Fact]
    public void ToUtc_round_trips_to_the_millisecond()
    {
        var utc = new DateTime(1969, 7, 20, 20, 17, 40, 123, DateTimeKind.Utc);
        // DateTime equality compares ticks, while a double near 2.44 million days steps by about
        // 40 µs, so a result computed from the Julian day matches only after rounding.
        Assert.Equal(utc, Instant.FromUtc(utc).ToUtc());
    }

    /// <summary>
    /// 2524958.5 is midnight of 2201-01-01, so the upper bound is exclusive. NaN makes every
    /// ordered comparison false, so a check for "below or above" alone would let it pass.
    /// </summary>
    [Theory]
    [InlineData(2378496.4)]
    [InlineData(2524958.5)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Instants_outside_1800_to_2200_are_refused(double julianDay)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Instant.FromJulianDayUt(julianDay));
        Assert.Throws<ArgumentOutOfRangeException>(() => Instant.FromJulianDayUt(julianDay, 60));
    }

    [Fact]
    public void Dates_and_steps_outside_the_range_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Instant.FromUtc(new DateTime(1799, 12, 31, 23, 0, 0, DateTimeKind.Utc)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Instant.FromUtc(new DateTime(2201, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        // 2451545 + 80000 = 2531545, past the end at 2524958.5: a valid start does not excuse the
        // result of a step.
        Assert.Throws<ArgumentOutOfRangeException>(() => Instant.FromJulianDayUt(2451545.0).AddDays(80_000));
        Assert.Throws<ArgumentOutOfRangeException>(() => Instant.FromJulianDayUt(2451545.0, double.NaN));
        Assert.False(Instant.TryFromUtc(new DateTime(1799, 12, 31, 23, 0, 0, DateTimeKind.Utc), out _));
        Assert.False(Instant.TryFromUtc(new DateTime(2201, 1, 1, 0, 0, 0, DateTimeKind.Utc), out _));
    }

    [Fact]
    public void TryFromUtc_agrees_with_FromUtc_at_the_ends_of_the_range()
    {
        foreach (var utc in new[] { new DateTime(1800, 1, 1, 0, 0, 0, DateTimeKind.Utc), new DateTime(2200, 12, 31, 23, 59, 0, DateTimeKind.Utc) })
        {
            Assert.True(Instant.TryFromUtc(utc, out var instant));
            Assert.Equal(Instant.FromUtc(utc), instant);
        }
    }

    [Fact]
    public void The_default_instant_is_refused_everywhere()
    {
        // A default struct value skips the factories and their range checks, so each consumer has
        // to reject it itself.
        var none = default(Instant);
        Assert.Throws<ArgumentOutOfRangeException>(() => Orrery.Ephemeris.Bodies.Sky.Positions(none));
        Assert.Throws<ArgumentOutOfRangeException>(() => Orrery.Ephemeris.Frames.Nutation.Compute(none));
        Assert.Throws<ArgumentOutOfRangeException>(() => Orrery.Ephemeris.Frames.Obliquity.TrueDegrees(none));
        Assert.Throws<ArgumentOutOfRangeException>(() => SiderealTime.GreenwichApparentDegrees(none));
        Assert.Throws<ArgumentOutOfRangeException>(() => none.ToUtc());
        // ToString has to describe the bad value instead of throwing.
        Assert.Contains("outside", none.ToString());
    }

    [Fact]
    public void A_local_time_is_converted_to_utc()
    {
        var utc = new DateTime(2000, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(Instant.FromUtc(utc).JulianDayUt, Instant.FromUtc(utc.ToLocalTime()).JulianDayUt, 9);
    }
}
