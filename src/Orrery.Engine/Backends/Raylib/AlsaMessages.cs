using System.Runtime.InteropServices;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>The ALSA library prints a few dozen lines to the terminal when a machine has no sound card; the
/// window says it once, in one line, itself. This routes ALSA's messages to a handler that drops them.</summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Silences ALSA's own messages; called before the audio device opens. Without ALSA nothing happens.</summary>
    public static void Silence()
    {
        try { snd_lib_error_set_handler((nint)(delegate* unmanaged<nint, int, nint, int, nint, void>)&Drop); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: nothing prints.
        }
    }

    // The handler is variadic in C; the extra arguments are simply not read.
    [UnmanagedCallersOnly]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(nint handler);
}
