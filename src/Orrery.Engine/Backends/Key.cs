namespace Orrery.Engine.Backends;

/// <summary>Keys the widgets react to.</summary>
public enum Key
{
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    F12,
}
