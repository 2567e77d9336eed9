using System.Globalization;
using Orrery.App.Core;
using Orrery.App.Service.Records;
using Orrery.Engine.Services.Web;

namespace Orrery.App.Service;

/// The map service for a page: place suggestions, a place's coordinates and the time zone at a point, each handed
/// to the page read into its record, or as a typed failure, on the frame loop's thread. Sent as POSTs with an empty
/// body and the key in the query, never with the astrology service's authorization. A client without a map service
/// address answers at once with <see cref="ServiceFailureKind.NotConfigured"/>. Reached as <c>this.Services().Maps</c>.
internal sealed class MapsClient(AppConfig config, WebClient? web)
{
    public const string AutocompletePath = "/maps/api/place/autocomplete/json";
    public const string DetailsPath = "/maps/api/place/details/json";
    public const string TimeZonePath = "/maps/api/timezone/json";

    private static readonly Dictionary<string, string> Headers = new() { ["Content-Type"] = "application/json" };

    public void PlaceSuggestions(string query, Action<ServiceAnswer<PlacesAPIResponse>> onAnswer) =>
        Ask(AutocompletePath, "input=" + Uri.EscapeDataString(query ?? ""), onAnswer);

    public void PlaceDetails(string placeId, Action<ServiceAnswer<PlaceIdSearchResponse>> onAnswer) =>
        Ask(DetailsPath, "place_id=" + Uri.EscapeDataString(placeId ?? ""), onAnswer);

    /// The zone at <paramref name="location"/>, asked at <paramref name="nowUtc"/> (sent as whole seconds since 1970;
    /// only the zone's id is read from the answer, so the moment does not change the offset a birth gets).
    public void TimeZone(LocationData location, DateTime nowUtc, Action<ServiceAnswer<TimezoneAPIResponse>> onAnswer) =>
        Ask(TimeZonePath, "location=" + Uri.EscapeDataString(LocationText(location)) + "&timestamp="
            + new DateTimeOffset(DateTime.SpecifyKind(nowUtc, DateTimeKind.Utc)).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), onAnswer);

    /// The latitude, a comma and the longitude, as plain decimals whatever the device's language.
    public static string LocationText(LocationData location) =>
        PlainDecimal.RoundTrip(location.Lat) + "," + PlainDecimal.RoundTrip(location.Lng);

    private void Ask<T>(string path, string query, Action<ServiceAnswer<T>> onAnswer) where T : class
    {
        if (config.MapsBaseUrl.Length == 0 || web is null)
        {
            onAnswer(ServiceAnswer<T>.Fail(ServiceReplies.NotConfigured("map")));
            return;
        }
        var url = config.MapsBaseUrl + path + "?key=" + Uri.EscapeDataString(config.MapsApiKey) + "&" + query;
        web.Post(url, [], Headers, request => onAnswer(ServiceReplies.Answer<T>(request, path)));
    }
}
