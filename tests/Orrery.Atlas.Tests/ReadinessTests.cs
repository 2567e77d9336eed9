/*
 * Holds the gazetteer load back with a gate, so one running host can be probed both before and
 * after the load ends. While the gate is shut, /health must give 200 and /ready 503 with LOADING.
 * Once it opens, /ready turns to 200 if the loader returned, or stays at 503 with another word if
 * it threw.
 */
using System.Net;
using System.Text.Json;
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Tests;

/// <summary>The open health and readiness paths: alive at once, ready once the gazetteer is loaded.</summary>
public sealed class ReadinessTests
{
    private static async Task<(HttpStatusCode Status, string Word)> Get(HttpClient client, string url)
    {
        using var response = await client.GetAsync(url);
        var json = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
        return (response.StatusCode, json.GetProperty("status").GetString()!);
    }

    [Theory]
    [InlineData(false, HttpStatusCode.OK, "OK")]
    [InlineData(true, HttpStatusCode.ServiceUnavailable, "UNKNOWN_ERROR")]
    public async Task Ready_answers_once_the_gazetteer_is_loaded_and_health_at_once(bool fails,
        HttpStatusCode after, string afterWord)
    {
        var gate = new TaskCompletionSource();
        // The loader blocks on the gate, so the LOADING answer below doesn't depend on timing.
        var source = new GazetteerSource(() =>
        {
            gate.Task.Wait();
            if (fails) throw new InvalidDataException("gazetteer damaged");
            return new Gazetteer(new PlaceRows([], []));
        });
        await using var host = await AtlasHost.StartAsync(source, CancellationToken.None, GazetteerLoading.AtStart);
        using var client = new HttpClient();

        Assert.Equal((HttpStatusCode.OK, "OK"), await Get(client, host.BaseUrl + "/health"));
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "LOADING"), await Get(client, host.BaseUrl + "/ready"));

        gate.SetResult();
        // The empty continuation completes normally even when the load faulted, so the failing
        // case reaches the last assertion.
        await source.GetAsync().ContinueWith(_ => { });
        Assert.Equal((after, afterWord), await Get(client, host.BaseUrl + "/ready"));
    }
}
