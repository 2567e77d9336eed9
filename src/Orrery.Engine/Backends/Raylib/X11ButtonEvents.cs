using System.Numerics;
using System.Runtime.InteropServices;
using Orrery.Engine.Input;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>Every press and release of the primary button as the X server delivered it, with the pointer
/// position carried by the event, taken from the window library's own display connection while it reads
/// its events (an Xlib conversion hook); the library itself only keeps the button's state of the moment.</summary>
internal static unsafe class X11ButtonEvents
{
    private const int ButtonPress = 4, ButtonRelease = 5;
    private const uint PrimaryButton = 1;
    private const int MostPending = 256; // a loop that stopped reading does not grow the queue without end
    // XButtonEvent on 64-bit Linux: type at 0, x and y at 64 and 68, button at 84.
    private const int TypeOffset = 0, XOffset = 64, YOffset = 68, ButtonOffset = 84;

    private static readonly object Gate = new();
    private static readonly Queue<PointerButtonChange> Pending = new();
    private static nint _display, _previousPress, _previousRelease;

    /// <summary>True while the hook is installed.</summary>
    public static bool IsActive => _display != 0;

    /// <summary>Installs the hook on the connection of the current GL context (the window's); false when there is
    /// none to hook (another window system, no GLX), and the window then reads the button once a frame.</summary>
    public static bool TryInstall()
    {
        if (IsActive) return true;
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == 0) return false;
            var hook = (nint)(delegate* unmanaged<nint, nint, nint, int>)&OnWireEvent;
            _previousPress = XESetWireToEvent(display, ButtonPress, hook);
            _previousRelease = XESetWireToEvent(display, ButtonRelease, hook);
            _display = display;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Puts the connection's own conversion back; called before the window closes.</summary>
    public static void Remove()
    {
        if (!IsActive) return;
        XESetWireToEvent(_display, ButtonPress, _previousPress);
        XESetWireToEvent(_display, ButtonRelease, _previousRelease);
        _display = 0;
        lock (Gate) Pending.Clear();
    }

    /// <summary>Takes the oldest change not yet taken, in window pixels (origin top-left).</summary>
    public static bool TryTake(out PointerButtonChange change)
    {
        lock (Gate) return Pending.TryDequeue(out change);
    }

    // Runs inside Xlib with the connection locked: it converts, records and returns, and calls nothing of Xlib.
    [UnmanagedCallersOnly]
    private static int OnWireEvent(nint display, nint converted, nint wire)
    {
        var type = *(byte*)wire & 0x7f;
        var previous = type == ButtonPress ? _previousPress : _previousRelease;
        var result = ((delegate* unmanaged<nint, nint, nint, int>)previous)(display, converted, wire);
        if (result == 0) return result;
        var kind = *(int*)(converted + TypeOffset);
        if ((kind == ButtonPress || kind == ButtonRelease) && *(uint*)(converted + ButtonOffset) == PrimaryButton)
        {
            var at = new Vector2(*(int*)(converted + XOffset), *(int*)(converted + YOffset));
            lock (Gate)
                if (Pending.Count < MostPending) Pending.Enqueue(new PointerButtonChange(kind == ButtonPress, at));
        }
        return result;
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern nint XESetWireToEvent(nint display, int eventNumber, nint proc);
}
