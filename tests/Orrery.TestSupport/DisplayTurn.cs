namespace Orrery.TestSupport;

/// One window test at a time on a display, across every test process: the engine's and the application's test
/// assemblies run side by side on one virtual display, which has one pointer and one keyboard, so a click or a drag
/// one test sends could otherwise land in another's window or be moved under it.
public static class DisplayTurn
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    /// Waits for the display's turn; disposing the result gives the turn back. Call and dispose on one thread.
    public static IDisposable Take()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        var mutex = new Mutex(false, @"Global\orrery-display-" + new string(display.Where(char.IsLetterOrDigit).ToArray()));
        try
        {
            if (!mutex.WaitOne(Patience))
                throw new TimeoutException($"another window test held the display for {Patience.TotalMinutes:0} minutes");
        }
        catch (AbandonedMutexException)
        {
            // A test process that ended while holding the turn gives it up this way; the turn is ours now.
        }
        ParkPointer(display);
        return new Turn(mutex);
    }

    // The pointer stays where the last test left it, which may be over a button of the window this test opens (every
    // test window opens in the display's middle), lighting it between two pictures that should match. It waits in
    // the display's corner instead, outside every such window.
    private static void ParkPointer(string display)
    {
        if (display.Length > 0 && XdoTool.IsInstalled) XdoTool.Run("mousemove", "0", "0");
    }

    private sealed class Turn(Mutex mutex) : IDisposable
    {
        public void Dispose()
        {
            mutex.ReleaseMutex();
            mutex.Dispose();
        }
    }
}
