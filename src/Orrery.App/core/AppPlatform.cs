using Orrery.Engine.Services;

namespace Orrery.App.Core;

/// Where the platform keeps what the application ships, and the switch of its diagnostic log.
internal static class AppPlatform
{
    /// The folder of the shipped term tables.
    public static string TermsFolder => Path.Combine(AppContext.BaseDirectory, "content", "localization");

    /// Silences the diagnostic log, the engine's and the application's alike, for the rest of the run.
    public static void SwitchDiagnosticLogOff() => Log.Enabled = false;
}
