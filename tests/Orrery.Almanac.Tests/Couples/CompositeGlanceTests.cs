using System.Text.Json;
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Meanings;
using Orrery.Almanac.Meanings.Glance;
using Orrery.Almanac.Tests.Natal;

namespace Orrery.Almanac.Tests.Couples;

/// <summary>The composite's chart at a glance over loopback, asked for with "with_glance", checked by hand from the
/// composite of London (14 July 1990) and Sydney: Sun 17° Taurus in the 4th house, Moon 28° and Mercury 28° Taurus in
/// the 5th, Venus 21° Taurus, Mars 26° and Jupiter 28° Aries in the 4th, Saturn 25° and Uranus 27° Sagittarius and
/// Neptune 8° Capricorn in the 12th, Pluto 9° Scorpio in the 10th, Ascendant 18° Capricorn, Midheaven 25° Libra.</summary>
public sealed class CompositeGlanceTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private static readonly BirthForm London = BirthForm.FromUtc(new DateTime(1990, 7, 14, 13, 45, 0), 51.5074, -0.1278, 1);
    private static readonly BirthForm Sydney = BirthForm.FromUtc(new DateTime(1985, 3, 2, 21, 5, 0), -33.8688, 151.2093, 10);

    private static string Body(params (string Name, string Value)[] extra)
    {
        var members = London.Members("p_").Concat(Sydney.Members("s_")).ToDictionary();
        foreach (var (name, value) in extra) members[name] = value;
        return JsonSerializer.Serialize(members);
    }

    private async Task<JsonElement> Composite(params (string Name, string Value)[] extra)
    {
        var (status, json) = await client.PostJson("/v1/composite_chart/tropical", Body(extra));
        Assert.Equal(200, status);
        return json;
    }

    private static int[] Points(JsonElement glance, string member) =>
        glance.GetProperty(member).EnumerateArray().Select(w => w.GetProperty("points").GetInt32()).ToArray();

    [Fact]
    public async Task The_composite_is_weighed_as_a_birth_chart_is_with_the_couples_texts()
    {
        var glance = (await Composite((CoupleHandlersGlance, "true"))).GetProperty("glance");

        // Earth: Sun, Moon and the Capricorn Ascendant 3 each, Mercury and Venus 2 each; fire: Mars 2, Jupiter and Saturn 1.
        Assert.Equal([4, 13, 0, 0], Points(glance, "elements"));
        // Cardinal: the Ascendant 3, Mars 2, Jupiter 1; fixed: Sun 3, Moon 3, Mercury 2, Venus 2; mutable: Saturn 1.
        Assert.Equal([6, 10, 1], Points(glance, "modalities"));
        Assert.True(glance.GetProperty("elements")[1].GetProperty("is_leading").GetBoolean());
        // Saturn, Uranus, Neptune (12th) and Pluto (10th) above and east; the six in the 4th and 5th below and west.
        var halves = glance.GetProperty("hemispheres");
        Assert.Equal((4, 6, 4, 6), (halves.GetProperty("above").GetInt32(), halves.GetProperty("below").GetInt32(),
            halves.GetProperty("east").GetInt32(), halves.GetProperty("west").GetInt32()));
        // Capricorn rises, so Saturn rules.
        Assert.Equal(("Saturn", "Sagittarius", 12), (glance.GetProperty("ruler").GetString(), glance.GetProperty("ruler_sign").GetString(),
            glance.GetProperty("ruler_house").GetInt32()));
        // Mars 8: at home 2, angular 2, within 3° of Jupiter, Saturn, Uranus and Chiron (the Midheaven is not counted);
        // Saturn 6 (the Ascendant's ruler 3, three close aspects).
        Assert.Equal("Mars", glance.GetProperty("strongest").GetString());
        var pattern = Assert.Single(glance.GetProperty("patterns").EnumerateArray());
        Assert.Equal(("Stellium", "Sun Moon Mercury Venus"), (pattern.GetProperty("kind").GetString(),
            string.Join(' ', pattern.GetProperty("points").EnumerateArray().Select(p => p.GetString()))));

        Assert.StartsWith("Earth leads the chart you make together", glance.GetProperty("element_text").GetString());
        Assert.StartsWith("Mars is the couple's strongest planet", glance.GetProperty("strongest_text").GetString());
        Assert.StartsWith("Saturn rules the composite Ascendant", glance.GetProperty("ruler_text").GetString());
        Assert.Contains("the Ascendant count three points", glance.GetProperty("weights").GetString());
    }

    [Fact]
    public async Task Without_both_birth_times_the_halves_and_the_ruler_are_left_out_and_the_card_says_why()
    {
        var glance = (await Composite((CoupleHandlersGlance, "1"), ("s_time_known", "false"))).GetProperty("glance");

        // Without the Ascendant's 3 points: earth 10 of 14, fixed 10; cardinal loses the Ascendant.
        Assert.Equal([4, 10, 0, 0], Points(glance, "elements"));
        Assert.Equal([3, 10, 1], Points(glance, "modalities"));
        foreach (var member in new[] { "hemispheres", "ruler", "ruler_sign", "ruler_house", "ruler_text" })
            Assert.False(glance.TryGetProperty(member, out _), member);
        // Mars 6: at home and four close aspects; no house or Ascendant scores anywhere.
        Assert.Equal("Mars", glance.GetProperty("strongest").GetString());
        Assert.Contains("no Ascendant to count, no halves and no chart ruler", glance.GetProperty("weights").GetString());
        Assert.Contains("no houses to score", glance.GetProperty("strongest_rule").GetString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("false")]
    public async Task A_body_that_does_not_ask_for_the_glance_gets_no_glance(string? flag)
    {
        var json = await Composite(flag is null ? [] : [(CoupleHandlersGlance, flag)]);
        Assert.False(json.TryGetProperty("glance", out _));
    }

    [Fact]
    public async Task A_glance_flag_that_is_not_yes_or_no_is_refused_by_name()
    {
        var (status, json) = await client.PostJson("/v1/composite_chart/tropical", Body((CoupleHandlersGlance, "maybe")));
        Assert.Equal(400, status);
        Assert.Contains(CoupleHandlersGlance, json.ToString());
    }

    [Fact]
    public void The_couples_glance_texts_are_clean_prose_told_once_here_and_nowhere_else()
    {
        var own = GlanceTexts.ForComposite().All().ToList();
        var single = GlanceTexts.Load().All().ToList();
        Assert.Empty(own.SelectMany(t => ProseChecks.Slips(t.Text).Select(slip => t.Key + ": " + slip)));
        // The pattern texts are shared with the single chart's card; every other text is the couple's own.
        var written = own.Where(t => !single.Contains(t)).ToList();
        Assert.Equal(2 + 2 + 4 + 3 + 6 + 10 + 10, written.Count);
        var sentences = written.SelectMany(t => ProseChecks.Sentences(t.Text)).ToList();
        Assert.Equal(sentences.Count, sentences.Distinct().Count());
        var elsewhere = single.Concat(MeaningTexts.Load().All()).Concat(Orrery.Almanac.Couples.CoupleTexts.Load().All())
            .SelectMany(t => ProseChecks.Sentences(t.Text)).ToHashSet();
        Assert.DoesNotContain(sentences, elsewhere.Contains);
    }

    private const string CoupleHandlersGlance = Orrery.Almanac.Couples.CoupleHandlers.WithGlance;
}
