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

    /// Moves the window with this title to the display's left edge, or to its right edge. The engine's and the
    /// application's window tests run side by side on one display; kept apart, a click sent to one window can never
    /// land on the other. Does nothing without xdotool.
    public static void PlaceWindow(string title, bool atRight)
    {
        if (!IsInstalled) return;
        var id = WindowNamed(title);
        if (id.Length == 0) return;
        var x = 0;
        if (atRight)
        {
            var display = Run("getdisplaygeometry").Split(' ');
            var window = Run("getwindowgeometry", "--shell", id).Split('\n').FirstOrDefault(l => l.StartsWith("WIDTH=", StringComparison.Ordinal));
            if (display.Length == 2 && int.TryParse(display[0], out var displayWidth) && window is not null
                && int.TryParse(window["WIDTH=".Length..], out var width))
                x = Math.Max(0, displayWidth - width);
        }
        Run("windowmove", id, x.ToString(System.Globalization.CultureInfo.InvariantCulture), "0");
    }
}
