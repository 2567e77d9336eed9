/*
 * Posts birth dates to the two Chinese zodiac endpoints and reads the answers as a client would.
 * The class shares one running service, whose clock is fixed at AlmanacClient.Now, so the forecast
 * year can be asserted exactly. Body builds the valid requests, while the rejected ones are
 * written out in full.
 */
namespace Orrery.Almanac.Tests.Chinese;

public class ChineseApiTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    /// <summary>
    /// A birth before the New Year counts to the previous year: 26 January 1990 still belongs to
    /// 1989, Earth Snake, and 27 January opens the Metal Horse. Likewise 1 January 1801 falls in
    /// the year of 1800. Even years are Yang and odd ones Yin.
    /// </summary>
    [Theory]                                   // the days either side of the New Year
    [InlineData(20, 1, 1990, "Snake", "Earth", "Yin")]
    [InlineData(26, 1, 1990, "Snake", "Earth", "Yin")]
    [InlineData(27, 1, 1990, "Horse", "Metal", "Yang")]
    [InlineData(21, 1, 2023, "Tiger", "Water", "Yang")]
    [InlineData(22, 1, 2023, "Rabbit", "Water", "Yin")]
    [InlineData(9, 2, 2024, "Rabbit", "Water", "Yin")]
    [InlineData(10, 2, 2024, "Dragon", "Wood", "Yang")]
    [InlineData(30, 1, 2033, "Rat", "Water", "Yang")]
    [InlineData(31, 1, 2033, "Ox", "Water", "Yin")]
    [InlineData(1, 1, 1801, "Monkey", "Metal", "Yang")]    // the first and last days the calendar covers
    [InlineData(31, 12, 2200, "Rat", "Metal", "Yang")]
    public async Task The_animal_changes_at_the_chinese_new_year(int day, int month, int year, string animal, string element, string force)
    {
        var (status, json) = await client.PostJson("/v1/chinese_zodiac", Body(day, month, year));

        Assert.Equal(200, status);
        // Comparing one tuple shows all three values together when a case fails.
        Assert.Equal((animal, element, force),
            (json.GetProperty("name").GetString(), json.GetProperty("element").GetString(), json.GetProperty("force").GetString()));
    }

    [Fact]
    public async Task Zodiac_profile_fills_every_field_from_the_animal_and_its_pairings()
    {
        var (_, json) = await client.PostJson("/v1/chinese_zodiac", Body(20, 1, 1990));

        Assert.Equal("9 am to 11 am", json.GetProperty("hours_ruled").GetString());
        // The Snake's allies, Ox and Rooster, and its secret friend, the Monkey, listed in cycle
        // order.
        Assert.Equal("Ox, Monkey, Rooster", json.GetProperty("best_compatibility").GetString());
        // The clash comes first, then the harm.
        Assert.Equal("Pig, Tiger", json.GetProperty("worst_compatibility").GetString());
        foreach (var field in new[] { "color", "positive_traits", "negative_traits" })
            Assert.False(string.IsNullOrWhiteSpace(json.GetProperty(field).GetString()));
        var report = json.GetProperty("report").EnumerateArray().Select(p => p.GetString()!).ToList();
        Assert.InRange(report.Count, 3, 5);
        // The element here is that of the birth year, 1989, so it is Earth whatever the Snake's
        // own element is.
        Assert.StartsWith("Born in an Earth year, you are a Snake", report[^1]);
    }

    [Fact]
    public async Task Year_forecast_reads_the_year_in_progress_for_the_birth_animal()
    {
        // the service clock stands in December 2026, a Fire Horse year that began on 17 February
        var (status, snake) = await client.PostJson("/v1/chinese_year_forecast", Body(20, 1, 1990));
        // Born a week later but after the New Year, so a Horse, the animal of the forecast year
        // itself.
        var (_, horse) = await client.PostJson("/v1/chinese_year_forecast", Body(27, 1, 1990));

        Assert.Equal(200, status);
        Assert.Equal("Snake", snake.GetProperty("chinese_zodiac").GetString());
        Assert.Equal(2026, snake.GetProperty("forecast_year").GetInt32());
        var snakeText = snake.GetProperty("forecast").EnumerateArray().Select(p => p.GetString()!).ToList();
        var horseText = horse.GetProperty("forecast").EnumerateArray().Select(p => p.GetString()!).ToList();
        Assert.InRange(snakeText.Count, 3, 5);
        Assert.StartsWith("The year of the Fire Horse began on 17 February 2026.", snakeText[0]);
        // The paragraph at index 1 speaks of the birth animal's relation to the year's animal,
        // here the same one.
        Assert.StartsWith("This is your own year", horseText[1]);
        Assert.Contains("own year tires the Horse", horseText[2]);
        // A brace left in the text would be a placeholder that was never filled.
        Assert.DoesNotContain("{", string.Concat(snakeText.Concat(horseText)));
        Assert.NotEqual(snakeText[1], horseText[1]);
    }

    /// <summary>
    /// The limits apply to the civil year: 1800 is refused although 1 January 1801 lies in its
    /// Chinese year. The second value is a word the error message must contain to point at the
    /// faulty field.
    /// </summary>
    [Theory]
    [InlineData("""{"day":"1","month":"1","year":"1800"}""", "year")]
    [InlineData("""{"day":"1","month":"1","year":"2201"}""", "year")]
    [InlineData("""{"day":"30","month":"2","year":"2000"}""", "day")]
    [InlineData("""{"day":"1","year":"2000"}""", "month")]
    [InlineData("""[1, 2, 3]""", "JSON object")]
    public async Task Bad_birth_dates_get_400(string body, string named)
    {
        foreach (var path in new[] { "/v1/chinese_zodiac", "/v1/chinese_year_forecast" })
        {
            var (status, json) = await client.PostJson(path, body);
            Assert.Equal(400, status);
            Assert.Contains(named, json.GetProperty("msg").GetString());
        }
    }

    /// <summary>
    /// With two dollar signs a single brace is plain JSON and a double one inserts a value. Numbers
    /// are sent as strings.
    /// </summary>
    private static string Body(int day, int month, int year) => $$"""{"day":"{{day}}","month":"{{month}}","year":"{{year}}"}""";
}
