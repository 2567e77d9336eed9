namespace Orrery.Engine.Ui;

/// <summary>The visual state of a button, each with its tint.</summary>
public enum ButtonState
{
    /// <summary>Shown with no pointer on it.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>Held down by the pointer.</summary>
    Pressed,
    /// <summary>Chosen, as a tab or a toggle that is on.</summary>
    Selected,
    /// <summary>Not answering the pointer.</summary>
    Disabled,
}
