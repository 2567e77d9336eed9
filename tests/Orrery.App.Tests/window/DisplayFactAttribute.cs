namespace Orrery.App.Tests.Window;

/// A test that needs a display; skipped without one (.ci/run provides one through xvfb-run).
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: run under xvfb-run (as .ci/run does) to include the window tests";
    }
}
