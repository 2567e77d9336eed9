/*
 * Checks that the daily texts speak of the right planet, house and motion for a sign. Sky builds
 * an artificial day with few bodies at chosen places, so that a phrase can be traced to the planet
 * the test moved. DailyWriter then turns the day and a sign into the general text and the life
 * areas, which are searched for the expected words.
 */
using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Tests.Horoscope;

public sealed class DailyWriterTests
{
    private static readonly DailyWriter Writer = new(HoroscopeTexts.Load());
    private static readonly DateOnly Day = new(2026, 6, 1);

    /// <summary>
    /// The Sun and Moon have fixed places and one more body is put at 5 degrees of the given sign.
    /// The indexer form lets moved replace the Sun or Moon without a duplicate-key error.
    /// </summary>
    private static SkyDay Sky(Body moved, ZodiacSign sign, bool retrograde = false) => new StubSky(Day, new()
    {
        [Body.Sun] = StubSky.Longitude(ZodiacSign.Gemini, 10),
        [Body.Moon] = StubSky.Longitude(ZodiacSign.Virgo, 15),
        [moved] = StubSky.Longitude(sign, 5),
    }, retrograde ? new HashSet<Body> { moved } : null).Day(Day);

    /// <summary>
    /// Houses are whole signs counted from the reader's own as the first. Leo is the fifth sign and
    /// Taurus the second, so counting on from Leo through Pisces to Taurus gives ten.
    /// </summary>
    [Theory]                      // Taurus is Leo's tenth house, Capricorn its sixth, Virgo its second; Aries its ninth
    [InlineData(Body.Jupiter, ZodiacSign.Taurus, "tenth house")]
    [InlineData(Body.Saturn, ZodiacSign.Capricorn, "sixth house")]
    [InlineData(Body.Saturn, ZodiacSign.Virgo, "second house")]
    internal void Jupiter_or_saturn_in_a_house_of_work_colours_the_profession_text(Body planet, ZodiacSign sign, string house)
    {
        var profession = Writer.Areas(ZodiacSign.Leo, Sky(planet, sign)).Profession;
        Assert.Contains(planet.ToString(), profession);
        Assert.Contains(house, profession);
    }

    [Fact]
    public void Outside_the_houses_of_work_there_is_no_such_note_and_retrogrades_come_first()
    {
        // Aries is Leo's ninth house and Saturn moves forward here, so neither kind of note has a
        // reason to name it.
        Assert.DoesNotContain("Saturn", Writer.Areas(ZodiacSign.Leo, Sky(Body.Saturn, ZodiacSign.Aries)).Profession);
        var retrograde = Writer.Areas(ZodiacSign.Leo, Sky(Body.Saturn, ZodiacSign.Taurus, retrograde: true)).Profession;
        // [^.]* cannot cross a full stop, so planet and retrograde must stand in the same
        // sentence. The second form allows the reverse order.
        Assert.Matches("Saturn[^.]*retrograde|[Rr]etrograde Saturn", retrograde);
        Assert.Contains("tenth house", retrograde);
    }

    [Theory]                      // Libra is Leo's third house
    [InlineData(Body.Mercury, nameof(LifeArea.Travel))]
    [InlineData(Body.Venus, nameof(LifeArea.PersonalLife))]
    [InlineData(Body.Mars, nameof(LifeArea.Health))]
    internal void A_retrograde_ruler_is_named_in_its_area_with_its_house(Body planet, string area)
    {
        var sky = Sky(planet, ZodiacSign.Libra, retrograde: true);
        var areas = Writer.Areas(ZodiacSign.Leo, sky);
        // Picks the text of the area the planet rules; Mars falls to the default, health.
        var text = area switch
        {
            nameof(LifeArea.Travel) => areas.Travel,
            nameof(LifeArea.PersonalLife) => areas.PersonalLife,
            _ => areas.Health,
        };
        Assert.Matches($"{planet}[^.]*retrograde[^.]*third house|[Rr]etrograde {planet} in your third house", text);
        // The general text must name the planet and its house too, not just the area it rules.
        Assert.Contains(planet + " in your third house", Writer.General(ZodiacSign.Leo, sky));
        Assert.Contains("retrograde", Writer.General(ZodiacSign.Leo, sky));
    }

    [Fact]
    public void The_same_sky_reads_differently_for_each_sign()
    {
        var sky = Sky(Body.Venus, ZodiacSign.Libra);
        // The list follows ZodiacSigns.All, and the lookups below index it by enum value, so both
        // must have the same order.
        var texts = ZodiacSigns.All.Select(sign => (Writer.General(sign, sky), Writer.Areas(sign, sky))).ToList();
        Assert.Equal(12, texts.Select(t => t.Item1).Distinct().Count());
        Assert.Equal(12, texts.Select(t => t.Item2.Emotions).Distinct().Count());
        // The Moon in Virgo is Aries' sixth house and Virgo's first.
        Assert.Contains("sixth house", texts[(int)ZodiacSign.Aries].Item2.Emotions);
        Assert.Contains("first house", texts[(int)ZodiacSign.Virgo].Item2.Emotions);
    }

    [Fact]
    public void An_ingress_names_the_house_left_and_the_house_entered()
    {
        // Venus at noon still in Virgo (Leo's second house), entering Libra (its third) later that day.
        var day = new StubSky(Day, new() { [Body.Venus] = StubSky.Longitude(ZodiacSign.Virgo, 29.8) }).Day(Day)
            with { SignChanges = [new Ingress(Body.Venus, ZodiacSign.Libra, Day)] };
        // Assert.Single fails unless exactly one sentence mentions Libra, and returns that
        // sentence. Both houses must therefore be named together: the second from Venus's place at
        // noon, the third from the sign change.
        var ingress = Assert.Single(ProseChecks.Sentences(Writer.General(ZodiacSign.Leo, day)), s => s.Contains("Libra"));
        Assert.Contains("Venus", ingress);
        Assert.Contains("second", ingress);
        Assert.Contains("third", ingress);
    }
}
