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
    private static Localization? _localization;

    public static Localization Localization
    {
        get => _localization ?? throw new InvalidOperationException("The localization package has not been set up.");
        set => _localization = value;
    }

    public static bool HasLocalization => _localization is not null;

    /// The folder of the shipped term tables.
    public static string TermsFolder => Path.Combine(AppContext.BaseDirectory, "content", "localization");

    /// Silences the diagnostic log, the engine's and the application's alike, for the rest of the run.
    public static void SwitchDiagnosticLogOff() => Log.Enabled = false;
}
