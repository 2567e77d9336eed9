/*
 * Checks the DeltaT model, in seconds, both through Instant and by direct calls with a decimal
 * year. Reference cases bound its error, small steps look for jumps where one formula hands over
 * to the next, and broad ranges cover years far from the observations.
 */
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Tests.Time;

public class DeltaTTests
{
    // The observed table is interpolated between half-years; the reference's own interpolation differs slightly.
    private const double ObservedToleranceSeconds = 0.05;
    // Past the observed values the model is a fitted cubic, not the reference's prediction table.
    private const double PredictedToleranceSeconds = 0.6;

    [Fact]
    public void Matches_the_reference_delta_t_of_every_case()
    {
        foreach (var c in ReferenceData.Bodies)
        {
            // Built without a ΔT argument, so the model supplies it; the case's own Instant
            // carries the reference value and would compare it with itself.
            var model = Instant.FromJulianDayUt(c.JulianDayUt).DeltaTSeconds;
            // Julian day 2460857.5 is 1 July 2025, 0h; from then on the looser tolerance applies.
            var tolerance = c.JulianDayUt < 2460857.5 ? ObservedToleranceSeconds : PredictedToleranceSeconds;
            Assert.True(Math.Abs(model - c.DeltaTSeconds) <= tolerance, $"{c}: model {model:F3} s, reference {c.DeltaTSeconds:F3} s");
        }
    }

    [Theory]
    [InlineData(1800.0, 1860.0)]
    [InlineData(1899.0, 1901.0)]
    [InlineData(2025.0, 2027.0)]
    [InlineData(2100.0, 2201.0)]
    public void Is_continuous_across_the_model_joins(double from, double to)
    {
        // A step of 1/64 year, about 5.7 days, is exact in binary, so y does not drift. The limit
        // allows a slope of up to 6.4 s a year but catches a larger break at a join.
        for (var y = from; y < to; y += 1.0 / 64)
            Assert.True(Math.Abs(DeltaT.Seconds(y + 1.0 / 64) - DeltaT.Seconds(y)) < 0.1, $"jump at {y}");
    }

    [Theory]
    [InlineData(1820.0, 11.0, 13.5)]
    [InlineData(2200.0, 120.0, 150.0)]
    public void Stays_plausible_outside_the_observed_years(double year, double low, double high) =>
        Assert.InRange(DeltaT.Seconds(year), low, high);

    [Fact]
    public void A_year_that_is_not_a_number_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => DeltaT.Seconds(double.NaN));
}
