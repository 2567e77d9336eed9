/*
 * Follows a place id from autocomplete to details, then tries ids that are unknown, missing or
 * malformed. An unknown id is a normal answer, HTTP 200 with NOT_FOUND, while a missing id or a
 * control character is a 400 whose body explains it.
 */
using System.Net;

namespace Orrery.Atlas.Tests;

public sealed class PlaceDetailsTests(AtlasFixture atlas) : IClassFixture<AtlasFixture>
{
    [Theory]
    [InlineData("kathmandu", "Kathmandu", 27.70169, 85.3206)]
    [InlineData("adelaide", "Adelaide", -34.92866, 138.59863)]
    [InlineData("sao paulo", "São Paulo", -23.5475, -46.63611)]
    public async Task A_suggestion_round_trips_to_its_coordinates(string typed, string name, double lat, double lng)
    {
        // Takes the top suggestion, so the test also needs the search to rank the expected city
        // first.
        var suggestion = (await atlas.Post(AtlasFixture.Autocomplete, ("input", typed))).Json.GetProperty("predictions")[0];
        var placeId = suggestion.GetProperty("place_id").GetString()!;

        var reply = await atlas.Post(AtlasFixture.Details, ("place_id", placeId));

        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.Equal("OK", reply.AnswerStatus);
        var result = reply.Json.GetProperty("result");
        var location = result.GetProperty("geometry").GetProperty("location");
        // Compared without tolerance: the coordinates must come through the JSON unchanged.
        Assert.Equal(lat, location.GetProperty("lat").GetDouble());
        Assert.Equal(lng, location.GetProperty("lng").GetDouble());
        Assert.Equal(name, result.GetProperty("name").GetString());
        Assert.Equal(placeId, result.GetProperty("place_id").GetString());
        Assert.Equal(suggestion.GetProperty("description").GetString(), result.GetProperty("formatted_address").GetString());
    }

    /// <summary>
    /// Covers a number that is no place's id, one too large for 64 bits, a negative, a real id with
    /// letters after it, and text that is no number.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("99999999999999999999")]
    [InlineData("-1275339")]
    [InlineData("1275339abc")]
    [InlineData("ChIJ-not-ours")]
    public async Task Unknown_ids_give_not_found_without_a_result(string placeId)
    {
        var reply = await atlas.Post(AtlasFixture.Details, ("place_id", placeId));

        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.Equal("NOT_FOUND", reply.AnswerStatus);
        Assert.False(reply.Json.TryGetProperty("result", out _));
    }

    [Fact]
    public async Task A_missing_id_is_an_invalid_request()
    {
        var reply = await atlas.Post(AtlasFixture.Details);

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal("INVALID_REQUEST", reply.AnswerStatus);
        Assert.False(string.IsNullOrEmpty(reply.Json.GetProperty("error_message").GetString()));
    }

    /// <summary>
    /// .NET number parsing tolerates trailing NUL characters, so "2988507\0" could pass for 2988507
    /// unless it is refused beforehand.
    /// </summary>
    [Theory]
    [InlineData(AtlasFixture.Details, "place_id", "2988507\0", null)]
    [InlineData(AtlasFixture.Details, "place_id", "2988507\u001f", null)]
    [InlineData(AtlasFixture.TimeZone, "location", "48.85,2.35\0", "1700000000")]
    [InlineData(AtlasFixture.TimeZone, "timestamp", "1700000000\0", "48.85,2.35")]
    public async Task Control_characters_in_an_id_or_number_are_an_invalid_request_naming_it(string path, string field, string value,
        string? other)
    {
        var query = new List<(string, string)> { (field, value) };
        // The time zone service gets its other parameter in good form, leaving the control
        // character as the only fault. Details needs no second one.
        if (other is not null) query.Add((field == "location" ? "timestamp" : "location", other));
        var reply = await atlas.Get(path, query.ToArray());

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal("INVALID_REQUEST", reply.AnswerStatus);
        // The message must name the offending parameter.
        Assert.Contains(field, reply.Json.GetProperty("error_message").GetString());
    }
}
