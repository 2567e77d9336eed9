using System.Net;

namespace Orrery.Atlas.Tests;

public sealed class RequestLimitsTests(AtlasFixture atlas) : IClassFixture<AtlasFixture>
{
    [Fact]
    public async Task Overlong_input_is_an_invalid_request()
    {
        var reply = await atlas.Post(AtlasFixture.Autocomplete, ("input", new string('a', 257)));

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal("INVALID_REQUEST", reply.AnswerStatus);
    }

    [Fact]
    public async Task Input_at_the_length_limit_is_searched()
    {
        var reply = await atlas.Post(AtlasFixture.Autocomplete, ("input", "mumbai " + new string('x', 249)));

        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.Equal("ZERO_RESULTS", reply.AnswerStatus);
    }

    [Theory]
    [InlineData("")]
    [InlineData("input=abc&input=def&")]
    public async Task Autocomplete_needs_exactly_one_input(string input)
    {
        var reply = await atlas.Send(HttpMethod.Post, $"{AtlasFixture.Autocomplete}?{input}key={atlas.Host.Key}", []);

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal("INVALID_REQUEST", reply.AnswerStatus);
    }

    [Fact]
    public async Task A_small_body_is_ignored_and_a_large_one_refused()
    {
        var small = await atlas.Send(HttpMethod.Post, $"{AtlasFixture.Autocomplete}?key={atlas.Host.Key}&input=kathmandu", [],
            new StringContent("{\"anything\": true}"));
        var large = await atlas.Send(HttpMethod.Post, $"{AtlasFixture.Autocomplete}?key={atlas.Host.Key}&input=kathmandu", [],
            new ByteArrayContent(new byte[64 * 1024]));

        Assert.Equal("OK", small.AnswerStatus);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, large.Status);
        Assert.Equal("INVALID_REQUEST", large.AnswerStatus);
    }

    [Theory]
    [InlineData("/")]
    [InlineData("/maps/api/place/autocomplete/xml")]
    [InlineData("/maps/api/geocode/json")]
    [InlineData("/favicon.ico")]
    public async Task Unknown_paths_get_a_json_not_found(string path)
    {
        var reply = await atlas.Get(path);

        Assert.Equal(HttpStatusCode.NotFound, reply.Status);
        Assert.Equal("NOT_FOUND", reply.AnswerStatus);
    }

    [Fact]
    public async Task Other_methods_are_refused_with_json()
    {
        var reply = await atlas.Send(HttpMethod.Put, $"{AtlasFixture.Autocomplete}?key={atlas.Host.Key}&input=kathmandu", [],
            new ByteArrayContent([]));

        Assert.Equal(HttpStatusCode.MethodNotAllowed, reply.Status);
        Assert.Equal("INVALID_REQUEST", reply.AnswerStatus);
    }

    [Fact]
    public async Task An_overlong_request_line_is_refused_before_it_reaches_a_handler()
    {
        using var response = await atlas.Client.PostAsync(
            $"{atlas.Host.BaseUrl}{AtlasFixture.Autocomplete}?key={atlas.Host.Key}&input={new string('a', 20_000)}",
            new ByteArrayContent([]));

        Assert.Equal(HttpStatusCode.RequestUriTooLong, response.StatusCode);
    }
}
