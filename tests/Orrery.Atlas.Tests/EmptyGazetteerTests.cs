/*
 * Starts a host over a gazetteer with no rows and posts one query to each of three services, which
 * must answer HTTP 200 with a plain status.
 */
using System.Net;
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Tests;

public sealed class EmptyGazetteerTests
{
    [Theory]
    [InlineData("/maps/api/place/autocomplete/json?input=mumbai", "ZERO_RESULTS")]
    [InlineData("/maps/api/place/details/json?place_id=1275339", "NOT_FOUND")]
    [InlineData("/maps/api/timezone/json?location=19.07,72.88&timestamp=0", "ZERO_RESULTS")]
    public async Task A_gazetteer_without_places_answers_every_service_plainly(string pathAndQuery, string status)
    {
        var nothing = new GazetteerSource(() => new Gazetteer(new PlaceRows([], [])));
        await using var host = await AtlasHost.StartAsync(nothing, CancellationToken.None);
        using var client = new HttpClient();

        // The parameters and key travel in the query string; the posted body is empty.
        using var response = await client.PostAsync($"{host.BaseUrl}{pathAndQuery}&key={host.Key}", new ByteArrayContent([]));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // Matching raw text also demands JSON without a space after the colon.
        Assert.Contains($"\"status\":\"{status}\"", await response.Content.ReadAsStringAsync());
    }
}
