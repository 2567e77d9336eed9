using Orrery.Engine.Drawing;
using Orrery.Engine.Input;

namespace Orrery.Engine.Backends;

/// <summary>Where the loop gets its input and sends its drawing: the desktop window or the headless stand-in.</summary>
public interface IBackend
{
    /// <summary>Measures text for layout; the same one draws it.</summary>
    ITextMeasurer Text { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool IsCloseRequested { get; }

    /// <summary>Fills the frame's input, called at the start of every frame.</summary>
    void ReadInput(InputState input);

    /// <summary>Shows the frame's drawing, called at the end of every frame.</summary>
    void Present(DrawList drawing);

    /// <summary>True while the window rests: nothing but decoration has changed and no input came for a while,
    /// so decoration holds still and an unchanged frame need not be drawn. Read by the loop after the input.</summary>
    bool IsResting => false;

    /// <summary>What the window shows of the canvas plane now, bars included; the canvas alone by default.</summary>
    WindowArea Window => WindowArea.Canvas;

    /// <summary>The clipboard that copied text goes to; none by default.</summary>
    Services.Desktop.Clipboard Clipboard => Services.Desktop.Clipboard.None;
}
