using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

[Collection(AppGlobalsCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("orrery-settings").FullName;
    private string SettingsPath => Path.Combine(_dir, "settings.json");

    public void Dispose()
    {
        Defines.Apply(new AppSettings());
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Missing_file_gives_empty_addresses_and_the_embedded_services_are_needed()
    {
        Defines.Apply(SettingsFile.Read(SettingsPath));
        Assert.True(Defines.NeedsEmbeddedAstrologyService);
        Assert.True(Defines.NeedsEmbeddedMapService);
        Assert.Equal("", Defines.connectivityProbeUrl);
    }

    [Fact]
    public void Values_in_the_file_reach_Defines_and_base_urls_lose_their_trailing_slash()
    {
        File.WriteAllText(SettingsPath, """
            { "astrologyBaseUrl": "https://astro.example/ ", "astrologyAccountId": "612345",
              "astrologyApiKey": "0123456789abcdef0123456789abcdef", "mapsBaseUrl": "https://maps.example/",
              "mapsApiKey": "k", "privacyPolicyUrl": "https://p.example", "unknown": 3 }
            """);
        Defines.Apply(SettingsFile.Read(SettingsPath));
        Assert.Equal("https://astro.example", Defines.astrologyBaseUrl);
        Assert.Equal("612345", Defines.login);
        Assert.Equal("https://maps.example", Defines.mapsBaseUrl);
        Assert.Equal("https://p.example", Defines.privacyPolicyUrl);
        Assert.Equal("", Defines.termsOfUseUrl);
        Assert.Equal("https://astro.example/health", Defines.connectivityProbeUrl);
        Assert.False(Defines.NeedsEmbeddedAstrologyService);
    }

    [Fact]
    public void A_configured_probe_address_wins_over_the_health_path()
    {
        File.WriteAllText(SettingsPath, """{ "astrologyBaseUrl": "https://a.example", "connectivityProbeUrl": "https://probe.example/" }""");
        Defines.Apply(SettingsFile.Read(SettingsPath));
        Assert.Equal("https://probe.example/", Defines.connectivityProbeUrl);
    }

    [Theory]
    [InlineData("{ \"astrologyApiKey\": \"secret-key-123\", ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"astrologyBaseUrl\": { \"nested\": \"secret-key-123\" } }")]
    public void An_unreadable_file_gives_defaults_and_a_notice_without_its_contents(string text)
    {
        File.WriteAllText(SettingsPath, text);
        var notices = new StringWriter();
        var settings = SettingsFile.Read(SettingsPath, notices);
        Assert.Equal("", settings.AstrologyBaseUrl);
        Assert.Contains(SettingsPath, notices.ToString());
        Assert.DoesNotContain("secret-key-123", notices.ToString());
    }

    [Fact]
    public void Embedded_services_can_be_wired_in_at_start()
    {
        Defines.UseAstrologyService("http://127.0.0.1:40001/", "123456", "ffffffffffffffffffffffffffffffff");
        Defines.UseMapService("http://127.0.0.1:40002", "map-key");
        Assert.Equal("http://127.0.0.1:40001", Defines.astrologyBaseUrl);
        Assert.Equal("http://127.0.0.1:40001/health", Defines.connectivityProbeUrl);
        Assert.Equal("map-key", Defines.mapsAPIKey);
    }

    [Fact]
    public void Settings_text_form_never_shows_the_secrets()
    {
        var s = new AppSettings { AstrologyApiKey = "k3y", MapsApiKey = "m4p" };
        Assert.DoesNotContain("k3y", s.ToString());
        Assert.DoesNotContain("m4p", s.ToString());
    }
}
