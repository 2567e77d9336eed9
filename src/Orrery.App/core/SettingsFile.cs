using Newtonsoft.Json;

namespace Orrery.App.Core;

/// Finds and reads settings.json in the user's config folder ($XDG_CONFIG_HOME/orrery, else
/// ~/.config/orrery). A missing file gives the defaults; an unreadable one gives the defaults
/// and a one-line notice that names the file, never its contents.
internal static class SettingsFile
{
    public const string FileName = "settings.json";

    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var root = string.IsNullOrWhiteSpace(xdg) || !Path.IsPathRooted(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config")
            : xdg;
        return Path.Combine(root, "orrery", FileName);
    }

    public static AppSettings Read(string path, TextWriter? notices = null)
    {
        if (!File.Exists(path)) return new AppSettings();
        try
        {
            var settings = JsonConvert.DeserializeObject<AppSettings>(File.ReadAllText(path), Options);
            return Trimmed(settings ?? new AppSettings());
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            notices?.WriteLine($"Orrery: {path} could not be read ({e.GetType().Name}); using the built-in defaults.");
            return new AppSettings();
        }
    }

    private static readonly JsonSerializerSettings Options = new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
    };

    // Base URLs are joined with paths that start with "/", so a trailing slash would double it.
    private static AppSettings Trimmed(AppSettings s)
    {
        s.AstrologyBaseUrl = (s.AstrologyBaseUrl ?? "").Trim().TrimEnd('/');
        s.MapsBaseUrl = (s.MapsBaseUrl ?? "").Trim().TrimEnd('/');
        s.TranslationUrl = (s.TranslationUrl ?? "").Trim().TrimEnd('/');
        s.AstrologyAccountId = (s.AstrologyAccountId ?? "").Trim();
        s.AstrologyApiKey = (s.AstrologyApiKey ?? "").Trim();
        s.MapsApiKey = (s.MapsApiKey ?? "").Trim();
        s.ConnectivityProbeUrl = (s.ConnectivityProbeUrl ?? "").Trim();
        s.PrivacyPolicyUrl = (s.PrivacyPolicyUrl ?? "").Trim();
        s.TermsOfUseUrl = (s.TermsOfUseUrl ?? "").Trim();
        s.OtherAppsUrl = (s.OtherAppsUrl ?? "").Trim();
        s.RateAppUrl = (s.RateAppUrl ?? "").Trim();
        s.StoreListingUrl = (s.StoreListingUrl ?? "").Trim();
        return s;
    }
}
