using System.Numerics;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Turns the frame's pointer input into widget events through the ray query: enter/exit as the topmost
/// receiver changes, down/up/click for presses, begin-drag/drag/end-drag past the drag threshold, wheel.
/// A drag taken by another receiver than the press cancels the press (no click). Pressing selects the pressed
/// widget (buttons show the selected tint, input fields take the keyboard).</summary>
public sealed class PointerDispatcher
{
    private readonly FrameLoop _loop;
    private readonly PointerEvent _event = new();
    private readonly List<Node> _hoverChain = new();
    private readonly List<Node> _newChain = new();
    private IPointerListener? _downTarget, _clickTarget, _dragTarget;
    private bool _isDragging;

    internal PointerDispatcher(FrameLoop loop) => _loop = loop;

    /// <summary>Pointer travel (canvas units) after which a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 20f;
    /// <summary>The node pressed last (selected): a button or input field, or null.</summary>
    public Node? Selected { get; set; }
    /// <summary>The topmost receiver under the pointer this frame.</summary>
    public Node? Hovered { get; private set; }
    /// <summary>A drag is in progress.</summary>
    public bool IsDragging => _isDragging;

    internal void Dispatch()
    {
        var input = _loop.Input;
        var from = input.PointerPosition - input.PointerDelta;
        var buttons = input.PointerButtons;
        // Each press and release is handled where it happened, in order, so one frame may carry a whole click.
        for (var i = 0; i < buttons.Count; i++)
        {
            var change = buttons[i];
            var hit = MoveTo(change.Position, from);
            if (change.IsDown) Press(hit, change.Position);
            else Release(hit);
            from = change.Position;
        }
        var now = MoveTo(input.PointerPosition, from);
        if (input.Wheel != 0f && Find(now, PointerEventKind.Wheel) is { } wheel)
        {
            _event.Wheel = input.Wheel;
            Send(wheel, PointerEventKind.Wheel);
        }
    }

    /// <summary>The nearest listener from a node upwards that takes a kind of event, or null.</summary>
    public static IPointerListener? Find(Node? from, PointerEventKind kind)
    {
        for (var n = from; n is not null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IPointerListener l && components[i].IsActive && l.Accepts(kind)) return l;
        }
        return null;
    }

    // The pointer travels to a point: hover follows it and a held press moves (and may become a drag).
    private Node? MoveTo(Vector2 at, Vector2 from)
    {
        var hit = PointerRay.Topmost(_loop.Roots, at)?.Node;
        _event.Position = at;
        _event.Delta = at - from;
        _event.Hit = hit;
        _event.Wheel = 0;
        UpdateHover(hit);
        Move(at);
        return hit;
    }

    private void Press(Node? hit, Vector2 at)
    {
        _event.PressPosition = at;
        _downTarget = Find(hit, PointerEventKind.Down);
        _clickTarget = Find(hit, PointerEventKind.Click);
        _dragTarget = Find(hit, PointerEventKind.BeginDrag);
        _isDragging = false;
        Selected = SelectableOf(_clickTarget ?? _downTarget);
        if (_downTarget is not null) Send(_downTarget, PointerEventKind.Down);
        if (_dragTarget is not null) Send(_dragTarget, PointerEventKind.DragArm);
    }

    private void Move(Vector2 at)
    {
        if (_dragTarget is null) return;
        if (!_isDragging)
        {
            if (Vector2.Distance(at, _event.PressPosition) < DragThreshold) return;
            _isDragging = true;
            if (_downTarget is not null && _downTarget != _dragTarget) Send(_downTarget, PointerEventKind.Up);
            if (_downTarget != _dragTarget) _downTarget = null;
            if (_clickTarget != _dragTarget) _clickTarget = null;
            Send(_dragTarget, PointerEventKind.BeginDrag);
        }
        if (_event.Delta != Vector2.Zero) Send(_dragTarget, PointerEventKind.Drag);
    }

    private void Release(Node? hit)
    {
        if (_isDragging && _dragTarget is not null) Send(_dragTarget, PointerEventKind.EndDrag);
        if (_downTarget is not null) Send(_downTarget, PointerEventKind.Up);
        if (_clickTarget is not null && !_isDragging && Find(hit, PointerEventKind.Click) == _clickTarget)
            Send(_clickTarget, PointerEventKind.Click);
        _downTarget = _clickTarget = _dragTarget = null;
        _isDragging = false;
    }

    private void UpdateHover(Node? hit)
    {
        if (hit == Hovered) return;
        _newChain.Clear();
        for (var n = hit; n is not null; n = n.Parent) _newChain.Add(n);
        foreach (var old in _hoverChain)
            if (!_newChain.Contains(old)) SendTo(old, PointerEventKind.Exit);
        foreach (var now in _newChain)
            if (!_hoverChain.Contains(now)) SendTo(now, PointerEventKind.Enter);
        _hoverChain.Clear();
        _hoverChain.AddRange(_newChain);
        Hovered = hit;
    }

    private void SendTo(Node node, PointerEventKind kind)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerListener l && components[i].IsActive && l.Accepts(kind)) Send(l, kind);
    }

    private static Node? SelectableOf(IPointerListener? l) => l is ISelectable and Component c ? c.Node : null;

    private void Send(IPointerListener listener, PointerEventKind kind)
    {
        if (listener is Component { IsActive: false }) return; // hidden or switched off since the press
        try { listener.OnPointer(kind, _event); }
        catch (Exception e) { Log.Error($"{listener.GetType().Name} failed on pointer {kind}", e); }
    }
}
