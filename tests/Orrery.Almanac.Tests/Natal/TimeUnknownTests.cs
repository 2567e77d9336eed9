using SkiaSharp;

namespace Orrery.Almanac.Tests.Natal;

/// <summary>The time_known member of the chart bodies over loopback: the wheel picture of a birth whose time is
/// unknown leaves out the houses and the angles; the chart operations accept it; a body without it is answered as
/// always (UnchangedAnswerTests holds those answers byte for byte).</summary>
public class TimeUnknownTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    // Noon at the place, as the application casts a birth whose time is unknown.
    private static readonly BirthForm Noon = BirthForm.FromUtc(new DateTime(1990, 7, 14, 11, 0, 0), 51.5074, -0.1278, 1);
    private static readonly SKColor HouseBand = new(0xF3, 0xEE, 0xE2);

    private async Task<SKBitmap> Picture(params (string, string)[] extra)
    {
        var (status, json) = await client.PostJson("/v1/natal_wheel_chart", Noon.Body([("chart_size", "400"), .. extra]));
        Assert.Equal(200, status);
        var bytes = await client.Http.GetByteArrayAsync(json.GetProperty("chart_url").GetString());
        return SKBitmap.Decode(bytes);
    }

    private static int BandPixels(SKBitmap picture) => picture.Pixels.Count(p => p == HouseBand);

    [Fact]
    public async Task The_wheel_of_a_birth_whose_time_is_unknown_has_no_houses_and_no_angles()
    {
        using var known = await Picture();
        using var stated = await Picture(("time_known", "true"));
        using var unknown = await Picture(("time_known", "false"));

        Assert.True(BandPixels(known) > 1000, "the house band is drawn for a known time");
        Assert.Equal(BandPixels(known), BandPixels(stated));
        Assert.True(BandPixels(unknown) < 20, "no house band without a time");
    }

    [Theory]
    [InlineData("western_horoscope")]
    [InlineData("general_ascendant_report/tropical")]
    [InlineData("personality_report/tropical")]
    [InlineData("life_forecast_report/tropical")]
    public async Task The_chart_operations_accept_the_member(string operation)
    {
        var (status, _) = await client.PostJson("/v1/" + operation, Noon.Body(("time_known", "false")));
        Assert.Equal(200, status);
    }

    [Fact]
    public async Task A_value_other_than_true_or_false_is_refused_naming_the_member()
    {
        var (status, json) = await client.PostJson("/v1/natal_wheel_chart", Noon.Body(("time_known", "maybe")));
        Assert.Equal(400, status);
        Assert.Contains("time_known", json.ToString());
    }
}
