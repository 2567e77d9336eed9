/*
 * Computes a body's position at each reference instant and keeps the largest error in longitude,
 * latitude and speed, each with the case where it occurred. The tolerances are tested once, after
 * the loop, so a failure shows all three worst values together.
 */
using Orrery.Ephemeris.Bodies;

namespace Orrery.Ephemeris.Tests.Bodies;

/// <summary>Compares one body with every reference case and reports the worst difference.</summary>
internal static class AccuracyCheck
{
    public static void AgainstReference(Body body, double positionArcsec, double speedArcsecPerDay)
    {
        double worstLon = 0, worstLat = 0, worstSpeed = 0;
        string lonAt = "", latAt = "", speedAt = "";
        foreach (var c in ReferenceData.Bodies)
        {
            var p = Sky.Position(body, c.Instant);
            var r = c.Positions[body];
            Assert.Equal(body, p.Body);
            // The upper bound lies just under 360, so a longitude of exactly 360 fails instead of
            // counting as 0.
            Assert.InRange(p.LongitudeDeg, 0, 360 - 1e-12);
            Track(ReferenceData.AngleDiffArcsec(p.LongitudeDeg, r.Lon), ref worstLon, ref lonAt, c);
            Track(Math.Abs(p.LatitudeDeg - r.Lat) * 3600, ref worstLat, ref latAt, c);
            Track(Math.Abs(p.SpeedDegPerDay - r.Speed) * 3600, ref worstSpeed, ref speedAt, c);
        }
        var report = $"{body}: worst longitude {worstLon:F3}\" ({lonAt}), latitude {worstLat:F3}\" ({latAt}), " +
            $"speed {worstSpeed:F3}\"/day ({speedAt})";
        Assert.True(worstLon <= positionArcsec && worstLat <= positionArcsec && worstSpeed <= speedArcsecPerDay, report);
    }

    private static void Track(double value, ref double worst, ref string at, BodyCase c)
    {
        // On a tie the earlier case stays in the report.
        if (value <= worst)
            return;
        worst = value;
        at = c.ToString();
    }
}
