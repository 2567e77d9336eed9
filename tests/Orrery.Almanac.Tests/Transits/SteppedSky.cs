using System.Collections.Concurrent;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Time;
using EphemerisSky = Orrery.Ephemeris.Bodies.Sky;

namespace Orrery.Almanac.Tests.Transits;

/// <summary>The brute-force reference: a body's longitude stepped hour by hour over a range, and each pass over a
/// longitude found by stepping minute by minute through the hour it falls in. Nothing here brackets or refines.</summary>
internal sealed class SteppedSky(DateTime fromUtc, int hours)
{
    private readonly ConcurrentDictionary<Body, double[]> _hourly = new();

    public DateTime FromUtc => fromUtc;

    /// <summary>Every pass of <paramref name="body"/> over <paramref name="targetDeg"/> in the range, each to the
    /// middle of the minute it happens in.</summary>
    public List<DateTime> Passes(Body body, double targetDeg)
    {
        var hourly = _hourly.GetOrAdd(body, b => Enumerable.Range(0, hours + 1).Select(h => Longitude(b, fromUtc.AddHours(h))).ToArray());
        var passes = new List<DateTime>();
        for (var h = 1; h <= hours; h++)
        {
            double before = Offset(hourly[h - 1], targetDeg), after = Offset(hourly[h], targetDeg);
            // A change of sign near ±180° is the far side of the circle, not a pass.
            if (Math.Sign(before) == Math.Sign(after) || Math.Abs(before) > 90)
                continue;
            var start = fromUtc.AddHours(h - 1);
            for (var m = 1; m <= 60; m++)
                if (Math.Sign(Offset(Longitude(body, start.AddMinutes(m)), targetDeg)) != Math.Sign(before))
                {
                    passes.Add(start.AddMinutes(m - 0.5));
                    break;
                }
        }
        return passes;
    }

    private static double Longitude(Body body, DateTime utc) => EphemerisSky.Position(body, Instant.FromUtc(utc)).LongitudeDeg;

    private static double Offset(double lon, double target) => ((lon - target) % 360 + 540) % 360 - 180;
}
