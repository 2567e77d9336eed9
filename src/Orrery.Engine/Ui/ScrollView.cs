using System.Numerics;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Moves its <see cref="Content"/> (a child node) along one axis by dragging and the mouse wheel, with
/// inertia after release and elastic ends, and clips the content to its own rectangle. The normalised position runs
/// from 0 to 1: vertical 1 shows the top, horizontal 0 shows the left end. The content is a direct child (or sits
/// under an unmoved, unscaled viewport child); with the view's and the content's pivots at their tops (left edges
/// for horizontal views), content at local (0, 0) shows its start.</summary>
public class ScrollView : Component, IPointerListener, IClipsChildren
{
    private Vector2 _pointerStart, _contentStart, _lastPosition;
    private float _velocity;
    private bool _isDragging, _hasLastPosition;

    /// <summary>The moving child; the first child when left null.</summary>
    public Node? Content { get; set; }
    /// <summary>Vertical or horizontal.</summary>
    public ScrollAxis Axis { get; set; } = ScrollAxis.Vertical;
    /// <summary>Behaviour at the ends.</summary>
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds an elastic end takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    /// <summary>Whether the content glides on after a drag.</summary>
    public bool HasInertia { get; set; } = true;
    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;
    /// <summary>Whether the content is clipped to this node's rectangle.</summary>
    public bool IsClipping { get; set; } = true;
    /// <summary>Called with the normalised position whenever the content moved during a frame.</summary>
    public ActionList<float> PositionChanged { get; private set; } = new();

    /// <summary>Glide speed along the axis, canvas units per second.</summary>
    public float Velocity { get => _velocity; set => _velocity = value; }
    /// <summary>True while the user drags the content.</summary>
    public bool IsDragging => _isDragging;

    private bool IsVertical => Axis == ScrollAxis.Vertical;

    /// <summary>Where the content stands, 0..1 (vertical 1 = top, horizontal 0 = left); setting it moves the content.</summary>
    public float NormalizedPosition
    {
        get
        {
            if (Content is null) return 0;
            var (view, content) = Bounds();
            var hidden = content.Size - view.Size;
            if (hidden <= 0) return view.Min > content.Min ? 1 : 0;
            return (view.Min - content.Min) / hidden;
        }
        set
        {
            if (Content is null) return;
            if (Node.Loop is { } loop) LayoutPass.Run(Content, loop.Text);
            var (view, content) = Bounds();
            var hidden = content.Size - view.Size;
            var wantedMin = view.Min - value * MathF.Max(0, hidden);
            MoveContentTo(Get(Content.Position) + wantedMin - content.Min);
            _velocity = 0;
        }
    }

    /// <summary>Stops gliding at once.</summary>
    public void StopMovement() => _velocity = 0;

    /// <inheritdoc />
    public bool Accepts(PointerEventKind kind) => kind is PointerEventKind.DragArm or PointerEventKind.BeginDrag or
        PointerEventKind.Drag or PointerEventKind.EndDrag or PointerEventKind.Wheel;

    /// <inheritdoc />
    public void OnPointer(PointerEventKind kind, PointerEvent e)
    {
        if (Content is null) return;
        switch (kind)
        {
            case PointerEventKind.DragArm: _velocity = 0; break;
            case PointerEventKind.BeginDrag: BeginDrag(e); break;
            case PointerEventKind.Drag: if (_isDragging) Drag(e); break;
            case PointerEventKind.EndDrag: _isDragging = false; break;
            case PointerEventKind.Wheel: Wheel(e.Wheel); break;
        }
    }

    /// <inheritdoc />
    protected internal override void OnCreated()
    {
        if (Content is null && Node.Children.Count > 0) Content = Node.Children[0];
    }

    /// <inheritdoc />
    protected internal override void OnHidden()
    {
        _isDragging = false;
        _velocity = 0;
    }

