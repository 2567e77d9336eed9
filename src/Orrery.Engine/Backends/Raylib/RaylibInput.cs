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

    private static bool IsControl(bool sawControl) =>
        sawControl || RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);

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
        // Keys and characters come in two queues: each character is placed at the key press that typed it,
        // so Tab then "45" in one frame stay in that order (the text goes to the field Tab moves to).
        var typed = TypedCharacters();
        var nextTyped = 0;
        bool sawControl = false, sawShift = false;
        for (var key = (KeyboardKey)RL.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)RL.GetKeyPressed())
        {
            if (Map(key) is { } pressed) input.AddKey(pressed);
            else if (IsPaste(key, sawControl, sawShift)) input.AddPasted(RL.GetClipboardText_());
            else if (key == KeyboardKey.A && IsControl(sawControl)) input.AddKey(Key.SelectAll);
            else if (!IsModifier(key) && !sawControl && nextTyped < typed.Count) AddTyped(input, typed[nextTyped++]);
            sawControl |= key is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            sawShift |= key is KeyboardKey.LeftShift or KeyboardKey.RightShift;
        }
        foreach (var (from, to) in Keys)
            if (RL.IsKeyPressedRepeat(from)) input.AddKey(to);
        // Characters of held keys and of composed input have no press of their own: they come last, in order.
        while (nextTyped < typed.Count) AddTyped(input, typed[nextTyped++]);
    }

    private static List<int> TypedCharacters()
    {
        var typed = new List<int>();
        for (var codepoint = RL.GetCharPressed(); codepoint != 0; codepoint = RL.GetCharPressed()) typed.Add(codepoint);
        return typed;
    }

    private static void AddTyped(InputState input, int codepoint)
    {
        if (codepoint > 0xFFFF) foreach (var c in char.ConvertFromUtf32(codepoint)) input.AddTyped(c);
        else input.AddTyped((char)codepoint);
    }

    private static bool IsModifier(KeyboardKey key) => key is KeyboardKey.LeftShift or KeyboardKey.RightShift
        or KeyboardKey.LeftControl or KeyboardKey.RightControl or KeyboardKey.LeftAlt or KeyboardKey.RightAlt
        or KeyboardKey.LeftSuper or KeyboardKey.RightSuper or KeyboardKey.CapsLock;
}
