using System.Runtime.InteropServices;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>What the window gives back when it comes to rest (nothing has happened for a few seconds, so nobody
/// waits on a frame): the textures of pictures not drawn for a while, the managed heap's free space, and the native
/// heap's free pages. Pictures let go are uploaded (and drawn) again when next shown, within a frame.</summary>
internal static class RestTrim
{
    /// <summary>A texture not drawn for this long belongs to a page left behind, or to a still layer already painted.</summary>
    public static readonly TimeSpan UnusedTextureAge = TimeSpan.FromSeconds(5);

    /// <summary>How often a window that keeps resting trims again: timers, the embedded services and the resting frames
    /// still allocate a little (tens of kilobytes a second), which would otherwise pile up until the next collection.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    /// <summary>Called each time the window comes to rest, and every <see cref="Interval"/> while it rests (a
    /// trim takes some 10–20 ms, when nothing is drawn).</summary>
    public static void Run(RaylibTextures textures)
    {
        textures.ReleaseUnusedFor(UnusedTextureAge);
        // Aggressive: compacts every generation, the large objects too, and decommits what is left free.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    // glibc keeps freed memory for the next allocation; a resting window has none coming, so its free pages go back.
    private static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): nothing to trim this way.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
