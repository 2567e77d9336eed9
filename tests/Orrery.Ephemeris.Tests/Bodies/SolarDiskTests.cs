using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Tests.Bodies;

/// <summary>A body passing behind the Sun: on 1921-08-06 Neptune crossed the solar disk, at 0.08° from its centre
/// near 13h UT. Its speed then is its geometric motion, as in the reference, which applies no deflection of light
/// there; the deflection formula used inside the disk made the speed swing by up to 68″/day.</summary>
public class SolarDiskTests
{
    // The reference's speed tolerance; the deflection's rate a day away, at 1.4° from the Sun, is 0.2″/day.
    private const double SpeedArcsecPerDay = 1.0;
    private const double DeltaTSeconds1921 = 22.4;
    private const double JulianDay1921Aug6 = 2422907.5;

    [Fact]
    public void Neptune_behind_the_solar_disk_keeps_its_geometric_speed()
    {
        // Neptune's geometric speed changes by under 0.1″/day over these three days: the days either side,
        // where the Sun is well clear, bound what it is in between.
        var before = Speed(JulianDay1921Aug6 - 1);
        var after = Speed(JulianDay1921Aug6 + 2);
        // Behind the disk (0.263° across that day) from about 6.3h to 19.5h UT; outside it the deflection's rate
        // is real and reaches 8″/day at the limb.
        for (var hour = 7.0; hour <= 19; hour += 0.25)
        {
            var expected = before + (after - before) * (1 + hour / 24) / 3;
            var speed = Speed(JulianDay1921Aug6 + hour / 24);
            Assert.True(Math.Abs(speed - expected) <= SpeedArcsecPerDay,
                $"1921-08-06 {hour:F2}h UT: {speed:F3}″/day, expected {expected:F3}″/day");
        }
    }

    private static double Speed(double julianDayUt) =>
        Sky.Position(Body.Neptune, Instant.FromJulianDayUt(julianDayUt, DeltaTSeconds1921)).SpeedDegPerDay * 3600;
}
