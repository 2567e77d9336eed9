using Newtonsoft.Json;

namespace Orrery.App.Core;

/// The user's settings.json: every deployment value in one place. Members left out of the
/// file keep their defaults (empty: the embedded services stand in for empty base URLs).
internal sealed class AppSettings
{
    [JsonProperty("astrologyBaseUrl")] public string AstrologyBaseUrl { get; set; } = "";
    [JsonProperty("astrologyAccountId")] public string AstrologyAccountId { get; set; } = "";
    [JsonProperty("astrologyApiKey")] public string AstrologyApiKey { get; set; } = "";
    [JsonProperty("mapsBaseUrl")] public string MapsBaseUrl { get; set; } = "";
    [JsonProperty("mapsApiKey")] public string MapsApiKey { get; set; } = "";
    [JsonProperty("translationUrl")] public string TranslationUrl { get; set; } = "";
    [JsonProperty("privacyPolicyUrl")] public string PrivacyPolicyUrl { get; set; } = "";
    [JsonProperty("termsOfUseUrl")] public string TermsOfUseUrl { get; set; } = "";
    [JsonProperty("otherAppsUrl")] public string OtherAppsUrl { get; set; } = "";
    [JsonProperty("rateAppUrl")] public string RateAppUrl { get; set; } = "";
    [JsonProperty("storeListingUrl")] public string StoreListingUrl { get; set; } = "";
    [JsonProperty("connectivityProbeUrl")] public string ConnectivityProbeUrl { get; set; } = "";

    // Never print the key or the password by accident.
    public override string ToString() => "AppSettings";
}
