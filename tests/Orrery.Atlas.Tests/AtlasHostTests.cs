/*
 * Checks the life of the map service host itself: its address and key, its refusal of a foreign
 * key, and its silence after disposal. Each test starts its own hosts instead of sharing a
 * fixture, because it needs two of them or has to stop one.
 */
using System.Net;

namespace Orrery.Atlas.Tests;

public sealed class AtlasHostTests
{
    [Fact]
    public async Task Each_host_listens_on_its_own_loopback_port_with_its_own_fresh_key()
    {
        await using var first = await AtlasHost.StartAsync();
        await using var second = await AtlasHost.StartAsync();

        foreach (var host in new[] { first, second })
        {
            var url = new Uri(host.BaseUrl);
            Assert.Equal(IPAddress.Loopback, IPAddress.Parse(url.Host));
            Assert.Equal("/", url.AbsolutePath);
            // Uri reports "/" even for an address without a path, so the raw text is checked too.
            // Callers append paths that begin with a slash.
            Assert.False(host.BaseUrl.EndsWith('/'));
            Assert.Equal(39, host.Key.Length);
            Assert.Matches("^[A-Za-z0-9_-]{39}$", host.Key);
        }
        Assert.NotEqual(first.BaseUrl, second.BaseUrl);
        Assert.NotEqual(first.Key, second.Key);
    }

    [Fact]
    public async Task One_host_refuses_the_key_of_another()
    {
        await using var first = await AtlasHost.StartAsync();
        await using var second = await AtlasHost.StartAsync();
        using var client = new HttpClient();

        // The key is well formed and valid on the second host, so the refusal shows that keys
        // belong to one host.
        using var response = await client.PostAsync(
            $"{first.BaseUrl}/maps/api/place/autocomplete/json?key={second.Key}&input=mumbai", new ByteArrayContent([]));

        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
    }

    [Fact]
    public async Task A_stopped_host_no_longer_answers()
    {
        var host = await AtlasHost.StartAsync();
        using var client = new HttpClient();
        var url = $"{host.BaseUrl}/maps/api/place/autocomplete/json?key={host.Key}&input=mumbai";
        // A successful request first proves that the address and key work, so the later failure is
        // due to the stop.
        using (var before = await client.GetAsync(url))
            Assert.Equal(HttpStatusCode.OK, before.StatusCode);

        await host.DisposeAsync();

        // GetAsync does not throw for HTTP error statuses, so this exception means that no
        // response came back at all.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync(url));
    }
}
