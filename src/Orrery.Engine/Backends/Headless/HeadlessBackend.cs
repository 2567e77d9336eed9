using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Input;
using Orrery.Engine.Services;

namespace Orrery.Engine.Backends.Headless;

/// <summary>A complete backend that draws nothing: input is scripted through its methods and the last frame's
/// drawing is kept for inspection.</summary>
public sealed class HeadlessBackend : IBackend
{
    // Keys and characters in one queue, so a frame gets them in the order they were sent.
    private readonly Queue<(Key? Key, char Typed)> _keysAndTyped = new();
    private string? _pasted;
    private Vector2 _pointer = new(-1, -1);
    private readonly Queue<PointerButtonChange> _buttons = new();
    private bool _isPointerDown;
    private float _wheel;

    /// <summary>Every text put on the clipboard, oldest first.</summary>
    public List<string> CopiedTexts { get; } = [];

    /// <summary>A clipboard that keeps what is copied in <see cref="CopiedTexts"/>.</summary>
    public Services.Desktop.Clipboard Clipboard => _clipboard ??= new Services.Desktop.Clipboard(CopiedTexts.Add);

    private Services.Desktop.Clipboard? _clipboard;

    /// <summary>A headless backend measuring text with the given measurer; by default the window's font measurer,
    /// so text wraps as it does on screen (fixed-width when no font is installed).</summary>
    public HeadlessBackend(ITextMeasurer? text = null) => Text = text ?? DefaultMeasurer();

    /// <summary>The window's font measurer, or the fixed-width one when no font can be found.</summary>
    public static ITextMeasurer DefaultMeasurer()
    {
        try { return Drawing.Skia.SkiaTextMeasurer.Default; }
        catch (Exception e)
        {
            Log.Warn($"headless text falls back to fixed-width measuring: {e.Message}");
            return FixedWidthMeasurer.Instance;
        }
    }

    /// <inheritdoc />
    public ITextMeasurer Text { get; }
    /// <inheritdoc />
    public bool IsCloseRequested { get; set; }
    /// <summary>Whether the loop is told the window rests (decoration holds still); set by tests.</summary>
    public bool IsResting { get; set; }
    /// <summary>Number of frames presented.</summary>
    public long FramesPresented { get; private set; }
    /// <summary>The drawing of the last frame (the loop's list, valid until the next frame).</summary>
    public DrawList? LastDrawing { get; private set; }

    /// <summary>What the stand-in window shows: the canvas until <see cref="Resize"/>.</summary>
    public WindowArea Window { get; private set; } = WindowArea.Canvas;

    /// <summary>Gives the stand-in window a size in pixels, seen by the loop from the next frame on.</summary>
    public void Resize(int width, int height) => Window = WindowArea.Of(Math.Max(1, width), Math.Max(1, height));

    /// <summary>Puts the pointer at a canvas point for the next frame.</summary>
    public void MovePointer(Vector2 canvasPoint) => _pointer = canvasPoint;
    /// <summary>Presses or releases the primary button where the pointer is, delivered with the next frame.</summary>
    public void SetPointerDown(bool isDown)
    {
        if (isDown == _isPointerDown) return;
        _isPointerDown = isDown;
        _buttons.Enqueue(new PointerButtonChange(isDown, _pointer));
    }

    /// <summary>Presses and releases at a canvas point before the next frame (a click shorter than a frame);
    /// several taps may wait for one frame.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        _pointer = canvasPoint;
        SetPointerDown(false);
        SetPointerDown(true);
        SetPointerDown(false);
    }

    /// <summary>Turns the wheel by notches during the next frame.</summary>
    public void TurnWheel(float notches) => _wheel += notches;
    /// <summary>Presses a key during the next frame.</summary>
    public void PressKey(Key key) => _keysAndTyped.Enqueue((key, '\0'));
    /// <summary>Pastes text during the next frame, as Ctrl+V does in the window.</summary>
    public void Paste(string text) => _pasted = text;
    /// <summary>Types characters during the next frame.</summary>
    public void Type(string text)
    {
        foreach (var c in text) _keysAndTyped.Enqueue((null, c));
    }

    /// <inheritdoc />
    public void ReadInput(InputState input)
    {
        input.BeginFrame(_pointer, _wheel);
        while (_buttons.TryDequeue(out var change)) input.AddPointerButton(change.IsDown, change.Position);
        _wheel = 0;
        while (_keysAndTyped.TryDequeue(out var next))
            if (next.Key is { } key) input.AddKey(key);
            else input.AddTyped(next.Typed);
        input.AddPasted(_pasted);
        _pasted = null;
    }

    /// <inheritdoc />
    public void Present(DrawList drawing)
    {
        LastDrawing = drawing;
        FramesPresented++;
    }
}
