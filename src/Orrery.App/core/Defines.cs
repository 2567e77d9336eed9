using System.Text;
using Orrery.Engine.Drawing;

namespace Orrery.App.Core;

/// The application's fixed configuration. Deployment values come from settings.json once at
/// start (<see cref="Apply"/>); Program points the service addresses at the embedded services
/// when the file leaves them empty (<see cref="UseAstrologyService"/>, <see cref="UseMapService"/>).
public static class Defines
{
    public const string HealthPath = "/health";

    public static float defaultTimeZone = -5f;

    public static string login = "";
    public static string password = "";
    public static string mapsAPIKey = "";

    public static string astrologyBaseUrl = "";
    public static string mapsBaseUrl = "";
    public static string translationUrl = "";

    public static string privacyPolicyUrl = "";
    public static string termsOfUseUrl = "";
    public static string otherAppsUrl = "";
    public static string rateAppUrl = "";
    public static string storeListingUrl = "";

    private static string _configuredProbeUrl = "";

    // How far below the header's top anchor the middle anchor lies: a backdrop scrolled that far
    // up has faded out completely.
    public const float MenuAnchorDistance = 931.5969f;

    public static float dateRangeMenuAnchorDistance = MenuAnchorDistance;
    public static float signCircleElementCenterRange = 900f;
    public static float signCircleAlphaElementModRange = 350f;

    /// End colour of the small texts' fade-in on the content pages (76, 79, 105 of 255).
    public static Color littleLettersColor = AppStyle.Slate;

    /// The address the connectivity watcher fetches: the configured one, else the astrology
    /// service's health path, else nothing (no probe can be made).
    public static string connectivityProbeUrl =>
        _configuredProbeUrl.Length > 0 ? _configuredProbeUrl
        : astrologyBaseUrl.Length > 0 ? astrologyBaseUrl + HealthPath
        : "";

    internal static void Apply(AppSettings settings)
    {
        astrologyBaseUrl = settings.AstrologyBaseUrl;
        login = settings.AstrologyAccountId;
        password = settings.AstrologyApiKey;
        mapsBaseUrl = settings.MapsBaseUrl;
        mapsAPIKey = settings.MapsApiKey;
        translationUrl = settings.TranslationUrl;
        privacyPolicyUrl = settings.PrivacyPolicyUrl;
        termsOfUseUrl = settings.TermsOfUseUrl;
        otherAppsUrl = settings.OtherAppsUrl;
        rateAppUrl = settings.RateAppUrl;
        storeListingUrl = settings.StoreListingUrl;
        _configuredProbeUrl = settings.ConnectivityProbeUrl;
    }

    /// True when settings named no astrology service, so the embedded one must be started.
    public static bool NeedsEmbeddedAstrologyService => astrologyBaseUrl.Length == 0;

    /// True when settings named no map service, so the embedded one must be started.
    public static bool NeedsEmbeddedMapService => mapsBaseUrl.Length == 0;

    /// Points the astrology client at a service started by this process.
    public static void UseAstrologyService(string baseUrl, string accountId, string apiKey)
    {
        astrologyBaseUrl = baseUrl.TrimEnd('/');
        login = accountId;
        password = apiKey;
    }

    /// Points the place and time-zone look-up at a service started by this process.
    public static void UseMapService(string baseUrl, string apiKey)
    {
        mapsBaseUrl = baseUrl.TrimEnd('/');
        mapsAPIKey = apiKey;
    }

    /// The device's standard offset from UTC in hours (daylight saving never added); -5 when
    /// the zone cannot be read.
    public static float GetTimeZone()
    {
        try
        {
            return (float)ZoneOffsets.DeviceStandardOffset().TotalHours;
        }
        catch (Exception)
        {
            return defaultTimeZone;
        }
    }

    /// Basic authorization of the astrology service and the JSON content type, in that order.
    public static Dictionary<string, string> GetHeaders()
    {
        var credentials = Encoding.Latin1.GetBytes(login + ":" + password);
        return new Dictionary<string, string>
        {
            ["Authorization"] = "Basic " + Convert.ToBase64String(credentials),
            ["Content-Type"] = "application/json",
        };
    }
}
