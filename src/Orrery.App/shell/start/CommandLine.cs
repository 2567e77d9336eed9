using Orrery.App.Content.Pictures;
using Orrery.App.Core;

namespace Orrery.App.Shell.Start;

/// The few command-line options. Each answers and ends the program before any window opens;
/// with no option the application starts as usual.
internal static class CommandLine
{
    public const int Usage = 2;
    private const int Failed = 1;

    /// The exit code when an option was handled, or null when the window should open.
    public static int? Handle(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length == 0) return null;
        switch (args[0])
        {
            case "--version" when args.Length == 1:
                output.WriteLine(AppVersion.Caption);
                return 0;
            case "--help" or "-h" when args.Length == 1:
                output.Write(HelpText());
                return 0;
            case "--write-icons" when args.Length == 2:
                return WriteIcons(args[1], output, error);
            default:
                error.WriteLine($"Orrery: unknown option '{string.Join(' ', args)}'. Try 'Orrery --help'.");
                return Usage;
        }
    }

    public static string HelpText() =>
        $"""
        {AppVersion.Caption}: horoscopes, compatibility, numerology, natal charts, tarot and the Chinese zodiac.

        Usage: Orrery [option]

        With no option the window opens.
          --version            print the version and exit
          --help               print this help and exit
          --write-icons DIR    write the application icon as PNG files (orrery-<size>.png) into DIR

        Settings file: {SettingsFile.DefaultPath()}
        (read once at start; see the README for its members). Stored data and screenshots go to the
        XDG data and pictures folders.

        """;

    // The desktop install script puts these in the user's icon theme folder.
    private static int WriteIcons(string folder, TextWriter output, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var size in AppIconArt.Sizes)
            {
                var path = Path.Combine(folder, $"orrery-{size}.png");
                File.WriteAllBytes(path, AppIconArt.Png(size));
                output.WriteLine(path);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Orrery: could not write the icons: {e.Message}");
            return Failed;
        }
    }
}
