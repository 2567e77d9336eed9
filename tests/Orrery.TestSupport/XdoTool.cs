using System.Diagnostics;

namespace Orrery.TestSupport;

/// Sends real X pointer events to a window through the xdotool program (.ci/run installs it).
public static class XdoTool
{
    public static bool IsInstalled =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool"))) == true;

    /// Runs xdotool with the arguments and waits for it; returns its standard output.
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    /// The id of the (first) window with this exact title.
    public static string WindowNamed(string title) => Run("search", "--name", $"^{title}$").Split('\n')[0];
}
