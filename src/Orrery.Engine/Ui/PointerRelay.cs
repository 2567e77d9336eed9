using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Hands the pointer events of its node to actions added in code or the layout: down, up, click, enter,
/// exit, begin-drag, drag and end-drag. It takes only the kinds that have actions, so a relay with just down and
/// exit actions leaves drags to a scroll view above it.</summary>
public class PointerRelay : Component, IPointerListener
{
    /// <summary>The button went down over the node.</summary>
    public ActionList<PointerEvent> Down { get; private set; } = new();
    /// <summary>The button went up after going down over the node.</summary>
    public ActionList<PointerEvent> Up { get; private set; } = new();
    /// <summary>Down and up over the node.</summary>
    public ActionList<PointerEvent> Click { get; private set; } = new();
    /// <summary>The pointer came over the node.</summary>
    public ActionList<PointerEvent> Enter { get; private set; } = new();
    /// <summary>The pointer left the node.</summary>
    public ActionList<PointerEvent> Exit { get; private set; } = new();
    /// <summary>A drag began on the node (the pointer moved past the drag threshold).</summary>
    public ActionList<PointerEvent> BeginDrag { get; private set; } = new();
    /// <summary>The pointer moved during the drag.</summary>
    public ActionList<PointerEvent> Drag { get; private set; } = new();
    /// <summary>The drag ended.</summary>
    public ActionList<PointerEvent> EndDrag { get; private set; } = new();

    /// <inheritdoc />
    public bool Accepts(PointerEventKind kind) => kind switch
    {
        PointerEventKind.DragArm => Drag.Count + BeginDrag.Count + EndDrag.Count > 0,
        _ => ListOf(kind) is { Count: > 0 },
    };

    /// <inheritdoc />
    public void OnPointer(PointerEventKind kind, PointerEvent e) => ListOf(kind)?.Invoke(e);

    private ActionList<PointerEvent>? ListOf(PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => Down,
        PointerEventKind.Up => Up,
        PointerEventKind.Click => Click,
        PointerEventKind.Enter => Enter,
        PointerEventKind.Exit => Exit,
        PointerEventKind.BeginDrag => BeginDrag,
        PointerEventKind.Drag => Drag,
        PointerEventKind.EndDrag => EndDrag,
        _ => null,
    };
}
