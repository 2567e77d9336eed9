using System.Globalization;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.Engine.Services;

namespace Orrery.App.Controls.Places;

/// The map service's three look-ups: place suggestions, a place's coordinates and the time zone at a
/// point. Sent as POSTs with an empty body and without the astrology service's authorization.
internal static class MapsRequests
{
    public const string AutocompletePath = "/maps/api/place/autocomplete/json";
    public const string DetailsPath = "/maps/api/place/details/json";
    public const string TimeZonePath = "/maps/api/timezone/json";

    /// The current time, whole seconds since 1970; tests fix it.
    internal static Func<long> Now = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <paramref name="failed"/> hears a failure after it is logged.
    public static void SearchPlaceQuery(Action<string> handlerMethod, string query, Action? failed = null) =>
        Send(handlerMethod, AutocompletePath, "input=" + Uri.EscapeDataString(query ?? ""), failed);

    public static void SearchPlaceDetails(Action<string> handlerMethod, string placeId) =>
        Send(handlerMethod, DetailsPath, "place_id=" + Uri.EscapeDataString(placeId ?? ""), null);

    /// <paramref name="failed"/> hears a failure after it is logged, so a form can stop waiting for the zone.
    public static void SearchTimeZoneDetails(Action<string> handlerMethod, string location, Action? failed = null) =>
        Send(handlerMethod, TimeZonePath,
            "location=" + Uri.EscapeDataString(location ?? "") + "&timestamp=" + Now().ToString(CultureInfo.InvariantCulture), failed);

    /// The latitude, a comma and the longitude, as plain decimals whatever the device's language.
    public static string LocationText(LocationData location) =>
        PlainDecimal.RoundTrip(location.lat) + "," + PlainDecimal.RoundTrip(location.lng);

    // No base URL means no service: the runner ignores an empty address.
    private static void Send(Action<string> handlerMethod, string path, string query, Action? failed)
    {
        var config = RequestManager.ServingScene?.Config ?? AppConfig.None;
        var url = config.MapsBaseUrl.Length == 0 ? "" : config.MapsBaseUrl + path + "?key=" + Uri.EscapeDataString(config.MapsApiKey) + "&" + query;
        RequestManager.WebRequestPost(url, handlerMethod, error => LogError(error, failed), []);
        if (url.Length == 0) failed?.Invoke();
    }

    // The address carries the key, so only the error text is logged.
    private static void LogError(RequestError error, Action? failed)
    {
        Log.Write("MapsRequests: " + error.message);
        failed?.Invoke();
    }
}
