using System.Runtime.InteropServices;

namespace Orrery.Almanac.Charts;

/// <summary>Lowers the calling thread's scheduling priority where the system allows it (Linux: its nice value), so
/// that on a busy machine the threads answering requests run first. The runtime's own thread priorities do
/// nothing on Linux. Anywhere else, or when refused, nothing changes.</summary>
internal static class BackgroundPriority
{
    private const int PrioProcess = 0;   // with a thread id, the one thread
    private const int Niceness = 10;

    public static void LowerCurrentThread()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = SetPriority(PrioProcess, GetThreadId(), Niceness); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}
