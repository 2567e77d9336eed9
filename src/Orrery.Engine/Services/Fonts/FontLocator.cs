using System.ComponentModel;
using System.Diagnostics;

namespace Orrery.Engine.Services.Fonts;

/// <summary>Finds font files on the machine through fontconfig's <c>fc-match</c>.</summary>
public static class FontLocator
{
    /// <summary>The family used for all text.</summary>
    public const string DefaultFamily = "DejaVu Sans";

    private const string InstallHint = "install fontconfig and a DejaVu Sans font (Debian: apt-get install fontconfig fonts-dejavu-core)";

    /// <summary>The symbol font that draws what the text font lacks (Debian: fonts-symbola).</summary>
    public const string SymbolFamily = "Symbola";

    /// <summary>Regular and bold files of <paramref name="family"/>, and the symbol font when the machine has one;
    /// throws <see cref="FontNotFoundException"/> when fontconfig is missing or finds no text font.</summary>
    public static FontFiles Find(string family = DefaultFamily) =>
        new(Match($"{family}:style=Book"), Match($"{family}:style=Bold"), FindFamily(SymbolFamily, RunFcMatch));

    /// <summary>The file of <paramref name="family"/> itself, or null: fontconfig answers every pattern with some
    /// font, so the family it names must be the one asked for.</summary>
    internal static string? FindFamily(string family, Func<string, string, string> fcMatch)
    {
        try
        {
            var answer = fcMatch(family, "%{family}\n%{file}").Split('\n');
            return answer.Length == 2 && answer[0].Split(',').Any(f => f.Trim() == family) && File.Exists(answer[1].Trim())
                ? answer[1].Trim()
                : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>The file fontconfig picks for <paramref name="pattern"/>, which must exist.</summary>
    public static string Match(string pattern) => Match(pattern, p => RunFcMatch(p, "%{file}"));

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

    private static string RunFcMatch(string pattern, string format)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--format=" + format);
        start.ArgumentList.Add(pattern);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("fc-match did not start");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"fc-match exited with {process.ExitCode}");
        return output;
    }
}
