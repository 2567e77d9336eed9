using NodaTime;
using Orrery.Engine.Services.Audio;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Web;

namespace Orrery.App.Core;

/// The application's collaborators, made once by the main scene (or a test scene) and handed down the
/// node tree through <see cref="AppScope"/>: a component reaches them with <c>this.Services()</c>. The service
/// clients made from them are offered beside them by the service folder, which Core does not know.
internal sealed record AppServices(AppConfig Config, UserData User, Navigation Navigation)
{
    /// The one HTTP client, whose completions come back on the frame loop; none in a scene that asks no service.
    public WebClient? Web { get; init; }

    /// The HTTP client of a scene that must have one; throws in one set up without it.
    public WebClient RequireWeb() => Web ?? throw new InvalidOperationException("The HTTP client has not been set up.");

    /// The term tables and the interface language, with the machine translation of service texts; none in a scene
    /// that shows only its terms' own (English) texts.
    public Localization? Localization { get; init; }

    /// A term in the interface language, the term itself where the tables have none or the scene no localization.
    public string Term(string key) => Localization?.GetTranslation(key) ?? key;

    /// Whether service texts are shown as they come, in US English, rather than machine-translated.
    public bool IsEnglish => Localization is null || Localization.CurrentLanguageCode == Localization.DefaultCode;

    /// The twelve signs with their texts and pictures; none in a scene that shows no sign.
    public Signs Signs { get; init; } = Signs.None;

    /// The device's time zone, read when asked (the system's unless a test gives a fixed one).
    public Func<DateTimeZone> DeviceZone { get; init; } = ZoneOffsets.SystemDeviceZone;

    /// Offsets at a birth from the zone files (the system's unless a test gives other folders).
    public OffsetAtBirth BirthOffsets { get; init; } = OffsetAtBirth.System;

    /// Random numbers for the pages and effects; tests give a seeded one.
    public RandomNumbers Random { get; init; } = new();

    /// One-shot sounds; silent unless the window lends its audio output.
    public SoundPlayer Sound { get; init; } = new();

    /// Where screenshots are asked for and written; none headless.
    public Screenshots? Screenshots { get; init; }

    /// The run's app events; the main scene is given the run's, a bare scene reports nothing.
    public AppEvents Events { get; init; } = AppEvents.Silent();

    /// Opens web addresses in the user's browser.
    public BrowserLauncher Browser { get; init; } = new();
}
