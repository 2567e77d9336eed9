namespace Orrery.Engine.Tests.Backends.Raylib;

/// <summary>A test that needs a display; without one it is skipped with a message saying how to run it.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: run under xvfb-run (as .ci/run does) to include the window tests";
    }
}
