/*
 * Exercises the maps client from the call to the typed record or typed failure. One test talks to
 * an AtlasHost over loopback with real networking; the others use scripted HTTP answers or no map
 * service at all. Await starts a request, lets the harness deliver, and returns the answer that
 * the callback stored. The loopback test chains three calls, because the place id from the
 * suggestions feeds the details and the location from the details feeds the time zone.
 */
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Atlas;
using Orrery.Engine.Testing;

namespace Orrery.App.Tests.Service;

/// The typed maps client: the embedded map service's real answers read into the records, and every failure typed.
public sealed class MapsClientTests
{
    /// <summary>
    /// The handler stores its answer in a local, so Deliver has to run after ask for a queued
    /// answer to arrive. A reply still null then means the handler never ran, and the test stops
    /// here with that message.
    /// </summary>
    private static ServiceAnswer<T> Await<T>(AppHarness app, Action<Action<ServiceAnswer<T>>> ask) where T : class
    {
        ServiceAnswer<T>? reply = null;
        ask(answer => reply = answer);
        app.Deliver();
        return reply ?? throw new Xunit.Sdk.XunitException("no answer reached the handler");
    }

    [Fact]
    public async Task A_place_found_over_loopback_comes_with_its_coordinates_and_zone()
    {
        await using var atlas = await AtlasHost.StartAsync();
        using var app = new AppHarness(realNetwork: true);
        app.Config = app.Config.WithMapService(atlas.BaseUrl, atlas.Key);
        var maps = app.Services.Maps;

        var found = Await<PlacesAPIResponse>(app, done => maps.PlaceSuggestions("kathmandu", done));
        var first = Assert.IsType<PlacesDetail>(found.Value?.Predictions?.FirstOrDefault());
        Assert.StartsWith("Kathmandu, ", first.Description);
        Assert.False(string.IsNullOrEmpty(first.PlaceId));

        var details = Await<PlaceIdSearchResponse>(app, done => maps.PlaceDetails(first.PlaceId!, done));
        var location = Assert.IsType<LocationData>(details.Value?.Result?.Geometry?.Location);
        // The third argument is a tolerance in degrees: any latitude from 27.6 to 27.8 passes.
        Assert.Equal(27.7, location.Lat, 0.1);
        Assert.Equal(85.3, location.Lng, 0.1);

        var zone = Await<TimezoneAPIResponse>(app, done => maps.TimeZone(location, app.Host.Clock.UtcNow, done));
        Assert.Equal("Asia/Kathmandu", zone.Value?.TimeZoneId);
    }

    // The kind goes by name: the test method is public and the application's types are not.
    public static TheoryData<ScriptedAnswer, string, int> Failures => new()
    {
        { ScriptedAnswer.Text("""{"status":"REQUEST_DENIED"}""", 403), nameof(ServiceFailureKind.Refused), 403 },
        { ScriptedAnswer.Failure(), nameof(ServiceFailureKind.Unreachable), 0 },
        { ScriptedAnswer.Text("""{"predictions":{"description":"not a list"}}"""), nameof(ServiceFailureKind.Unreadable), 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_comes_typed_and_never_tells_the_key(ScriptedAnswer answer, string kind, int status)
    {
        using var app = new AppHarness();
        app.Config = app.Config.WithMapService("https://maps.test", "AIzaSecretKey");
        app.Http.When(_ => true, _ => answer);
        var reply = Await<PlacesAPIResponse>(app, done => app.Services.Maps.PlaceSuggestions("Par", done));
        // A missing failure turns both right-hand values into null, so the comparison fails with a
        // readable message and does not throw.
        Assert.Equal((kind, status), (reply.Failure?.Kind.ToString(), reply.Failure?.Status));
        Assert.DoesNotContain("AIzaSecretKey", reply.Failure!.Message);
    }

    [Fact]
    public void Without_a_map_service_nothing_is_sent_and_the_answer_says_so_at_once()
    {
        using var app = new AppHarness();
        ServiceAnswer<TimezoneAPIResponse>? reply = null;
        app.Services.Maps.TimeZone(new LocationData(), app.Host.Clock.UtcNow, answer => reply = answer);
        // Checked before Deliver, which proves the handler ran inside the call itself. The later
        // Deliver gives a queued request the chance to show up in Requests.
        Assert.Equal(ServiceFailureKind.NotConfigured, reply?.Failure?.Kind);
        app.Deliver();
        Assert.Empty(app.Http.Requests);
    }
}
