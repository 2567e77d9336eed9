using System.Diagnostics;

namespace Orrery.Engine.Tests.Backends.Raylib;

/// <summary>Sends real X input events to a window through the xdotool program.</summary>
internal static class XdoTool
{
    public static bool IsInstalled =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool"))) == true;

    /// <summary>Runs xdotool with the arguments and waits for it; returns its standard output.</summary>
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    /// <summary>The id of the (first) window with this exact title.</summary>
    public static string WindowNamed(string title) => Run("search", "--name", $"^{title}$").Split('\n')[0];
}
