/*
 * Follows settings from a JSON file to the configuration the app runs with. Each test has its own
 * temporary folder; SettingsFile.Read loads the file, and AppConfig.FromSettings tidies the
 * addresses and works out the connectivity probe. An empty service address means that an embedded
 * service must be started, and its address is then put in through WithAstrologyService or
 * WithMapService. Other tests hold the rule that keys reach neither notices nor text forms.
 */
using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no settings file is left over from
    /// another case.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("orrery-settings").FullName;
    private string SettingsPath => Path.Combine(_dir, "settings.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private AppConfig Read() => AppConfig.FromSettings(SettingsFile.Read(SettingsPath));

    [Fact]
    public void Missing_file_gives_empty_addresses_and_the_embedded_services_are_needed()
    {
        var config = Read();
        Assert.True(config.NeedsEmbeddedAstrologyService);
        Assert.True(config.NeedsEmbeddedMapService);
        // With no astrology address there is nothing to add the health path to, so the probe
        // address stays empty too.
        Assert.Equal("", config.ConnectivityProbeUrl);
    }

    [Fact]
    public void Values_in_the_file_reach_the_configuration_and_base_urls_lose_their_trailing_slash()
    {
        // The first address ends in a slash and then a space, so both must be trimmed for the
        // slash to be found. The key "unknown" must be ignored, not make the file unreadable.
        File.WriteAllText(SettingsPath, """
            { "astrologyBaseUrl": "https://astro.example/ ", "astrologyAccountId": "612345",
              "astrologyApiKey": "0123456789abcdef0123456789abcdef", "mapsBaseUrl": "https://maps.example/",
              "mapsApiKey": "k", "privacyPolicyUrl": "https://p.example", "unknown": 3 }
            """);
        var config = Read();
        Assert.Equal("https://astro.example", config.AstrologyBaseUrl);
        Assert.Equal("612345", config.AstrologyAccountId);
        Assert.Equal("https://maps.example", config.MapsBaseUrl);
        Assert.Equal("https://p.example", config.PrivacyPolicyUrl);
        Assert.Equal("", config.TermsOfUseUrl);
        // Made from the trimmed base address plus "/health"; an untrimmed one would give a double
        // slash.
        Assert.Equal("https://astro.example/health", config.ConnectivityProbeUrl);
        Assert.False(config.NeedsEmbeddedAstrologyService);
    }

    [Fact]
    public void A_configured_probe_address_wins_over_the_health_path()
    {
        File.WriteAllText(SettingsPath, """{ "astrologyBaseUrl": "https://a.example", "connectivityProbeUrl": "https://probe.example/" }""");
        // A configured probe address is kept as written, final slash included, since it is a full
        // address and nothing is added to it.
        Assert.Equal("https://probe.example/", Read().ConnectivityProbeUrl);
    }

    /// <summary>
    /// Three ways to fail: JSON that breaks off, a list where an object is expected, and an object
    /// where a string is expected.
    /// </summary>
    [Theory]
    [InlineData("{ \"astrologyApiKey\": \"secret-key-123\", ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"astrologyBaseUrl\": { \"nested\": \"secret-key-123\" } }")]
    public void An_unreadable_file_gives_defaults_and_a_notice_without_its_contents(string text)
    {
        File.WriteAllText(SettingsPath, text);
        var notices = new StringWriter();
        var settings = SettingsFile.Read(SettingsPath, notices);
        // A bad file does not stop the start: reading returns default settings, and the notice
        // goes to the writer passed in.
        Assert.Equal("", settings.AstrologyBaseUrl);
        Assert.Contains(SettingsPath, notices.ToString());
        // The notice names the file but must not quote it, because the text near a mistake may be
        // a key.
        Assert.DoesNotContain("secret-key-123", notices.ToString());
    }

    [Fact]
    public void Embedded_services_are_wired_in_at_start_into_a_new_configuration()
    {
        var settings = AppConfig.None with { PrivacyPolicyUrl = "https://p.example" };
        // The final slash is trimmed on this route too, and the probe address follows the new base
        // address.
        var config = settings.WithAstrologyService("http://127.0.0.1:40001/", "123456", "ffffffffffffffffffffffffffffffff")
            .WithMapService("http://127.0.0.1:40002", "map-key");
        Assert.Equal("http://127.0.0.1:40001", config.AstrologyBaseUrl);
        Assert.Equal("http://127.0.0.1:40001/health", config.ConnectivityProbeUrl);
        Assert.Equal("map-key", config.MapsApiKey);
        Assert.Equal("https://p.example", config.PrivacyPolicyUrl);
        // The With methods return a new configuration, so the one they started from still has its
        // empty address.
        Assert.Equal("", settings.AstrologyBaseUrl);
    }

    [Fact]
    public void The_text_forms_of_settings_and_configuration_never_show_the_secrets()
    {
        var s = new AppSettings { AstrologyApiKey = "k3y", MapsApiKey = "m4p" };
        Assert.DoesNotContain("k3y", s.ToString());
        Assert.DoesNotContain("m4p", s.ToString());
        var config = AppConfig.FromSettings(s).WithAstrologyService("http://a", "612345", "s3cret");
        Assert.DoesNotContain("s3cret", config.ToString());
        // The account id is kept out of the text as well as the key, as the two together form the
        // login.
        Assert.DoesNotContain("612345", config.ToString());
        Assert.DoesNotContain("m4p", config.ToString());
    }
}
