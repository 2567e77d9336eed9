using System.Runtime.InteropServices;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>Keeps X errors from ending the process: Xlib's default handlers print and exit with status 1. A
/// window destroyed from outside (a window manager's kill, another client) makes the window ask to close, so the
/// application shuts down cleanly; a lost display connection ends the process with status 0.</summary>
internal static unsafe class X11Errors
{
    private const byte BadWindow = 3, BadDrawable = 9;
    private const int ErrorCodeOffset = 32; // XErrorEvent: type, display, resourceid, serial, then error_code
    private static int _isWindowLost;
    private static int _isReported;

    /// <summary>True once an X error said the window no longer exists.</summary>
    public static bool IsWindowLost => Volatile.Read(ref _isWindowLost) == 1;

    /// <summary>Installs the handlers; called once the window is open. Without Xlib nothing happens.</summary>
    public static void Install()
    {
        try
        {
            XSetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&OnError);
            XSetIOErrorHandler((nint)(delegate* unmanaged<nint, int>)&OnConnectionLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warn("window: X error handlers not installed: " + e.Message);
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        var code = *(byte*)(error + ErrorCodeOffset);
        if (code is BadWindow or BadDrawable) Volatile.Write(ref _isWindowLost, 1);
        if (Interlocked.Exchange(ref _isReported, 1) == 0)
            Log.Error(code is BadWindow or BadDrawable
                ? "window: the window was destroyed from outside; closing"
                : $"window: X error {code} ignored");
        return 0;
    }

    // Xlib exits as soon as this returns, so the process ends here, on purpose and with success.
    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        Log.Error("window: the display connection closed; Orrery stops");
        Environment.Exit(0);
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(nint handler);

    [DllImport("libX11.so.6")]
    private static extern nint XSetIOErrorHandler(nint handler);
}
