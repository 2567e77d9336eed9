using System.Runtime.InteropServices;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>Checks that an X display can be opened before the window library tries, since that library
/// crashes the process when it cannot connect.</summary>
internal static class DisplayProbe
{
    private const string Hint = "Start Orrery from a desktop session, or under a virtual display with: " +
                                "xvfb-run dotnet run --project src/Orrery.App";

    private static readonly object Gate = new();
    private static nint _heldConnection;

    /// <summary>Null when a window can be opened, else a message saying why not and what to do.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable("DISPLAY"));

    internal static string? Problem(string? display)
    {
        if (string.IsNullOrEmpty(display))
            return "Orrery needs a graphical display, but DISPLAY is not set. " + Hint;
        try
        {
            lock (Gate)
            {
                // Xlib must be made thread-safe before its first call, and the window library relies on it.
                XInitThreads();
                var connection = XOpenDisplay(display);
                if (connection == 0)
                    return $"Orrery could not connect to the display {display} (is its X server running, and may this user use it?). " + Hint;
                // One connection stays open: an X server resets when its last client leaves, and a window
                // opened during that reset fails.
                if (_heldConnection == 0) _heldConnection = connection;
                else XCloseDisplay(connection);
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "Orrery needs the X11 client library (Debian: apt-get install libx11-6) to open its window: " + e.Message;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern int XInitThreads();

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
