/*
 * Hands the host a loader that counts its own runs, then sends two requests in each loading mode.
 * The count must end at one.
 */
using System.Net;
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Tests;

public sealed class GazetteerLoadingTests
{
    [Theory]
    [InlineData(GazetteerLoading.AtStart)]
    [InlineData(GazetteerLoading.OnFirstRequest)]
    public async Task The_gazetteer_is_read_once_either_at_start_or_by_the_first_request(GazetteerLoading loading)
    {
        var loads = 0;
        var source = new GazetteerSource(() =>
        {
            // The loader may run on another thread than the assertions, hence the interlocked
            // increment.
            Interlocked.Increment(ref loads);
            return new Gazetteer(new PlaceRows([], []));
        });
        await using var host = await AtlasHost.StartAsync(source, CancellationToken.None, loading);
        // Starting the host must not have run the loader yet.
        if (loading == GazetteerLoading.OnFirstRequest) Assert.Equal(0, Volatile.Read(ref loads));
        using var client = new HttpClient();

        // A second request would expose a reload.
        for (var i = 0; i < 2; i++)
        {
            using var response = await client.GetAsync($"{host.BaseUrl}/maps/api/place/autocomplete/json?input=mumbai&key={host.Key}");
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        }

        Assert.Equal(1, Volatile.Read(ref loads));
    }
}
