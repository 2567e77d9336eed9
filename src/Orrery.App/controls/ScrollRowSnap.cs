using System.Numerics;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// Brings a released picker column to rest with its nearest row exactly on the marker, once the
/// glide has slowed down.
public class ScrollRowSnap : Component
{
    /// Glide speed (canvas units per second) below which the column stops gliding and snaps.
    public const float SnapSpeed = 260f;
    private const float SnapRate = 14f;

    public ScrollView? view;
    public ZorvanVerticalScroller? column;

    protected override void OnFrame(FrameTime time)
    {
        if (view?.Content is not { } content || column?.center is not { } marker || view.IsDragging) return;
        if (MathF.Abs(view.Velocity) > SnapSpeed || column.elements.Length == 0) return;
        var offset = marker.Transform.WorldPosition.Y - NearestRowY(column.elements, marker.Transform.WorldPosition.Y);
        if (MathF.Abs(offset) < 0.01f) return;
        view.StopMovement();
        var scale = content.Parent?.Transform.WorldScale.Y ?? 1f;
        var step = MathF.Abs(offset) < 0.5f ? offset : offset * MathF.Min(1f, time.Delta * SnapRate);
        content.Position += new Vector2(0, step / (scale == 0 ? 1 : scale));
    }

    private static float NearestRowY(Node[] rows, float markerY)
    {
        var best = rows[0].Transform.WorldPosition.Y;
        foreach (var row in rows)
        {
            var y = row.Transform.WorldPosition.Y;
            if (MathF.Abs(markerY - y) < MathF.Abs(markerY - best)) best = y;
        }
        return best;
    }
}
