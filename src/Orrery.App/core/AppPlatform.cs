using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Services.Audio;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Web;

namespace Orrery.App.Core;

/// The platform services the application's code reaches: one HTTP client, the localization
/// package. Program sets them at start; tests set their own.
internal static class AppPlatform
{
    private static WebClient? _web;
    private static Localization? _localization;

    public static WebClient Web
    {
        get => _web ?? throw new InvalidOperationException("The HTTP client has not been set up.");
        set => _web = value;
    }

    public static bool HasWeb => _web is not null;

    public static Localization Localization
    {
        get => _localization ?? throw new InvalidOperationException("The localization package has not been set up.");
        set => _localization = value;
    }

    public static bool HasLocalization => _localization is not null;

    /// Random numbers for the pages and effects; tests give a seeded one.
    public static RandomNumbers Random { get; set; } = new();

    /// One-shot sounds; silent until the window hands over its audio output.
    public static SoundPlayer Sound { get; set; } = new();

    /// Where screenshots are asked for; none headless.
    public static Screenshots? Screenshots { get; set; }

    /// Opens web addresses in the user's browser.
    public static BrowserLauncher Browser { get; set; } = new();

    /// The folder of the shipped term tables.
    public static string TermsFolder => Path.Combine(AppContext.BaseDirectory, "content", "localization");

    /// Silences the diagnostic log, the engine's and the application's alike, for the rest of the run.
    public static void SwitchDiagnosticLogOff() => Log.Enabled = false;
}
