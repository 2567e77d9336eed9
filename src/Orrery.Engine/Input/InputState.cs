using System.Numerics;
using System.Text;

namespace Orrery.Engine.Input;

/// <summary>Input of one frame, in canvas units (origin bottom-left, y up). A backend fills it before each frame.</summary>
public sealed class InputState
{
    /// <summary>An empty state for components outside a running loop.</summary>
    public static readonly InputState None = new();

    private readonly List<Key> _keys = new();
    private readonly List<InputEvent> _events = new();
    private readonly List<PointerButtonChange> _buttons = new();
    private readonly StringBuilder _typed = new();
    private string _typedText = "";
    private bool _isTypedTextStale;
    private string _pastedText = "";

    /// <summary>Pointer position on the canvas.</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>Pointer movement since the previous frame, canvas units.</summary>
    public Vector2 PointerDelta { get; private set; }
    /// <summary>Horizontal pointer movement since the previous frame, canvas units (positive to the right).</summary>
    public float HorizontalMovement => PointerDelta.X;
    /// <summary>The primary button is held.</summary>
    public bool IsPointerDown { get; private set; }
    /// <summary>The primary button went down this frame.</summary>
    public bool WasPointerPressed { get; private set; }
    /// <summary>The primary button went up this frame.</summary>
    public bool WasPointerReleased { get; private set; }
    /// <summary>Wheel movement this frame in notches, positive away from the user.</summary>
    public float Wheel { get; private set; }
    /// <summary>Keys pressed this frame, in order.</summary>
    public IReadOnlyList<Key> KeysPressed => _keys;
    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText
    {
        get
        {
            if (_isTypedTextStale) { _typedText = _typed.ToString(); _isTypedTextStale = false; }
            return _typedText;
        }
    }

    /// <summary>Key presses and typed or pasted text of this frame in the order they happened: Tab then "45"
    /// typed straight after it stay in that order, so the text can go to the field Tab moved to.</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    /// <summary>Marks an event of <see cref="Events"/> as used; a key taken so leaves <see cref="KeysPressed"/> too.</summary>
    public void TakeEvent(int index)
    {
        var taken = _events[index];
        if (taken.IsTaken) return;
        _events[index] = taken with { IsTaken = true };
        if (taken.Key is { } key) _keys.Remove(key);
    }

    /// <summary>Text pasted this frame (Ctrl+V), as one line: line breaks and tabs become spaces.</summary>
    public string PastedText => _pastedText;

    /// <summary>True when the user did anything this frame: moved the pointer, pressed or released it, turned the
    /// wheel, pressed a key or typed.</summary>
    public bool HasActivity => PointerDelta != Vector2.Zero || _buttons.Count > 0 || Wheel != 0 || _keys.Count > 0 || _typed.Length > 0;

    /// <summary>Whether a key was pressed this frame.</summary>
    public bool WasKeyPressed(Key key) => _keys.Contains(key);

    /// <summary>The presses and releases of this frame in the order they happened, each where it happened;
    /// a quick tap gives a press and a release in one frame, and a frame may hold several taps.</summary>
    public IReadOnlyList<PointerButtonChange> PointerButtons => _buttons;

    /// <summary>Starts a new frame from polled state: the pointer is where it is now and whether the button is
    /// held; a change of the button since the last frame becomes one press or release at the pointer.</summary>
    public void BeginFrame(Vector2 pointer, bool isPointerDown, float wheel)
    {
        BeginFrame(pointer, wheel);
        if (isPointerDown != IsPointerDown) AddPointerButton(isPointerDown, pointer);
    }

    /// <summary>Starts a new frame for a backend that reports each press and release
    /// (<see cref="AddPointerButton"/>); the button stays as the last change left it.</summary>
    public void BeginFrame(Vector2 pointer, float wheel)
    {
        PointerDelta = pointer - PointerPosition;
        PointerPosition = pointer;
        WasPointerPressed = WasPointerReleased = false;
        _buttons.Clear();
        Wheel = wheel;
        _keys.Clear();
        _events.Clear();
        _pastedText = "";
        if (_typed.Length > 0) { _typed.Clear(); _isTypedTextStale = true; }
    }

    /// <summary>Records a press or a release of this frame, after the ones recorded before it; a change to the
    /// state the button is already in is ignored.</summary>
    public void AddPointerButton(bool isDown, Vector2 position)
    {
        if (isDown == IsPointerDown) return;
        _buttons.Add(new PointerButtonChange(isDown, position));
        IsPointerDown = isDown;
        if (isDown) WasPointerPressed = true;
        else WasPointerReleased = true;
    }

    /// <summary>Takes a key pressed this frame, so steps that run after this one do not see it (one handler
    /// answers it); false when it was not pressed.</summary>
    public bool TakeKey(Key key)
    {
        if (!_keys.Remove(key)) return false;
        var index = _events.FindIndex(e => e.Key == key && !e.IsTaken);
        if (index >= 0) _events[index] = _events[index] with { IsTaken = true };
        return true;
    }

    /// <summary>Records a key pressed this frame, after the events recorded before it.</summary>
    public void AddKey(Key key)
    {
        _keys.Add(key);
        _events.Add(new InputEvent(key, ""));
    }

    /// <summary>Records text pasted this frame; other control characters are dropped.</summary>
    public void AddPasted(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var line = new StringBuilder(text.Length);
        foreach (var c in text.Replace("\r\n", "\n"))
        {
            if (c is '\r' or '\n' or '\t') line.Append(' ');
            else if (!char.IsControl(c)) line.Append(c);
        }
        var pasted = line.ToString().Trim();
        _pastedText += pasted;
        AddText(pasted);
    }

    /// <summary>Records a character typed this frame; control characters are ignored.</summary>
    public void AddTyped(char c)
    {
        if (char.IsControl(c)) return;
        _typed.Append(c);
        _isTypedTextStale = true;
        AddText(c.ToString());
    }

    // Characters typed one after another make one text event.
    private void AddText(string text)
    {
        if (text.Length == 0) return;
        if (_events.Count > 0 && _events[^1] is { Key: null, IsTaken: false } last) _events[^1] = last with { Text = last.Text + text };
        else _events.Add(new InputEvent(null, text));
    }
}
