using System.ComponentModel;
using System.Diagnostics;

namespace Orrery.Engine.Services.Fonts;

/// <summary>Finds font files on the machine through fontconfig's <c>fc-match</c>.</summary>
public static class FontLocator
{
    /// <summary>The family used for all text.</summary>
    public const string DefaultFamily = "DejaVu Sans";

    private const string InstallHint = "install fontconfig and a DejaVu Sans font (Debian: apt-get install fontconfig fonts-dejavu-core)";

    /// <summary>Regular and bold files of <paramref name="family"/>; throws <see cref="FontNotFoundException"/>
    /// when fontconfig is missing or finds no file.</summary>
    public static FontFiles Find(string family = DefaultFamily) =>
        new(Match($"{family}:style=Book"), Match($"{family}:style=Bold"));

    /// <summary>The file fontconfig picks for <paramref name="pattern"/>, which must exist.</summary>
    public static string Match(string pattern) => Match(pattern, RunFcMatch);

    internal static string Match(string pattern, Func<string, string> fcMatch)
    {
        string file;
        try
        {
            file = fcMatch(pattern).Trim();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            throw new FontNotFoundException($"fontconfig's fc-match could not be run ({e.Message}); {InstallHint}.", e);
        }
        if (file.Length == 0 || !File.Exists(file))
            throw new FontNotFoundException($"no font file was found for '{pattern}'; {InstallHint}.");
        return file;
    }

    private static string RunFcMatch(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--format=%{file}");
        start.ArgumentList.Add(pattern);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("fc-match did not start");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"fc-match exited with {process.ExitCode}");
        return output;
    }
}
