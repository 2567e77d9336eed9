using System.Text.Json;
using System.Text.RegularExpressions;

namespace Orrery.Almanac.Tests.Natal;

/// <summary>A chart body without the chart option members gets the answer it got before they existed, byte for byte,
/// from every chart operation: the answers in golden/ were recorded from the service before the options were added.
/// A deliberate change to one of these answers records it again: set ORRERY_RECORD_ANSWERS=1, run this class, and
/// copy the files it writes beside the test binary (golden-recorded/) into golden/.</summary>
public partial class UnchangedAnswerTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private static readonly BirthForm London = BirthForm.FromUtc(new DateTime(1990, 7, 14, 13, 45, 0), 51.5074, -0.1278, 1);
    private static readonly BirthForm Sydney = BirthForm.FromUtc(new DateTime(1985, 3, 2, 21, 5, 0), -33.8688, 151.2093, 10);
    // Inside the polar circle: Placidus has no houses, and the answer has always been Porphyry's.
    private static readonly BirthForm Tromso = BirthForm.FromUtc(new DateTime(1977, 1, 3, 22, 59, 0), 69.6492, 18.9553, 1);

    public static TheoryData<string, string> Operations => new()
    {
        { "western_horoscope", "london" }, { "western_horoscope", "sydney" }, { "western_horoscope", "tromso" },
        { "natal_wheel_chart", "london" }, { "natal_wheel_chart", "tromso" },
        { "general_ascendant_report/tropical", "sydney" }, { "personality_report/tropical", "london" },
        { "life_forecast_report/tropical", "tromso" }, { "love_compatibility_report/tropical", "london+sydney" },
        { "chart_meanings", "london" }, { "chart_meanings", "tromso" }, { "natal_transits", "london+range" },
        { "transit_wheel_chart", "london+at" }, { "transit_wheel_chart", "london+at+time_unknown" },
        { "synastry/tropical", "london+sydney" }, { "composite_chart/tropical", "london+sydney" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public async Task A_body_without_chart_options_gets_the_answer_it_got_before_them(string operation, string births)
    {
        using var response = await client.Post("/v1/" + operation, Body(births));
        Assert.Equal(200, (int)response.StatusCode);
        var answer = MaskPictureName(await response.Content.ReadAsStringAsync());
        var file = $"{operation.Replace("/tropical", "").Replace('_', '-')}.{births}.json";

        if (Environment.GetEnvironmentVariable("ORRERY_RECORD_ANSWERS") == "1")
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "golden-recorded");
            Directory.CreateDirectory(folder);
            await File.WriteAllTextAsync(Path.Combine(folder, file), answer);
            return;
        }
        var expected = await File.ReadAllTextAsync(Path.Combine(AppContext.BaseDirectory, "Natal", "golden", file));
        var at = FirstDifference(expected, answer);
        Assert.True(at < 0, $"{file} differs at {at}: …{Slice(expected, at)}… became …{Slice(answer, at)}…");
    }

    private static string Body(string births) => births switch
    {
        "london" => London.Body(),
        "sydney" => Sydney.Body(),
        "tromso" => Tromso.Body(),
        "london+range" => London.Body(("from", "2027-01-04T00:00:00Z"), ("days", "60")),
        "london+at" => London.Body(("at", "2027-01-04T00:00:00Z")),
        // time_known was the bi-wheel's own member before the chart options came, and alone it still is.
        "london+at+time_unknown" => London.Body(("at", "2027-01-04T00:00:00Z"), ("time_known", "false")),
        _ => JsonSerializer.Serialize(London.Members("p_").Concat(Sydney.Members("s_")).ToDictionary()),
    };

    // A picture's name is sealed with the process's own key and the port is free; the name's form, 80 URL-safe
    // characters (104 for a bi-wheel), is what stays.
    private static string MaskPictureName(string answer) => BiWheelName().Replace(
        PictureName().Replace(answer, "{base}/chart_pictures/{name}.png"), "{base}/chart_pictures/transits/{name}.png");

    private static int FirstDifference(string a, string b)
    {
        for (var i = 0; i < Math.Min(a.Length, b.Length); i++)
            if (a[i] != b[i]) return i;
        return a.Length == b.Length ? -1 : Math.Min(a.Length, b.Length);
    }

    private static string Slice(string text, int at) => text.Substring(Math.Max(0, at - 30), Math.Min(60, text.Length - Math.Max(0, at - 30)));

    [GeneratedRegex(@"https?://[^/""]+/chart_pictures/[A-Za-z0-9_-]{80}\.png")]
    private static partial Regex PictureName();

    [GeneratedRegex(@"https?://[^/""]+/chart_pictures/transits/[A-Za-z0-9_-]{104}\.png")]
    private static partial Regex BiWheelName();
}
