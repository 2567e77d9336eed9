using Orrery.Engine.Backends.Raylib;

namespace Orrery.Engine.Tests.Backends.Raylib;

/// <summary>A test that needs a display; without a usable one it is skipped with a message saying why.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayProbe.Problem() is { } problem)
            Skip = "no display (run under xvfb-run, as .ci/run does, to include the window tests): " + problem;
    }
}
