namespace Orrery.Engine.Ui;

/// <summary>The pointer events a widget can receive.</summary>
public enum PointerEventKind
{
    /// <summary>The pointer came over the node (or a descendant).</summary>
    Enter,
    /// <summary>The pointer left the node and its descendants.</summary>
    Exit,
    /// <summary>The primary button went down over the node.</summary>
    Down,
    /// <summary>The primary button went up after going down over the node (or the press was taken over by a drag).</summary>
    Up,
    /// <summary>Down and up over the same receiver without a drag taking over.</summary>
    Click,
    /// <summary>A press landed on a drag receiver: a drag may follow (scroll views stop gliding).</summary>
    DragArm,
    /// <summary>The pressed pointer moved past the drag threshold.</summary>
    BeginDrag,
    /// <summary>The pointer moved during a drag.</summary>
    Drag,
    /// <summary>The button went up during a drag.</summary>
    EndDrag,
    /// <summary>The wheel turned over the node.</summary>
    Wheel,
}
