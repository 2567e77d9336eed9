using System.Text;

namespace Orrery.App.Core;

/// The application's configuration, fixed for the run: the deployment values of settings.json, with
/// the addresses and credentials of the embedded services filled in where the file leaves them out.
/// Built once at start (<see cref="FromSettings"/>, then <see cref="WithAstrologyService"/> and
/// <see cref="WithMapService"/>) and handed to the scene in <see cref="AppServices"/>.
internal sealed record AppConfig
{
    public const string HealthPath = "/health";

    public string AstrologyBaseUrl { get; init; } = "";
    public string AstrologyAccountId { get; init; } = "";
    public string AstrologyApiKey { get; init; } = "";
    public string MapsBaseUrl { get; init; } = "";
    public string MapsApiKey { get; init; } = "";
    public string TranslationUrl { get; init; } = "";
    public string PrivacyPolicyUrl { get; init; } = "";
    public string TermsOfUseUrl { get; init; } = "";
    public string OtherAppsUrl { get; init; } = "";
    public string RateAppUrl { get; init; } = "";
    public string StoreListingUrl { get; init; } = "";

    /// The probe address settings.json names; empty when it names none.
    public string ConfiguredProbeUrl { get; init; } = "";

    /// No service configured: nothing is asked, and the pages keep their placeholders.
    public static AppConfig None { get; } = new();

    internal static AppConfig FromSettings(AppSettings settings) => new()
    {
        AstrologyBaseUrl = settings.AstrologyBaseUrl,
        AstrologyAccountId = settings.AstrologyAccountId,
        AstrologyApiKey = settings.AstrologyApiKey,
        MapsBaseUrl = settings.MapsBaseUrl,
        MapsApiKey = settings.MapsApiKey,
        TranslationUrl = settings.TranslationUrl,
        PrivacyPolicyUrl = settings.PrivacyPolicyUrl,
        TermsOfUseUrl = settings.TermsOfUseUrl,
        OtherAppsUrl = settings.OtherAppsUrl,
        RateAppUrl = settings.RateAppUrl,
        StoreListingUrl = settings.StoreListingUrl,
        ConfiguredProbeUrl = settings.ConnectivityProbeUrl,
    };

    /// The address the connectivity watcher fetches: the configured one, else the astrology
    /// service's health path, else nothing (no probe can be made).
    public string ConnectivityProbeUrl =>
        ConfiguredProbeUrl.Length > 0 ? ConfiguredProbeUrl
        : AstrologyBaseUrl.Length > 0 ? AstrologyBaseUrl + HealthPath
        : "";

    /// True when settings named no astrology service, so the embedded one must be started.
    public bool NeedsEmbeddedAstrologyService => AstrologyBaseUrl.Length == 0;

    /// True when settings named no map service, so the embedded one must be started.
    public bool NeedsEmbeddedMapService => MapsBaseUrl.Length == 0;

    /// The same configuration pointed at an astrology service started by this process.
    public AppConfig WithAstrologyService(string baseUrl, string accountId, string apiKey) =>
        this with { AstrologyBaseUrl = baseUrl.TrimEnd('/'), AstrologyAccountId = accountId, AstrologyApiKey = apiKey };

    /// The same configuration pointed at a map service started by this process.
    public AppConfig WithMapService(string baseUrl, string apiKey) =>
        this with { MapsBaseUrl = baseUrl.TrimEnd('/'), MapsApiKey = apiKey };

    /// Basic authorization of the astrology service and the JSON content type, in that order; a fresh
    /// dictionary each call.
    public Dictionary<string, string> AstrologyHeaders()
    {
        var credentials = Encoding.Latin1.GetBytes(AstrologyAccountId + ":" + AstrologyApiKey);
        return new Dictionary<string, string>
        {
            ["Authorization"] = "Basic " + Convert.ToBase64String(credentials),
            ["Content-Type"] = "application/json",
        };
    }

    // Never print a key or a password by accident.
    public override string ToString() => $"AppConfig {{ AstrologyBaseUrl = {AstrologyBaseUrl}, MapsBaseUrl = {MapsBaseUrl} }}";
}
