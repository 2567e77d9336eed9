namespace Orrery.TestSupport;

/// A window test that sends real input through xdotool: skipped with the reason when there is no display or
/// no xdotool (.ci/run provides both), so a run without them shows the test as skipped, not passed.
public sealed class InputFactAttribute : FactAttribute
{
    public InputFactAttribute()
    {
        if (new DisplayFactAttribute().Skip is { } noDisplay) Skip = noDisplay;
        else if (!XdoTool.IsInstalled) Skip = "xdotool is not installed (.ci/run installs it), so no real input can be sent";
    }
}
