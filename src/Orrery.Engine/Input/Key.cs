namespace Orrery.Engine.Input;

/// <summary>Keys the widgets react to.</summary>
public enum Key
{
    /// <summary>The Backspace key.</summary>
    Backspace,
    /// <summary>The Delete key.</summary>
    Delete,
    /// <summary>Enter, on the main keys or the keypad.</summary>
    Enter,
    /// <summary>The Escape key.</summary>
    Escape,
    /// <summary>The Tab key.</summary>
    Tab,
    /// <summary>The left arrow.</summary>
    Left,
    /// <summary>The right arrow.</summary>
    Right,
    /// <summary>The up arrow.</summary>
    Up,
    /// <summary>The down arrow.</summary>
    Down,
    /// <summary>The Home key.</summary>
    Home,
    /// <summary>The End key.</summary>
    End,
    /// <summary>The F12 function key.</summary>
    F12,
    /// <summary>Ctrl+A: select all of a text field's text.</summary>
    SelectAll,
}
