using System.Text.Json;
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Meanings;
using Orrery.Almanac.Meanings.Glance;
using Orrery.Almanac.Tests.Natal;

namespace Orrery.Almanac.Tests.Meanings;

/// The chart at a glance over loopback, on charts checked by hand from their positions: the balance by the
/// stated weights, the planets in each half, the ruler, and each kind of pattern.
public sealed class ChartGlanceTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private async Task<JsonElement> Glance(BirthForm birth)
    {
        var (status, json) = await client.PostJson("/v1" + MeaningHandlers.Path, birth.Body());
        Assert.Equal(200, status);
        return json.GetProperty("glance");
    }

    private static int[] Points(JsonElement glance, string member) =>
        glance.GetProperty(member).EnumerateArray().Select(w => w.GetProperty("points").GetInt32()).ToArray();

    private static List<(string Kind, string[] Points)> Patterns(JsonElement glance) =>
        glance.GetProperty("patterns").EnumerateArray()
            .Select(p => (p.GetProperty("kind").GetString()!, p.GetProperty("points").EnumerateArray().Select(x => x.GetString()!).ToArray()))
            .ToList();

    // Munich, 5 August 1985, 07:45: Sun 12°45′ Leo, Moon 4°05′ Aries, Mercury 22°31′ and Mars 7°08′ Leo, Venus 3°16′
    // Cancer, Jupiter Aquarius, Saturn 21°34′ and Pluto 2°05′ Scorpio, Neptune 1°13′ Capricorn, Ascendant 1°52′ Virgo.
    [Fact]
    public async Task A_chart_weighs_its_elements_modes_and_halves_as_stated()
    {
        var glance = await Glance(new BirthForm(new DateTime(1985, 8, 5, 7, 45, 0), 48.137, 11.575, 2));

        // Fire: Sun and Moon 3 each, Mercury and Mars 2 each; earth: the Ascendant 3; air: Jupiter 1; water: Venus 2, Saturn 1.
        Assert.Equal([10, 3, 1, 3], Points(glance, "elements"));
        // Cardinal: Moon 3, Venus 2; fixed: Sun 3, Mercury 2, Mars 2, Jupiter 1, Saturn 1; mutable: the Ascendant 3.
        Assert.Equal([5, 9, 3], Points(glance, "modalities"));
        Assert.True(glance.GetProperty("elements")[0].GetProperty("is_leading").GetBoolean());
        // Houses 12, 8, 12, 12, 11 above the horizon; 12, 12, 12, 11, 3, 3 on the Ascendant's side.
        var halves = glance.GetProperty("hemispheres");
        Assert.Equal((5, 5, 6, 4), (halves.GetProperty("above").GetInt32(), halves.GetProperty("below").GetInt32(),
            halves.GetProperty("east").GetInt32(), halves.GetProperty("west").GetInt32()));
        Assert.Equal(("Mercury", "Leo", 12), (glance.GetProperty("ruler").GetString(), glance.GetProperty("ruler_sign").GetString(),
            glance.GetProperty("ruler_house").GetInt32()));
        Assert.Contains("count three points", glance.GetProperty("weights").GetString());

        var patterns = Patterns(glance);
        // Three planets in Leo; Venus opposite Neptune (2°) with the Moon square both; Pluto sextile the Ascendant
        // with the Moon quincunx both (2° and 2°).
        Assert.Contains(patterns, p => p.Kind == "Stellium" && p.Points.Order().SequenceEqual(["Mars", "Mercury", "Sun"]));
        Assert.Contains(patterns, p => p.Kind == "T-square" && p.Points.SequenceEqual(["Venus", "Neptune", "Moon"]));
        Assert.Contains(patterns, p => p.Kind == "Yod" && p.Points.SequenceEqual(["Pluto", "Ascendant", "Moon"]));
        Assert.DoesNotContain(patterns, p => p.Kind is "Grand trine" or "Grand cross");
    }

    public static TheoryData<DateTime, string, string[]> PatternCharts => new()
    {
        // Sun 23°29′ Libra trine the Ascendant 28°31′ Gemini (5°) and the Midheaven 23°02′ Aquarius (0°), which trine each other (5°).
        { new DateTime(1997, 10, 16, 20, 0, 0), "Grand trine", ["Sun", "Ascendant", "Midheaven"] },
        // Mercury 19°02′ Scorpio opposite Saturn 11°47′ Taurus (7°), Uranus 13°31′ Aquarius opposite the Ascendant 14°36′ Leo
        // (1°), each square its two neighbours.
        { new DateTime(1999, 12, 1, 21, 0, 0), "Grand cross", ["Mercury", "Uranus", "Saturn", "Ascendant"] },
        // The Sun 28°19′ Cancer sextile Saturn 29°58′ Virgo (2°), both quincunx Neptune 28°05′ Aquarius (0° and 2°).
        { new DateTime(2010, 7, 21, 4, 0, 0), "Yod", ["Sun", "Saturn", "Neptune"] },
        // Venus, Mars and Saturn all in Virgo.
        { new DateTime(2010, 7, 21, 4, 0, 0), "Stellium", ["Venus", "Mars", "Saturn"] },
    };

    [Theory]
    [MemberData(nameof(PatternCharts))]
    public async Task Each_kind_of_pattern_is_found_with_its_points_and_its_text(DateTime utc, string kind, string[] points)
    {
        var glance = await Glance(new BirthForm(utc, 51.5, 0, 0));

        var found = glance.GetProperty("patterns").EnumerateArray().Where(p => p.GetProperty("kind").GetString() == kind).ToList();
        Assert.Contains(found, p => p.GetProperty("points").EnumerateArray().Select(x => x.GetString()).Order().SequenceEqual(points.Order()));
        Assert.All(found, p => Assert.False(string.IsNullOrWhiteSpace(p.GetProperty("text").GetString())));
    }

    [Fact]
    public void The_glance_texts_are_clean_prose_told_once_and_cover_every_case()
    {
        var texts = GlanceTexts.Load();
        var all = texts.All().ToList();
        Assert.Empty(all.SelectMany(t => ProseChecks.Slips(t.Text).Select(slip => t.Key + ": " + slip)));
        var sentences = all.SelectMany(t => ProseChecks.Sentences(t.Text)).ToList();
        Assert.Equal(sentences.Count, sentences.Distinct().Count());
        // None repeats a sentence of the placements either.
        var placements = MeaningTexts.Load().All().SelectMany(t => ProseChecks.Sentences(t.Text)).ToHashSet();
        Assert.DoesNotContain(sentences, placements.Contains);
        Assert.Equal((4, 3, 6, 10, 10, 12, 4, 3, 3), (texts.Elements.Count, texts.Modalities.Count, texts.Hemispheres.Count, texts.Rulers.Count,
            texts.Strongest.Count, texts.Stellium.Count, texts.GrandTrine.Count, texts.TSquare.Count, texts.GrandCross.Count));
    }
}
