using System.Numerics;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// Brings a released picker column to rest with its nearest row exactly on the marker, once the
/// glide has slowed down; a tap on a row (no drag) glides that row onto the marker instead. Rows the column
/// has dimmed are never rested on, and a tap on one does nothing.
internal class ScrollRowSnap : Component, IPointerListener
{
    /// Glide speed (canvas units per second) below which the column stops gliding and snaps.
    public const float SnapSpeed = 260f;
    private const float SnapRate = 14f;

    public ScrollView? view;
    public DateColumn? column;

    private Node? _tapped;

    /// True while a tapped row is still gliding to the marker.
    public bool IsGlidingToTap => _tapped is not null;

    public void CancelTap() => _tapped = null;

    public bool Accepts(PointerEventKind kind) => kind == PointerEventKind.Click;

    // The row nearest the tap: hit areas overlap, so the topmost one under the pointer may be a neighbour.
    public void OnPointer(PointerEventKind kind, PointerEvent e)
    {
        if (column is null || column.elements.Length == 0) return;
        var row = NearestRow(column.elements, column.elements.Length, e.Position.Y);
        if (column.IsRowEnabled(Array.IndexOf(column.elements, row))) _tapped = row;
    }

    protected override void OnFrame(FrameTime time)
    {
        if (view?.Content is not { } content || column?.center is not { } marker) return;
        if (view.IsDragging) _tapped = null;
        if (view.IsDragging || MathF.Abs(view.Velocity) > SnapSpeed || column.elements.Length == 0) return;
        var markerY = marker.Transform.WorldPosition.Y;
        var offset = markerY - (_tapped ?? NearestRow(column.elements, Math.Max(1, column.EnabledRows), markerY)).Transform.WorldPosition.Y;
        if (MathF.Abs(offset) < 0.01f)
        {
            _tapped = null;
            return;
        }
        view.StopMovement();
        var scale = content.Parent?.Transform.WorldScale.Y ?? 1f;
        var step = MathF.Abs(offset) < 0.5f ? offset : offset * MathF.Min(1f, time.Delta * SnapRate);
        content.Position += new Vector2(0, step / (scale == 0 ? 1 : scale));
    }

    private static Node NearestRow(Node[] rows, int count, float y)
    {
        var best = rows[0];
        for (var i = 1; i < count && i < rows.Length; i++)
            if (MathF.Abs(y - rows[i].Transform.WorldPosition.Y) < MathF.Abs(y - best.Transform.WorldPosition.Y)) best = rows[i];
        return best;
    }
}
