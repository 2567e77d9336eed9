/*
 * Tests Sky as callers use it: one body or all bodies at an instant, returned as an array or
 * written to a buffer. The tests hold these ways of asking to the same answers, also under
 * concurrent calls, and check that results stay finite and normalised over the supported span.
 * Pluto gets its own test because its source changes partway through.
 */
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Tests.Bodies;

public class SkyTests
{
    // Where PLUTO95 hands over to the integration (2100-01-01) the two must agree.
    private const double HandOverArcsec = 0.5;

    [Fact]
    public void Positions_gives_all_bodies_in_enum_order_matching_single_positions()
    {
        var instant = Instant.FromUtc(new DateTime(1987, 4, 10, 19, 21, 0, DateTimeKind.Utc));
        var all = Sky.Positions(instant);
        Assert.Equal(Enum.GetValues<Body>(), all.Select(p => p.Body));
        // There is no tolerance here: asking for one body must give exactly what the full list
        // gives.
        foreach (var p in all)
            Assert.Equal(p, Sky.Position(p.Body, instant));
    }

    /// <summary>
    /// These are 1800-01-01 0h, a moment before 2201-01-01, and half a day after Pluto's hand-over
    /// in 2100.
    /// </summary>
    [Theory]
    [InlineData(2378496.5)]
    [InlineData(2524958.49)]
    [InlineData(2488070.0)]
    public void Every_body_is_finite_and_normalised_across_the_range(double julianDayUt)
    {
        foreach (var p in Sky.Positions(Instant.FromJulianDayUt(julianDayUt)))
        {
            Assert.InRange(p.LongitudeDeg, 0, 360 - 1e-12);
            Assert.InRange(p.LatitudeDeg, -90, 90);
            Assert.True(double.IsFinite(p.SpeedDegPerDay) && p.DistanceAu > 0, p.ToString());
        }
    }

    [Fact]
    public void Pluto_is_continuous_where_the_tables_hand_over_to_the_integration()
    {
        // The two instants lie 0.01 day either side of 2488069.5, which is 2100-01-01 0h. The
        // limit therefore also has to cover Pluto's real motion in those 29 minutes.
        var before = Sky.Position(Body.Pluto, Instant.FromJulianDayUt(2488069.49));
        var after = Sky.Position(Body.Pluto, Instant.FromJulianDayUt(2488069.51));
        Assert.True(ReferenceData.AngleDiffArcsec(before.LongitudeDeg, after.LongitudeDeg) < HandOverArcsec);
        Assert.True(Math.Abs(before.LatitudeDeg - after.LatitudeDeg) * 3600 < HandOverArcsec);
    }

    [Fact]
    public void Retrograde_follows_the_sign_of_the_speed()
    {
        Assert.True(new BodyPosition(Body.Mars, 10, 0, 1, -0.1).IsRetrograde);
        Assert.False(new BodyPosition(Body.Mars, 10, 0, 1, 0.1).IsRetrograde);
        // The mean node moves steadily backwards, so a computed position must report retrograde
        // too.
        Assert.True(Sky.Position(Body.MeanNode, Instant.FromJulianDayUt(2451545.0)).IsRetrograde);
    }

    [Fact]
    public void Concurrent_callers_get_the_same_answers_as_one_caller()
    {
        // Sixteen instants about 24.6 years apart run from 1800 to about 2169, so both of Pluto's
        // sources are used.
        var instants = Enumerable.Range(0, 16).Select(i => Instant.FromJulianDayUt(2378500 + i * 9_000.37)).ToArray();
        // In parallel first, so that the lazily integrated orbit segments are also built concurrently.
        var parallel = new BodyPosition[instants.Length * 4][];
        // Each instant is computed four times in 64 calls, so threads can meet on the same data.
        // Each call writes only its own slot, so the array needs no lock.
        Parallel.For(0, parallel.Length, i => parallel[i] = Sky.Positions(instants[i % instants.Length]));
        var serial = instants.Select(Sky.Positions).ToArray();
        for (var i = 0; i < parallel.Length; i++)
            Assert.Equal(serial[i % instants.Length], parallel[i]);
    }

    [Fact]
    public void Positions_fill_a_caller_buffer_and_refuse_a_short_one()
    {
        var instant = Instant.FromJulianDayUt(2451545.0);
        var buffer = new BodyPosition[20];
        Sky.Positions(instant, buffer);
        // There are 13 bodies: a buffer of 20 is filled from the start, and one of 12 is a single
        // place too short.
        Assert.Equal(Sky.Positions(instant), buffer[..13]);
        Assert.Throws<ArgumentException>(() => Sky.Positions(instant, new BodyPosition[12]));
    }

    [Fact]
    public void An_unknown_body_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Sky.Position((Body)99, Instant.FromJulianDayUt(2451545.0)));
}
