using System.Runtime;

namespace Orrery.Atlas.Places;

/// <summary>Runs work that allocates much and keeps nearly all of it with no collection midway:
/// each one would only copy survivors, which here are almost everything.</summary>
internal static class QuietHeap
{
    public static T Run<T>(long bytes, Func<T> work)
    {
        var isQuiet = false;
        try
        {
            isQuiet = GC.TryStartNoGCRegion(bytes);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // Too large for this heap's configuration, or some other caller holds such a region.
        }
        try
        {
            return work();
        }
        finally
        {
            if (isQuiet)
                End();
        }
    }

    private static void End()
    {
        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The region already ended: another thread allocated past it, which collected as usual.
        }
    }
}
