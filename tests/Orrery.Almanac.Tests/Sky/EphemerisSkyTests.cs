/*
 * Checks EphemerisSky, which turns computed positions into dated events, against known dates.
 * Month is tested for its lunations, stations and ingresses, and Day for its exact aspects, moon
 * phase and the sign and motion of single bodies. The tests share one static reader and compare
 * whole values, so sign, kind and calendar day must all agree.
 */
using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Tests.Sky;

/// <summary>Events dated by the reader against published times (UT) of April 2024: new moon 8 Apr 18:21,
/// full moon 23 Apr 23:49, Mercury stationary retrograde 1 Apr 22:14 and direct 25 Apr 12:54, Venus into
/// Aries 5 Apr 04:00 and Taurus 29 Apr 07:30, Sun into Taurus 19 Apr 14:00, Mars into Aries 30 Apr 15:33.</summary>
public sealed class EphemerisSkyTests
{
    private static readonly EphemerisSky Sky = new();

    [Fact]
    public void April_2024_events_fall_on_their_ut_days()
    {
        var month = Sky.Month(2024, 4);
        // The flag is false for a new moon and true for a full one. Comparing the full list fixes
        // both the date order and the absence of other lunations.
        Assert.Equal(
            [new Lunation(false, ZodiacSign.Aries, new DateOnly(2024, 4, 8)), new Lunation(true, ZodiacSign.Scorpio, new DateOnly(2024, 4, 23))],
            month.Lunations);
        // For a station, true means turning retrograde and false turning direct. Contains leaves
        // room for stations of other planets in the month.
        Assert.Contains(new Station(Body.Mercury, true, ZodiacSign.Aries, new DateOnly(2024, 4, 1)), month.Stations);
        Assert.Contains(new Station(Body.Mercury, false, ZodiacSign.Aries, new DateOnly(2024, 4, 25)), month.Stations);
        // Filtering to three bodies keeps ingresses of the others out of the comparison, while the
        // order by date is still checked.
        Assert.Equal(
            [new Ingress(Body.Venus, ZodiacSign.Aries, new DateOnly(2024, 4, 5)), new Ingress(Body.Sun, ZodiacSign.Taurus, new DateOnly(2024, 4, 19)),
             new Ingress(Body.Venus, ZodiacSign.Taurus, new DateOnly(2024, 4, 29)), new Ingress(Body.Mars, ZodiacSign.Aries, new DateOnly(2024, 4, 30))],
            month.Ingresses.Where(i => i.Planet is Body.Sun or Body.Venus or Body.Mars));
    }

    [Fact]
    public void A_lunation_day_carries_the_sun_moon_aspect_and_its_phase()
    {
        var newMoon = Sky.Day(new DateOnly(2024, 4, 8));
        Assert.Contains(new DayAspect(Body.Sun, Body.Moon, AspectType.Conjunction), newMoon.ExactAspects);
        Assert.Equal(MoonPhase.NewMoon, newMoon.Phase);
        var fullMoon = Sky.Day(new DateOnly(2024, 9, 18));
        Assert.Contains(new DayAspect(Body.Sun, Body.Moon, AspectType.Opposition), fullMoon.ExactAspects);
        Assert.Equal(MoonPhase.FullMoon, fullMoon.Phase);
        // Conjunction and opposition both put the Sun and Moon on one axis, so this makes sure a
        // full moon is not reported as both.
        Assert.DoesNotContain(new DayAspect(Body.Sun, Body.Moon, AspectType.Conjunction), fullMoon.ExactAspects);
    }

    [Fact]
    public void Retrograde_flags_follow_the_stations()
    {
        // 10 April lies between Mercury's stations of the 1st and the 25th, and 10 May lies after
        // the direct one.
        Assert.True(Sky.Day(new DateOnly(2024, 4, 10))[Body.Mercury].IsRetrograde);
        Assert.False(Sky.Day(new DateOnly(2024, 5, 10))[Body.Mercury].IsRetrograde);
        Assert.Equal(ZodiacSign.Aries, Sky.Day(new DateOnly(2024, 3, 25))[Body.Sun].Sign);
    }
}
