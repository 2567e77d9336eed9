using System.Runtime.InteropServices;

namespace Orrery.TestSupport;

/// A test that needs an X display; skipped with the reason when none can be opened (.ci/run
/// provides one through xvfb-run).
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (Problem() is { } problem)
            Skip = "no display (run under xvfb-run, as .ci/run does, to include the window tests): " + problem;
    }

    // Opening the display for real is the only sure test: a dead server can leave its socket, and a
    // live one can refuse this user.
    private static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0) return $"the display {display} cannot be opened";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library is missing: " + e.Message;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
