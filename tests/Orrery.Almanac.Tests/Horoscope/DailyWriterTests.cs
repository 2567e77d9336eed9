using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Tests.Horoscope;

public sealed class DailyWriterTests
{
    private static readonly DailyWriter Writer = new(HoroscopeTexts.Load());
    private static readonly DateOnly Day = new(2026, 6, 1);

    private static SkyDay Sky(Planet moved, ZodiacSign sign, bool retrograde = false) => new StubSky(Day, new()
    {
        [Planet.Sun] = StubSky.Longitude(ZodiacSign.Gemini, 10),
        [Planet.Moon] = StubSky.Longitude(ZodiacSign.Virgo, 15),
        [moved] = StubSky.Longitude(sign, 5),
    }, retrograde ? new HashSet<Planet> { moved } : null).Day(Day);

    [Theory]                      // Taurus is Leo's tenth house, Capricorn its sixth, Virgo its second; Aries its ninth
    [InlineData(Planet.Jupiter, ZodiacSign.Taurus, "Jupiter in your tenth house of career")]
    [InlineData(Planet.Saturn, ZodiacSign.Capricorn, "Saturn in your sixth house of daily work")]
    [InlineData(Planet.Saturn, ZodiacSign.Virgo, "Saturn in your second house of money")]
    internal void Jupiter_or_saturn_in_a_house_of_work_colours_the_profession_text(Planet planet, ZodiacSign sign, string expected) =>
        Assert.Contains(expected, Writer.Areas(ZodiacSign.Leo, Sky(planet, sign)).Profession);

    [Fact]
    public void Outside_the_houses_of_work_there_is_no_such_note_and_retrogrades_come_first()
    {
        Assert.DoesNotContain("Saturn in your", Writer.Areas(ZodiacSign.Leo, Sky(Planet.Saturn, ZodiacSign.Aries)).Profession);
        Assert.Contains("Saturn is retrograde", Writer.Areas(ZodiacSign.Leo, Sky(Planet.Saturn, ZodiacSign.Taurus, retrograde: true)).Profession);
    }

    [Theory]                      // Mercury retrograde shows in travel, Venus in love, Mars in health
    [InlineData(Planet.Mercury, "Mercury is retrograde, so double-check")]
    [InlineData(Planet.Venus, "Venus is retrograde, so old flames")]
    [InlineData(Planet.Mars, "Mars is retrograde, so ease back")]
    internal void A_retrograde_ruler_is_named_in_its_area(Planet planet, string expected)
    {
        var areas = Writer.Areas(ZodiacSign.Leo, Sky(planet, ZodiacSign.Libra, retrograde: true));
        Assert.Contains(expected, areas.Travel + areas.PersonalLife + areas.Health);
        Assert.Contains(planet + " retrograde", Writer.General(ZodiacSign.Leo, Sky(planet, ZodiacSign.Libra, retrograde: true)));
    }
}
