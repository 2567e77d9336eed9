/*
 * Builds the JSON texts that the natal page tests serve as answers, one method for each operation,
 * with ByPath choosing among them by request path. Values are computed from an entry's index, so
 * tests can work out what a row must show, and changing a formula or the order of a name list
 * changes what they expect. Meanings has fixed counts and repeats the signs, houses and aspects of
 * Western's defaults, so the two must be changed together. ByPath throws for a path it does not
 * know, so a new operation on the page needs a case there.
 */
using Newtonsoft.Json.Linq;
using Orrery.App.Service.Records;

namespace Orrery.App.Tests.Pages.Natal;

/// Answer texts of the five chart operations; the planets are the service's thirteen names.
internal static class NatalAnswers
{
    /// <summary>
    /// The default picture address in Wheel's answers; a test that needs the download to behave
    /// differently passes its own.
    /// </summary>
    public const string PictureUrl = "https://astro.test/chart_pictures/abc.png";

    /// <summary>
    /// The order is part of the data: an entry's index sets its sign, degree and house in Western
    /// and Meanings. It differs from the order the page shows, with Mars before Mercury and Venus
    /// after Jupiter, so the sorting is exercised.
    /// </summary>
    public static readonly string[] PlanetNames =
        ["Sun", "Moon", "Mars", "Mercury", "Jupiter", "Venus", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant"];

    /// <summary>
    /// In zodiac order, so that index + 1 is the sign_id: Virgo at index 5 is sent as 6.
    /// </summary>
    private static readonly string[] Signs =
        ["Aries", "Taurus", "Gemini", "Cancer", "Leo", "Virgo", "Libra", "Scorpio", "Sagittarius", "Capricorn", "Aquarius", "Pisces"];

    /// <summary>
    /// Planet i stands at 7.5 + i degrees in sign i % 12. Venus, index 5, gets 12.5 in Virgo, 162.5
    /// in full, house 6; the Ascendant, index 12, wraps to Aries and house 1. Index 6, Saturn,
    /// alone is retrograde, for up to thirteen planets. House signs run three ahead of their
    /// degrees, so sign and longitude disagree. At most twelve aspects fit, since each also names
    /// the next planet. The tag is added to the aspecting names only, to tell one answer from
    /// another.
    /// </summary>
    public static string Western(int planets = 13, int houses = 12, int aspects = 3, string tag = "") => new JObject
    {
        ["planets"] = new JArray(Enumerable.Range(0, planets).Select(i => new JObject
        {
            ["name"] = PlanetNames[i % 13], ["full_degree"] = 30 * (i % 12) + 7.5 + i, ["norm_degree"] = 7.5 + i,
            ["speed"] = i == 6 ? -0.05 : 0.5, ["is_retro"] = i == 6 ? "true" : "false", ["sign_id"] = i % 12 + 1,
            ["sign"] = Signs[i % 12], ["house"] = i % 12 + 1,
        })),
        ["houses"] = new JArray(Enumerable.Range(0, houses).Select(i => new JObject
        {
            ["house"] = i + 1, ["sign"] = Signs[(i + 3) % 12], ["degree"] = 30 * i + 12.25,
        })),
        ["aspects"] = new JArray(Enumerable.Range(0, aspects).Select(i => new JObject
        {
            ["aspecting_planet"] = PlanetNames[i] + tag, ["aspected_planet"] = PlanetNames[i + 1], ["aspecting_planet_id"] = i,
            ["aspected_planet_id"] = i + 1, ["type"] = i == 0 ? "Trine" : "Square", ["orb"] = 2.5 + i, ["diff"] = 120.0,
        })),
    }.ToString();

    /// <summary>
    /// With status false the address is still sent, so a test can show that the page goes by the
    /// status and not by the presence of an address.
    /// </summary>
    public static string Wheel(bool status = true, string url = PictureUrl) =>
        new JObject { ["status"] = status, ["chart_url"] = url, ["msg"] = "Chart created" }.ToString();

    public static string Ascendant(string report = "Your ascendant is Leo.") =>
        new JObject { ["ascendant"] = "Leo", ["report"] = report }.ToString();

    /// <summary>
    /// The cast to objects makes each paragraph its own element of the array; no arguments give an
    /// empty array.
    /// </summary>
    public static string Personality(params string[] paragraphs) => new JObject
    {
        ["report"] = new JArray(paragraphs.Cast<object>().ToArray()), ["spiritual_lesson"] = "L", ["key_quality"] = "Q",
    }.ToString();

    /// <summary>
    /// Entries count from 1, and the number is also the day in March, so up to 31 entries have real
    /// dates. Zero gives an empty list.
    /// </summary>
    public static string LifeForecast(int entries) => new JObject
    {
        ["life_forecast"] = new JArray(Enumerable.Range(1, entries).Select(i => new JObject
        {
            ["planet_position"] = $"Jupiter in house {i}", ["date"] = $"Mar {i}, 2027", ["forecast"] = $"Forecast {i}.",
        })),
    }.ToString();

    /// The meanings of the chart <see cref="Western"/> writes: each point's texts name the point, its sign and its
    /// house; each house names its matters and its ruler; the aspects are the chart's three.
    public static string Meanings() => new JObject
    {
        ["points"] = new JArray(Enumerable.Range(0, 13).Select(i => new JObject
        {
            ["name"] = PlanetNames[i], ["sign"] = Signs[i % 12], ["house"] = i % 12 + 1,
            ["sign_text"] = $"{PlanetNames[i]} in {Signs[i % 12]} reads so.", ["house_text"] = $"{PlanetNames[i]} in house {i % 12 + 1} reads so.",
        }).Append(new JObject { ["name"] = "Midheaven", ["sign"] = "Aries", ["house"] = 10, ["sign_text"] = "Midheaven in Aries reads so." })),
        ["houses"] = new JArray(Enumerable.Range(0, 12).Select(i => new JObject
        {
            ["house"] = i + 1, ["sign"] = Signs[(i + 3) % 12], ["matters"] = $"House {i + 1} holds its matters.",
            ["ruler"] = "Venus", ["ruler_sign"] = "Leo", ["ruler_house"] = 6,
        })),
        ["aspects"] = new JArray(Enumerable.Range(0, 3).Select(i => new JObject
        {
            ["first"] = PlanetNames[i], ["second"] = PlanetNames[i + 1], ["type"] = i == 0 ? "Trine" : "Square",
            ["nature"] = i == 0 ? "soft" : "hard", ["orb"] = 2.5 + i,
            ["text"] = $"{PlanetNames[i]} and {PlanetNames[i + 1]} first. {PlanetNames[i]} and {PlanetNames[i + 1]} then.",
        })),
        ["glance"] = new JObject
        {
            ["weights"] = "Weights so.",
            ["elements"] = new JArray(new[] { ("Fire", 10), ("Earth", 3), ("Air", 1), ("Water", 3) }.Select(e => new JObject
                { ["name"] = e.Item1, ["points"] = e.Item2, ["is_leading"] = e.Item1 == "Fire" })),
            ["modalities"] = new JArray(new[] { ("Cardinal", 5), ("Fixed", 9), ("Mutable", 3) }.Select(e => new JObject
                { ["name"] = e.Item1, ["points"] = e.Item2, ["is_leading"] = e.Item1 == "Fixed" })),
            ["element_text"] = "Fire leads.", ["modality_text"] = "Fixed leads.",
            ["hemispheres"] = new JObject { ["above"] = 5, ["below"] = 5, ["east"] = 6, ["west"] = 4, ["text"] = "Halves so." },
            ["ruler"] = "Mercury", ["ruler_sign"] = "Leo", ["ruler_house"] = 12, ["ruler_text"] = "Mercury rules.",
            ["strongest"] = "Sun", ["strongest_rule"] = "Rule so.", ["strongest_text"] = "The Sun is strongest.",
            ["patterns"] = new JArray(new JObject { ["kind"] = "Yod", ["points"] = new JArray("Pluto", "Ascendant", "Moon"), ["text"] = "A yod." }),
        },
    }.ToString();

    /// The answer to a request by its path: everything a full chart needs.
    public static string ByPath(string path) => path switch
    {
        "/v1/western_horoscope" => Western(),
        "/v1/natal_wheel_chart" => Wheel(),
        "/v1/general_ascendant_report/tropical" => Ascendant(),
        "/v1/personality_report/tropical" => Personality("P1", "P2"),
        "/v1/life_forecast_report/tropical" => LifeForecast(1),
        "/v1/chart_meanings" => Meanings(),
        _ => throw new ArgumentException("no answer for " + path),
    };
}
