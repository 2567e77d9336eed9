/*
 * Checks that a null, empty or unreachable display name comes back from the probe as a message
 * giving the cause and pointing to xvfb-run.
 */
using Orrery.Engine.Backends.Raylib;

namespace Orrery.Engine.Tests.Backends.Raylib;

public class DisplayProbeTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":7391", "could not connect to the display :7391")]
    public void A_missing_or_unreachable_display_is_a_clear_message_not_a_crash(string? display, string expected)
    {
        var problem = DisplayProbe.Problem(display);
        Assert.Contains(expected, problem);
        Assert.Contains("xvfb-run", problem);
    }
}
