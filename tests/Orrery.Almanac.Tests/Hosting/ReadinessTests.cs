/*
 * Holds the sky behind a gate to see the readiness path before and after loading. The host starts
 * with the gated sky registered, the first request must find it still loading, and the test then
 * opens the gate and asks again. One case loads properly and the other throws, so the path must
 * tell a finished load from a failed one.
 */
using System.Net;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Orrery.Almanac.Hosting;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Tests.Hosting;

/// <summary>The open readiness path: 503 with a JSON error until the ephemeris is loaded, then 200.</summary>
public sealed class ReadinessTests
{
    // A sky that waits for the test to let it answer, or fails.
    private sealed class GatedSky(Task gate, bool fails) : ISkyReader
    {
        /// <summary>
        /// Blocks the calling thread until the test opens the gate, then fails or hands over to the
        /// real ephemeris.
        /// </summary>
        public SkyDay Day(DateOnly date)
        {
            gate.Wait();
            if (fails) throw new InvalidDataException("tables damaged");
            return new EphemerisSky().Day(date);
        }

        public SkyMonth Month(int year, int month) => new EphemerisSky().Month(year, month);
    }

    private static async Task<(HttpStatusCode Status, JsonElement Json)> Ready(HttpClient client, AlmanacHost host)
    {
        using var response = await client.GetAsync(host.BaseUrl + AlmanacApi.ReadyPath);
        // Clone detaches the element from its document, so it can outlive this method.
        return (response.StatusCode, JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone());
    }

    [Theory]
    [InlineData(false, HttpStatusCode.OK, "")]
    [InlineData(true, HttpStatusCode.ServiceUnavailable, "could not load")]
    public async Task Ready_answers_only_once_the_sky_is_loaded(bool fails, HttpStatusCode after, string afterMessage)
    {
        var gate = new TaskCompletionSource();
        // Starting must not wait for the sky: the gate opens only further down, so a host that
        // waited would hang here.
        await using var host = await AlmanacHost.StartAsync(new AlmanacHostOptions
        {
            Services = services => services.AddSingleton<ISkyReader>(new GatedSky(gate.Task, fails)),
        });
        using var client = new HttpClient();

        var (status, json) = await Ready(client, host);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, status);
        Assert.False(json.GetProperty("status").GetBoolean());
        Assert.Contains("still loading", json.GetProperty("msg").GetString());

        gate.SetResult();
        // Loaded may end in failure. Awaiting an empty continuation waits for the end either way
        // without rethrowing the error.
        await host.Services.GetRequiredService<SkyReadiness>().Loaded.ContinueWith(_ => { });
        (status, json) = await Ready(client, host);
        Assert.Equal(after, status);
        Assert.Equal(!fails, json.GetProperty("status").GetBoolean());
        if (fails) Assert.Contains(afterMessage, json.GetProperty("msg").GetString());
    }
}
