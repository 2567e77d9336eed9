using Orrery.Engine.Drawing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Orrery.Engine.Input;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>Reads the window's mouse, wheel and keyboard into a frame's input, in canvas units.</summary>
internal static class RaylibInput
{
    private static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.F12, Key.F12),
    ];

    private static Key? Map(KeyboardKey key)
    {
        foreach (var (from, to) in Keys)
            if (from == key) return to;
        return null;
    }

    // A modifier counts when held now or pressed earlier in this frame's queue: a quick Ctrl+V can press and
    // release both keys between two frames.
    private static bool IsPaste(KeyboardKey key, bool sawControl, bool sawShift)
    {
        var isControl = sawControl || RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
        var isShift = sawShift || RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
        return (isControl && key == KeyboardKey.V) || (isShift && key == KeyboardKey.Insert);
    }

    public static void Read(InputState input, Letterbox box)
    {
        var pointer = box.ToCanvas(RL.GetMousePosition());
        if (X11ButtonEvents.IsActive)
        {
            input.BeginFrame(pointer, RL.GetMouseWheelMove());
            while (X11ButtonEvents.TryTake(out var change)) input.AddPointerButton(change.IsDown, box.ToCanvas(change.Position));
        }
        else input.BeginFrame(pointer, RL.IsMouseButtonDown(MouseButton.Left), RL.GetMouseWheelMove());
        // The queue keeps a press whose release came in the same frame; held keys come back as repeats.
        bool sawControl = false, sawShift = false;
        for (var key = (KeyboardKey)RL.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)RL.GetKeyPressed())
        {
            if (Map(key) is { } pressed) input.AddKey(pressed);
            else if (IsPaste(key, sawControl, sawShift)) input.AddPasted(RL.GetClipboardText_());
            sawControl |= key is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            sawShift |= key is KeyboardKey.LeftShift or KeyboardKey.RightShift;
        }
        foreach (var (from, to) in Keys)
            if (RL.IsKeyPressedRepeat(from)) input.AddKey(to);
        for (var codepoint = RL.GetCharPressed(); codepoint != 0; codepoint = RL.GetCharPressed())
        {
            if (codepoint > 0xFFFF) foreach (var c in char.ConvertFromUtf32(codepoint)) input.AddTyped(c);
            else input.AddTyped((char)codepoint);
        }
    }
}