    /// <inheritdoc />
    protected internal override void OnAfterFrame(FrameTime time)
    {
        if (Content is null || time.Delta <= 0) return;
        var position = Get(Content.Position);
        var offset = Offset(0);
        if (!_isDragging && (offset != 0 || _velocity != 0)) Glide(ref position, offset, time.Delta);
        else if (_isDragging && HasInertia)
        {
            var measured = _hasLastPosition ? (position - Get(_lastPosition)) / time.Delta : 0;
            _velocity += (measured - _velocity) * MathF.Min(1f, time.Delta * 10f);
        }
        if (!_hasLastPosition || Content.Position != _lastPosition)
        {
            var isFirst = !_hasLastPosition;
            _lastPosition = Content.Position;
            _hasLastPosition = true;
            if (!isFirst) PositionChanged.Invoke(NormalizedPosition);
        }
    }

    private void Glide(ref float position, float offset, float dt)
    {
        if (Movement == ScrollMovement.Elastic && offset != 0)
        {
            var speed = _velocity;
            position = ScrollMath.SmoothDamp(position, position + offset, ref speed, Elasticity, dt);
            _velocity = MathF.Abs(speed) < 1 ? 0 : speed;
        }
        else if (HasInertia)
        {
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(_velocity) < 1) _velocity = 0;
            position += _velocity * dt;
        }
        else _velocity = 0;
        if (Movement == ScrollMovement.Clamped)
        {
            var clamp = Offset(position - Get(Content!.Position));
            if (clamp != 0) _velocity = 0;
            position += clamp;
        }
        MoveContentTo(position);
    }

    private void BeginDrag(PointerEvent e)
    {
        _isDragging = true;
        _velocity = 0;
        _pointerStart = ToLocal(e.Position);
        _contentStart = Content!.Position;
    }

    private void Drag(PointerEvent e)
    {
        var delta = Get(ToLocal(e.Position) - _pointerStart);
        var position = Get(_contentStart) + delta;
        var offset = Offset(position - Get(Content!.Position));
        position += offset;
        if (Movement == ScrollMovement.Elastic && offset != 0)
            position -= ScrollMath.RubberDelta(offset, Get(Node.Transform.Size));
        MoveContentTo(position);
    }

    private void Wheel(float notches)
    {
        // Turning the wheel away from the user shows what lies above (vertical) or further right (horizontal).
        var step = -notches * WheelStep;
        var position = Get(Content!.Position) + step;
        if (Movement != ScrollMovement.Unrestricted) position += Offset(position - Get(Content.Position));
        _velocity = 0;
        MoveContentTo(position);
    }

    /// <summary>How far the content must move (after a move by delta) to sit inside its ends; 0 when inside.</summary>
    private float Offset(float delta)
    {
        if (Movement == ScrollMovement.Unrestricted || Content is null) return 0;
        var (view, content) = Bounds();
        var min = content.Min + delta;
        var max = min + content.Size;
        var maxOffset = view.Min + view.Size - max;
        var minOffset = view.Min - min;
        if (Axis == ScrollAxis.Vertical)
            return maxOffset > 0.001f ? maxOffset : minOffset < -0.001f ? minOffset : 0;
        return minOffset < -0.001f ? minOffset : maxOffset > 0.001f ? maxOffset : 0;
    }

    /// <summary>View and content extents along the axis in this node's space; content smaller than the view is
    /// padded about its pivot, so a short list rests at its top (vertical) or left (horizontal).</summary>
    private ((float Min, float Size) View, (float Min, float Size) Content) Bounds()
    {
        var view = (Get(Node.Transform.LocalMin), Get(Node.Transform.Size));
        var c = Content!.Transform;
        var scale = Get(c.Scale);
        var contentMin = Get(c.LocalPosition) + Get(c.LocalMin) * scale;
        var contentSize = Get(c.Size) * scale;
        if (contentSize < view.Item2)
        {
            var excess = view.Item2 - contentSize;
            contentMin -= excess * Get(c.Pivot);
            contentSize = view.Item2;
        }
        return (view, (contentMin, contentSize));
    }

    private void MoveContentTo(float position)
    {
        var p = Content!.Position;
        Content.Position = IsVertical ? new Vector2(p.X, position) : new Vector2(position, p.Y);
    }

    private Vector2 ToLocal(Vector2 canvas) => RectTransform.ToLocal(Node.Transform.WorldMatrix, canvas);

    private float Get(Vector2 v) => IsVertical ? v.Y : v.X;
}
