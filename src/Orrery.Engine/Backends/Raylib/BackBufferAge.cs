using System.Runtime.InteropServices;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>How many frames old the window's back buffer is when a frame begins (GLX_EXT_buffer_age): 1 means it
/// still holds the last frame, so only what changed needs drawing; 0 means unknown, and the frame is drawn whole.</summary>
internal static class BackBufferAge
{
    private const int BackBufferAgeAttribute = 0x20F4;
    private const int RendererName = 0x1F01;
    private static bool _isUnavailable;
    private static bool? _isSoftwareRenderer;

    /// <summary>True for Mesa's software rasterisers, whose back buffer is a plain image that a swap copies to the
    /// window and leaves unchanged (they do not report a buffer age).</summary>
    public static bool IsSoftwareRenderer => _isSoftwareRenderer ??= ReadIsSoftware();

    private static bool ReadIsSoftware()
    {
        try
        {
            var name = Marshal.PtrToStringAnsi(glGetString(RendererName)) ?? "";
            return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The age of the current GL context's back buffer, 0 when unknown.</summary>
    public static uint Current()
    {
        if (_isUnavailable) return 0;
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0 || !HasExtension(display)) return Unavailable();
            glXQueryDrawable(display, drawable, BackBufferAgeAttribute, out var age);
            return age;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Unavailable();
        }
    }

    private static uint Unavailable()
    {
        _isUnavailable = true;
        return 0;
    }

    private static bool? _hasExtension;

    private static bool HasExtension(nint display) =>
        _hasExtension ??= Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, 0))?.Split(' ').Contains("GLX_EXT_buffer_age") == true;

    [DllImport("libGL.so.1")]
    private static extern nint glGetString(int name);

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDrawable();

    [DllImport("libGL.so.1")]
    private static extern nint glXQueryExtensionsString(nint display, int screen);

    [DllImport("libGL.so.1")]
    private static extern void glXQueryDrawable(nint display, nint drawable, int attribute, out uint value);
}
