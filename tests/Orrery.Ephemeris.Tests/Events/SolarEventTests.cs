/*
 * Checks when the Sun reaches given ecliptic longitudes, through EventSearch.SunReachesLongitude
 * and EventSearch.SolarTerms. Published minutes fix the absolute times, while the numbering and
 * spacing of successive events show that none is missed or doubled over a year or three centuries.
 */
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Tests.Events;

/// <summary>Equinoxes, solstices and the solar terms.</summary>
public class SolarEventTests
{
    private const double ToleranceMinutes = 1.5;    // published times are rounded to the minute

    [Theory]   // published UT of equinoxes and solstices
    [InlineData(0.0, "2000-03-20T07:35")]
    [InlineData(90.0, "2000-06-21T01:48")]
    [InlineData(180.0, "2000-09-22T17:27")]
    [InlineData(270.0, "2000-12-21T13:37")]
    [InlineData(0.0, "2024-03-20T03:06")]
    [InlineData(90.0, "2024-06-20T20:51")]
    [InlineData(180.0, "2024-09-22T12:44")]
    public void Equinoxes_and_solstices_fall_at_the_published_minute(double lon, string utc)
    {
        var expected = DateTime.Parse(utc, null, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);
        var year = expected.Year;
        // The Sun passes each longitude about once a tropical year, so a calendar year around the
        // expected time gives one hit for these targets.
        var found = EventSearch.SunReachesLongitude(lon, Instant.FromUtc(new DateTime(year, 1, 1)), Instant.FromUtc(new DateTime(year + 1, 1, 1)));
        var hit = Assert.Single(found);
        // The event reports the requested longitude itself, so it is compared without a tolerance.
        Assert.Equal(lon, hit.LongitudeDeg);
        Assert.InRange((hit.At.ToUtc() - expected).TotalMinutes, -ToleranceMinutes, ToleranceMinutes);
    }

    [Fact]
    public void A_year_holds_the_24_solar_terms_in_order_15_degrees_apart()
    {
        var terms = EventSearch.SolarTerms(Instant.FromUtc(new DateTime(2023, 1, 1)), Instant.FromUtc(new DateTime(2024, 1, 1)));
        Assert.Equal(24, terms.Count);
        // Terms are numbered from 0 at 0° in steps of 15°, so 285 / 15 = 19.
        Assert.Equal(19, terms[0].SolarTerm);                // Xiaohan, the Sun at 285°, about 5 January
        Assert.Equal(new DateTime(2023, 1, 5), terms[0].At.ToUtc().Date);
        for (int i = 1; i < terms.Count; i++)
        {
            // The modulus carries term 23, at 345°, on to term 0 at the equinox.
            Assert.Equal((terms[i - 1].SolarTerm + 1) % 24, terms[i].SolarTerm);
            // The gap averages 365.24 / 24 = 15.2 days, shorter near perihelion in January and
            // longer around July.
            Assert.InRange(terms[i].At.JulianDayUt - terms[i - 1].At.JulianDayUt, 14.7, 15.8);
        }
    }

    [Fact]
    public void Crossings_over_many_years_come_once_a_tropical_year()
    {
        // A negative target is accepted and reported normalised: -45.5 + 360 = 314.5. The Sun gets
        // there in early February, well away from the window's ends, so 300 years give 300
        // crossings.
        var found = EventSearch.SunReachesLongitude(-45.5, Instant.FromUtc(new DateTime(1850, 1, 1)), Instant.FromUtc(new DateTime(2150, 1, 1)));
        Assert.Equal(300, found.Count);
        Assert.All(found, e => Assert.Equal(314.5, e.LongitudeDeg));
        for (int i = 1; i < found.Count; i++)
            Assert.InRange(found[i].At.JulianDayUt - found[i - 1].At.JulianDayUt, 365.2, 365.3);
    }
}
