using System.Reflection;

namespace Orrery.App.Core;

/// The application's version, written once in the build (Directory.Build.props) and read back
/// from the assembly, so the command line, the settings page and the published program agree.
internal static class AppVersion
{
    public static string Number { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(AppVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";

    public static string Caption => "Orrery " + Number;
}
