namespace Orrery.Engine.Ui;

/// <summary>The visual state of a button, each with its tint.</summary>
public enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
