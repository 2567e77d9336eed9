/*
 * Evaluates the lunar series at five instants and compares the rectangular J2000 coordinates, in
 * kilometres, with the authors' values. It tests the series alone, without the later steps that
 * make a sky position.
 */
using Orrery.Ephemeris.Bodies;

namespace Orrery.Ephemeris.Tests.Bodies;

public class MoonTests
{
    // The authors' check values (explanatory note, table 8.a, LLR fit) are printed to 0.01 m.
    private const double CheckValueToleranceKm = 0.001;
    /// <summary>
    /// Static and lazy, so the series are loaded once although xUnit creates a new instance for
    /// each row.
    /// </summary>
    private static readonly Lazy<LunarSeries[]> FullSeries = new(() => Moon.LoadSeries([0, 0, 0]));

    [Theory]
    [InlineData(2444239.5, 43890.28240, 381188.72745, -31633.38165)]
    [InlineData(2446239.5, -313664.59645, 212007.26674, 33744.75120)]
    [InlineData(2448239.5, -273220.06067, -296859.76822, -34604.35700)]
    [InlineData(2450239.5, 171613.14280, -318097.33750, 31293.54824)]
    [InlineData(2452239.5, 396530.00635, 47487.92249, -36085.30903)]
    public void Full_series_reproduce_the_authors_check_values(double julianDayTdb, double x, double y, double z)
    {
        // The series take Julian centuries from J2000: 2444239.5 becomes -7305.5 / 36525, about
        // -0.2.
        var (cx, cy, cz) = Moon.J2000Kilometres((julianDayTdb - 2451545.0) / 36525.0, FullSeries.Value);
        Assert.Equal(x, cx, CheckValueToleranceKm);
        Assert.Equal(y, cy, CheckValueToleranceKm);
        Assert.Equal(z, cz, CheckValueToleranceKm);
    }
}
