using Orrery.Engine.Drawing;

namespace Orrery.Engine.Backends;

/// <summary>What the window shows now: the last drawn frame's commands and letterbox. A frame that would draw the
/// same again need not be drawn, since the screen still holds it.</summary>
public sealed class ShownFrame
{
    private readonly StillLayer _commands = new();
    private Letterbox _box;
    private bool _wasWindowWide;
    private bool _isValid;

    /// <summary>True when <paramref name="drawing"/> in <paramref name="box"/> is what the screen shows already; keeps
    /// it as shown otherwise. A hidden window forgets, so it draws again once it is seen.</summary>
    public bool IsSame(DrawList drawing, Letterbox box, bool isHidden)
    {
        if (isHidden)
        {
            _isValid = false;
            return false;
        }
        var isSame = !_commands.Update(drawing.Commands) && _isValid && box == _box && drawing.IsWindowWide == _wasWindowWide;
        (_box, _wasWindowWide, _isValid) = (box, drawing.IsWindowWide, true);
        return isSame;
    }
}
