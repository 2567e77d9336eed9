/*
 * Posts a birth to the meanings operation and the same body to the western_horoscope operation,
 * then holds the two answers against each other. Signs, houses, rulers and aspects must agree with
 * the chart, while the prose must equal what MeaningTexts gives for the same key. Births supplies
 * a repeatable spread of charts, and three static helpers take the pair of answers apart into
 * points, houses and aspects. The remaining tests cover the nature given to an aspect, the members
 * added by with_options, and the 400 answers for bodies that cannot be read.
 */
using System.Text.Json;
using Orrery.Almanac.Meanings;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Tests.Natal;

namespace Orrery.Almanac.Tests.Meanings;

/// <summary>The meanings operation over loopback: one birth body in, every text the natal page may open out,
/// each the one written for its point, sign, house or aspect.</summary>
public sealed class ChartMeaningsApiTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    /// <summary>
    /// Loaded once for the class and only read, so the static helpers can look up the expected text
    /// by the same key the service has to use.
    /// </summary>
    private static readonly MeaningTexts Texts = MeaningTexts.Load();

    // Births spread over 1900–2100 and over the inhabited latitudes, polar ones included (Porphyry houses there).
    public static IEnumerable<object[]> Births()
    {
        // The fixed seed makes a failing birth come back on the next run. Time, latitude and
        // longitude are drawn in that order, so one more draw in the loop shifts the births after
        // it, and with them the first birth and the first twenty that other tests rely on.
        var random = new Random(29);
        var start = new DateTime(1900, 1, 1);
        for (var i = 0; i < 200; i++)
        {
            // NextDouble stays below 1, so the moment falls before the end date.
            var local = start.AddMinutes(random.NextDouble() * (new DateTime(2100, 12, 31) - start).TotalMinutes);
            // Scales 0 to 1 onto -70 to 70 degrees: a draw of 0.75 gives 35. The longitude below
            // is scaled to -180 to 180 in the same way.
            var lat = Math.Round(random.NextDouble() * 140 - 70, 4);
            var lon = Math.Round(random.NextDouble() * 360 - 180, 4);
            // Seconds are dropped because the form carries nothing finer than minutes. The zone is
            // the whole hour nearest to the longitude at 15 degrees an hour: 100 east gives 6.67,
            // so 7.
            yield return [new BirthForm(new DateTime(local.Year, local.Month, local.Day, local.Hour, local.Minute, 0), lat, lon, Math.Round(lon / 15))];
        }
    }

    [Fact]
    public async Task Every_key_of_two_hundred_charts_has_its_own_text()
    {
        foreach (var birth in Births().Select(row => (BirthForm)row[0]))
        {
            // Both operations get the same body, so a difference between their answers cannot come
            // from the input.
            var (status, json) = await client.PostJson("/v1" + MeaningHandlers.Path, birth.Body());
            Assert.Equal(200, status);
            var (_, chart) = await client.PostJson("/v1/western_horoscope", birth.Body());
            AssertPoints(json, chart);
            AssertHouses(json, chart);
            AssertAspects(json, chart);
        }
    }

    private static void AssertPoints(JsonElement json, JsonElement chart)
    {
        var points = json.GetProperty("points").EnumerateArray().ToList();
        // Compares as a sequence: a missing, extra or reordered point fails here, before any text
        // is looked at.
        Assert.Equal(MeaningPoints.Names, points.Select(p => p.GetProperty("name").GetString()));
        // Keyed by name for the lookups below; ToDictionary throws if the chart lists a name
        // twice.
        var placed = chart.GetProperty("planets").EnumerateArray().ToDictionary(p => p.GetProperty("name").GetString()!);
        foreach (var point in points)
        {
            var name = point.GetProperty("name").GetString()!;
            var sign = Enum.Parse<ZodiacSign>(point.GetProperty("sign").GetString()!);
            // Read before the Midheaven is skipped, so that point too must carry a whole number as
            // its house.
            var house = point.GetProperty("house").GetInt32();
            Assert.Equal(Texts.InSign(name, sign), point.GetProperty("sign_text").GetString());
            // For the Midheaven only the sign text is checked; it leaves the loop before its name
            // is looked up among the chart's planets.
            if (name == "Midheaven")
                continue;
            Assert.Equal(placed[name].GetProperty("sign").GetString(), sign.ToString());
            Assert.Equal(placed[name].GetProperty("house").GetInt32(), house);
            // The member has to be absent altogether; a house_text of null would fail as well.
            if (name == "Ascendant")
                Assert.False(point.TryGetProperty("house_text", out _), "the Ascendant has no house text");
            else
                Assert.Equal(Texts.InHouse(name, house), point.GetProperty("house_text").GetString());
        }
    }

    private static void AssertHouses(JsonElement json, JsonElement chart)
    {
        var houses = json.GetProperty("houses").EnumerateArray().ToList();
        var cusps = chart.GetProperty("houses").EnumerateArray().ToList();
        var placed = chart.GetProperty("planets").EnumerateArray().ToDictionary(p => p.GetProperty("name").GetString()!);
        // The count comes first, so that the loop neither runs past the end nor overlooks a
        // thirteenth house.
        Assert.Equal(12, houses.Count);
        for (var i = 0; i < 12; i++)
        {
            var house = houses[i];
            // The list counts from 0 and houses from 1, so index 0 must hold house 1.
            Assert.Equal(i + 1, house.GetProperty("house").GetInt32());
            Assert.Equal(cusps[i].GetProperty("sign").GetString(), house.GetProperty("sign").GetString());
            Assert.Equal(Texts.HouseMatters(i + 1), house.GetProperty("matters").GetString());
            // The ruler is named by the meanings answer but placed by the chart, which ties
            // ruler_sign and ruler_house to the real position. A ruler missing from the chart's
            // planets throws here.
            var ruler = placed[house.GetProperty("ruler").GetString()!];
            Assert.Equal(ruler.GetProperty("sign").GetString(), house.GetProperty("ruler_sign").GetString());
            Assert.Equal(ruler.GetProperty("house").GetInt32(), house.GetProperty("ruler_house").GetInt32());
        }
    }

    // The chart's own aspects all come with a text, and so do those to the Midheaven, which the chart answer leaves out.
    private static void AssertAspects(JsonElement json, JsonElement chart)
    {
        var meanings = json.GetProperty("aspects").EnumerateArray().ToList();
        // A pair may have one meaning at most, since a second entry under the same key throws.
        var keyed = meanings.ToDictionary(a => (a.GetProperty("first").GetString()!, a.GetProperty("second").GetString()!));
        foreach (var aspect in chart.GetProperty("aspects").EnumerateArray())
        {
            var a = aspect.GetProperty("aspecting_planet").GetString()!;
            var b = aspect.GetProperty("aspected_planet").GetString()!;
            // The chart may name a pair either way round, while meanings are keyed in the order of
            // MeaningPoints. If b stands earlier in that order than a, the key becomes (b, a).
            var key = MeaningPoints.IndexOf(a) < MeaningPoints.IndexOf(b) ? (a, b) : (b, a);
            Assert.True(keyed.TryGetValue(key, out var meaning), $"{a} {b} has no meaning");
            Assert.Equal(aspect.GetProperty("type").GetString(), meaning.GetProperty("type").GetString());
        }
        // This pass starts from the meanings, so it also reaches the Midheaven pairs that the loop
        // over the chart's aspects cannot.
        foreach (var meaning in meanings)
        {
            var first = meaning.GetProperty("first").GetString()!;
            var second = meaning.GetProperty("second").GetString()!;
            // The strict comparison fixes the order within a pair and also rules out a point
            // paired with itself.
            Assert.True(MeaningPoints.IndexOf(first) < MeaningPoints.IndexOf(second));
            // The answer writes natures in lower case, such as "soft", hence ignoreCase; a word
            // that is no nature throws.
            var nature = Enum.Parse<AspectNature>(meaning.GetProperty("nature").GetString()!, ignoreCase: true);
            Assert.Equal(Texts.Aspect(first, second, nature), meaning.GetProperty("text").GetString());
        }
    }

    [Theory]
    [InlineData("Conjunction", "conjunction")]
    [InlineData("Trine", "soft")]
    [InlineData("Sextile", "soft")]
    [InlineData("Square", "hard")]
    [InlineData("Opposition", "hard")]
    public async Task An_aspect_is_read_by_its_nature(string type, string nature)
    {
        // Without this flag the test would pass untested if none of the charts held an aspect of
        // the type.
        var found = false;
        foreach (var birth in Births().Take(20).Select(row => (BirthForm)row[0]))
        {
            var (_, json) = await client.PostJson("/v1" + MeaningHandlers.Path, birth.Body());
            foreach (var aspect in json.GetProperty("aspects").EnumerateArray().Where(a => a.GetProperty("type").GetString() == type))
            {
                Assert.Equal(nature, aspect.GetProperty("nature").GetString());
                found = true;
            }
        }
        Assert.True(found, "no " + type + " among the first twenty births");
    }

    // With "with_options" the answer adds what the chart options show: Lilith in her sign and house, and each kind of
    // minor aspect; without it, or with the options off, it is the answer the body got before, member for member.
    [Theory]                          // options in the body, with_options, Lilith and minor aspects answered
    [InlineData(true, "true", true)]
    [InlineData(true, null, false)]
    [InlineData(false, "true", false)]
    public async Task With_options_the_answer_explains_Lilith_and_the_minor_aspects(bool options, string? withOptions, bool explained)
    {
        var birth = (BirthForm)Births().First()[0];
        var members = new List<(string, string)>();
        if (options) members.AddRange([("lilith", "true"), ("minor_aspects", "true")]);
        // A null leaves the member out of the body, which is a different case from sending it as
        // "false".
        if (withOptions is not null) members.Add((MeaningHandlers.WithOptions, withOptions));
        var (status, json) = await client.PostJson("/v1" + MeaningHandlers.Path, birth.Body([.. members]));
        Assert.Equal(200, status);
        var (_, plain) = await client.PostJson("/v1" + MeaningHandlers.Path, birth.Body());
        // Compares names and their order: the plain answer's members come first, then lilith, then
        // minor_aspects. When nothing is explained the two lists must be equal.
        Assert.Equal(plain.EnumerateObject().Select(m => m.Name).Concat(explained ? ["lilith", "minor_aspects"] : []),
            json.EnumerateObject().Select(m => m.Name));
        if (!explained) return;

        // The chart needs the same options, or Lilith would not be among its planets; Single then
        // fails if she is missing or listed twice.
        var (_, chart) = await client.PostJson("/v1/western_horoscope", birth.Body([.. members]));
        var placed = chart.GetProperty("planets").EnumerateArray().Single(p => p.GetProperty("name").GetString() == "Lilith");
        var lilith = json.GetProperty("lilith");
        var sign = Enum.Parse<ZodiacSign>(lilith.GetProperty("sign").GetString()!);
        Assert.Equal(placed.GetProperty("sign").GetString(), sign.ToString());
        Assert.Equal(placed.GetProperty("house").GetInt32(), lilith.GetProperty("house").GetInt32());
        Assert.Equal((Texts.Lilith, Texts.LilithIn(sign), Texts.LilithInHouse(placed.GetProperty("house").GetInt32())),
            (lilith.GetProperty("text").GetString(), lilith.GetProperty("sign_text").GetString(), lilith.GetProperty("house_text").GetString()));
        var kinds = json.GetProperty("minor_aspects").EnumerateArray().ToList();
        // The expected list comes from AspectNatures.Minor and not from this chart's aspects, so
        // the kinds are explained whichever of them the chart holds.
        Assert.Equal(AspectNatures.Minor.Select(k => k.ToString()), kinds.Select(k => k.GetProperty("type").GetString()));
        Assert.All(kinds, k => Assert.Equal(Texts.MinorAspect(Enum.Parse<Orrery.Ephemeris.Aspects.AspectKind>(k.GetProperty("type").GetString()!)),
            k.GetProperty("text").GetString()));
    }

    [Fact]
    public async Task A_with_options_that_is_no_flag_is_a_clear_client_error()
    {
        var birth = (BirthForm)Births().First()[0];
        var (status, _) = await client.PostJson("/v1" + MeaningHandlers.Path, birth.Body((MeaningHandlers.WithOptions, "perhaps")));
        Assert.Equal(400, status);
    }

    /// <summary>
    /// In turn: a day that February lacks, the year 1700, a latitude beyond 90, a body with one
    /// member only, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"day":"31","month":"2","year":"1990","hour":"12","min":"0","lat":"51.5","lon":"0","tzone":"0"}""")]
    [InlineData("""{"day":"1","month":"1","year":"1700","hour":"12","min":"0","lat":"51.5","lon":"0","tzone":"0"}""")]
    [InlineData("""{"day":"1","month":"1","year":"1990","hour":"12","min":"0","lat":"95","lon":"0","tzone":"0"}""")]
    [InlineData("""{"day":"1"}""")]
    [InlineData("not json")]
    public async Task A_birth_that_cannot_be_read_is_a_clear_client_error(string body)
    {
        var (status, json) = await client.PostJson("/v1" + MeaningHandlers.Path, body);
        Assert.Equal(400, status);
        Assert.False(json.GetProperty("status").GetBoolean());
        Assert.False(string.IsNullOrWhiteSpace(json.GetProperty("msg").GetString()));
    }
}
