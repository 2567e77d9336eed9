/*
 * Checks the new and full moons returned by EventSearch against published times and against each
 * other. One test searches a narrow window around each known syzygy and recomputes the Sun at the
 * time found. The other merges a year of both phases and checks their order and spacing. The tests
 * share no state beyond the tolerance.
 */
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Tests.Events;

/// <summary>New and full moons.</summary>
public class LunationTests
{
    private const double ToleranceMinutes = 1.5;    // published times are rounded to the minute

    [Theory]   // published UT of syzygies (several are eclipses)
    [InlineData(LunarPhase.NewMoon, "1999-08-11T11:08")]
    [InlineData(LunarPhase.NewMoon, "2000-01-06T18:14")]
    [InlineData(LunarPhase.FullMoon, "2000-01-21T04:40")]
    [InlineData(LunarPhase.NewMoon, "2017-08-21T18:30")]
    [InlineData(LunarPhase.FullMoon, "2019-01-21T05:16")]
    [InlineData(LunarPhase.NewMoon, "2024-04-08T18:21")]
    public void Syzygies_fall_at_the_published_minute(LunarPhase phase, string utc)
    {
        // The two flags read the zoneless text as UTC and keep it so; otherwise the machine's time
        // zone would shift the expected time.
        var expected = DateTime.Parse(utc, null, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);
        var from = Instant.FromUtc(expected.AddDays(-3));
        var to = Instant.FromUtc(expected.AddDays(3));
        // The same phase recurs after about 29.5 days, so a six-day window can hold just one hit.
        var hit = Assert.Single(phase == LunarPhase.NewMoon ? EventSearch.NewMoons(from, to) : EventSearch.FullMoons(from, to));
        Assert.Equal(phase, hit.Phase);
        Assert.InRange((hit.At.ToUtc() - expected).TotalMinutes, -ToleranceMinutes, ToleranceMinutes);
        var sun = Sky.Position(Body.Sun, hit.At).LongitudeDeg;
        // The Sun's longitude plus 180 can pass 360°, so the angles are compared by their
        // separation on the circle.
        Assert.Equal(0, Arc.Separation(hit.MoonLongitudeDeg, phase == LunarPhase.NewMoon ? sun : sun + 180), 4);
    }

    [Fact]
    public void A_year_of_lunations_alternates_a_synodic_month_apart()
    {
        var from = Instant.FromUtc(new DateTime(2023, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var to = Instant.FromUtc(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var news = EventSearch.NewMoons(from, to);
        var fulls = EventSearch.FullMoons(from, to);
        Assert.Equal((12, 13), (news.Count, fulls.Count));      // 2023 had two full moons in August
        var all = news.Concat(fulls).OrderBy(e => e.At.JulianDayUt).ToList();
        Assert.All(all, e => Assert.InRange(e.At.JulianDayUt, from.JulianDayUt, to.JulianDayUt));
        for (int i = 1; i < all.Count; i++)
        {
            Assert.NotEqual(all[i - 1].Phase, all[i].Phase);
            // Half a synodic month averages 14.77 days; the bounds leave room for the Moon's
            // uneven speed.
            Assert.InRange(all[i].At.JulianDayUt - all[i - 1].At.JulianDayUt, 13.9, 15.8);
        }
    }
}
