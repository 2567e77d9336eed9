using Orrery.Almanac.Tests.Natal;
using SkiaSharp;

namespace Orrery.Almanac.Tests.Transits;

/// <summary>The bi-wheel operation over loopback: its answer names a picture that fetches as a PNG of the size
/// asked, a later moment moves the outer ring, a name not made by the service is not found, and bad moments are
/// refused.</summary>
public class TransitWheelTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private const string Path = "/v1/transit_wheel_chart";
    private static readonly BirthForm London = new(new DateTime(1990, 7, 14, 14, 45, 0), 51.5074, -0.1278, 1);

    [Fact]
    public async Task The_answer_names_a_picture_whose_outer_ring_follows_the_moment()
    {
        var first = await Picture(London.Body(("at", "2027-01-04T00:00:00Z"), ("chart_size", "600")));
        var sameAgain = await Picture(London.Body(("at", "2027-01-04T00:00:00Z"), ("chart_size", "600")));
        var monthLater = await Picture(London.Body(("at", "2027-02-04T00:00:00Z"), ("chart_size", "600")));
        var unknownTime = await Picture(London.Body(("at", "2027-01-04T00:00:00Z"), ("chart_size", "600"), ("time_known", "false")));

        using var bitmap = SKBitmap.Decode(first);
        Assert.Equal((600, 600), (bitmap.Width, bitmap.Height));
        Assert.Equal(first, sameAgain);
        Assert.NotEqual(first, monthLater);
        Assert.NotEqual(first, unknownTime);
        File.WriteAllBytes(System.IO.Path.Combine(AppContext.BaseDirectory, "bi-wheel.png"), first);
    }

    [Fact]
    public async Task A_name_the_service_did_not_make_is_not_found()
    {
        var (_, json) = await client.PostJson(Path, London.Body(("at", "2027-01-04")));
        var url = json.GetProperty("chart_url").GetString()!;
        var forged = url[..^10] + (url[^10] == 'A' ? 'B' : 'A') + url[^9..];

        using var response = await client.Http.GetAsync(forged);

        Assert.Equal(404, (int)response.StatusCode);
    }

    [Theory]
    [InlineData("at", "", "at")]
    [InlineData("at", "next week", "at")]
    [InlineData("at", "2201-01-02", "range")]
    [InlineData("chart_size", "100", "chart_size")]
    [InlineData("time_known", "perhaps", "time_known")]
    public async Task Bad_members_are_refused_with_the_error_answer(string member, string value, string named)
    {
        var body = London.Members();
        body["at"] = "2027-01-04";
        body[member] = value;

        var (status, json) = await client.PostJson(Path, System.Text.Json.JsonSerializer.Serialize(body));

        Assert.Equal(400, status);
        Assert.Contains(named, json.GetProperty("msg").GetString());
    }

    private async Task<byte[]> Picture(string body)
    {
        var (status, json) = await client.PostJson(Path, body);
        Assert.Equal(200, status);
        Assert.True(json.GetProperty("status").GetBoolean());
        using var response = await client.Http.GetAsync(json.GetProperty("chart_url").GetString());
        Assert.Equal("image/png", response.Content.Headers.ContentType?.MediaType);
        return await response.Content.ReadAsByteArrayAsync();
    }
}
