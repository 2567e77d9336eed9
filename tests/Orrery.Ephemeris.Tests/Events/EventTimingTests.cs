using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Time;
using Xunit.Abstractions;

namespace Orrery.Ephemeris.Tests.Events;

/// <summary>Event times against the reference: from each reference position and speed, the instant the body
/// reaches a longitude just ahead is known to a few seconds; the search must find it within one minute (in TT,
/// so that ΔT models do not enter).</summary>
public class EventTimingTests(ITestOutputHelper output)
{
    private const double OneMinuteDays = 1.0 / 1440.0;
    private const double LeadDays = 0.05;            // short enough that the straight-line extrapolation is good to seconds

    public static TheoryData<Body> FastBodies => new() { Body.Sun, Body.Moon, Body.Mercury, Body.Venus, Body.Mars };

    [Theory]
    [MemberData(nameof(FastBodies))]
    public void A_body_reaches_a_longitude_within_a_minute_of_the_reference(Body body)
    {
        double worst = 0;
        int checkedCases = 0;
        foreach (var c in ReferenceData.Bodies)
        {
            var (lon, _, speed) = c.Positions[body];
            if (Math.Abs(speed) < 0.5) continue;     // near a station the time of a longitude is ill-conditioned
            double target = lon + speed * LeadDays, expectedTt = c.JulianDayTt + LeadDays;
            var found = EventSearch.AspectsToPoint(body, target, AspectKind.Conjunction,
                Instant.FromJulianDayUt(c.JulianDayUt - 0.5), Instant.FromJulianDayUt(c.JulianDayUt + 0.5));
            var hit = Assert.Single(found);
            Assert.Equal(speed < 0, hit.IsRetrograde);
            double error = Math.Abs(hit.At.JulianDayTt - expectedTt);
            Assert.True(error <= OneMinuteDays, $"{body} {c}: {error * 86400:F1} s");
            worst = Math.Max(worst, error);
            checkedCases++;
        }
        Assert.True(checkedCases > 10);
        output.WriteLine($"{body}: worst {worst * 86400:F2} s over {checkedCases} cases");
    }

    [Fact]
    public void The_sun_reaches_a_longitude_within_a_minute_of_the_reference()
    {
        foreach (var c in ReferenceData.Bodies)
        {
            var (lon, _, speed) = c.Positions[Body.Sun];
            var found = EventSearch.SunReachesLongitude(lon + speed * LeadDays,
                Instant.FromJulianDayUt(c.JulianDayUt - 3), Instant.FromJulianDayUt(c.JulianDayUt + 3));
            var hit = Assert.Single(found);
            Assert.True(Math.Abs(hit.At.JulianDayTt - (c.JulianDayTt + LeadDays)) <= OneMinuteDays, c.ToString());
        }
    }
}
