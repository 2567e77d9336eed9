using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// One column of the date picker: finds the row nearest the centre marker, whose object name is
/// the column's value, and draws the rows smaller the farther they are from the marker.
internal class DateColumn : Component
{
    public const string HitAreaName = "HitArea";
    public static readonly Vector2 HitAreaSize = new(294, 180);

    public Node[] elements = [];
    public Node? center;
    public float[] distReposition = [];
    public float[] distance = [];
    public int elementLength;
    public string result = "1";

    /// Colour of the rows' hit areas: black at alpha 0.01 unless the layout matches its background,
    /// where overlapping areas would otherwise show as faint boxes.
    public Color hitAreaColor = new(0f, 0f, 0f, 0.01f);

    /// How much a row that cannot be chosen keeps of its colour's alpha.
    public const float DimmedAlpha = 0.28f;

    private int _enabledRows = int.MaxValue;
    private Color[]? _rowColors;

    public string GetResults() => result;

    /// How many rows from the top can be chosen; the rows past them are dimmed and a released column or a
    /// tap never rests on them (the day column in a short month).
    public int EnabledRows
    {
        get => Math.Min(_enabledRows, elements.Length);
        set
        {
            if (value == _enabledRows) return;
            _enabledRows = value;
            Dim();
        }
    }

    /// Whether the row at this index can be chosen.
    public bool IsRowEnabled(int row) => row < EnabledRows;

    /// True once the rows have been placed apart by their list (a column never shown yet is not).
    public bool IsLaidOut => elements.Length < 2 || elements[0].Transform.WorldPosition != elements[1].Transform.WorldPosition;

    /// True while the column is neither dragged nor gliding.
    public bool IsSettled => (View is not { } view || (!view.IsDragging && MathF.Abs(view.Velocity) < ScrollRowSnap.SnapSpeed))
        && Node.GetComponent<ScrollRowSnap>() is not { IsGlidingToTap: true };

    /// Brings the row of a value onto the marker at once and makes it the result; false when no row has that name.
    public bool ScrollTo(string value)
    {
        var row = Array.Find(elements, e => e.Name == value);
        if (row?.Parent is not { } content || center is null) return false;
        View?.StopMovement();
        Node.GetComponent<ScrollRowSnap>()?.CancelTap();
        var scale = content.Parent?.Transform.WorldScale.Y ?? 1f;
        var offset = center.Transform.WorldPosition.Y - row.Transform.WorldPosition.Y;
        content.Position += new Vector2(0, offset / (scale == 0 ? 1 : scale));
        result = value;
        return true;
    }

    private ScrollView? View => elements.Length > 0 ? elements[0].Parent?.Parent?.GetComponent<ScrollView>() : null;

    /// Scale of a row at a distance from the marker: full on it, 0.4 at 200 units, never below 0.3.
    public static float ScaleAt(float rowDistance) => MathF.Max(0.3f, 1f / (rowDistance * 1.5f / 200f + 1f));

    private void Dim()
    {
        _rowColors ??= elements.Select(e => e.GetComponent<Label>()?.Color ?? Color.White).ToArray();
        for (var i = 0; i < elements.Length && i < _rowColors.Length; i++)
            if (elements[i].GetComponent<Label>() is { } label)
                label.Color = IsRowEnabled(i) ? _rowColors[i] : _rowColors[i].WithAlpha(_rowColors[i].A * DimmedAlpha);
    }

    // Nearly invisible surfaces, so a drag that starts anywhere on a row moves the column.
    protected override void OnCreated()
    {
        foreach (var row in elements)
        {
            var hit = new Node(HitAreaName) { Position = Vector2.Zero, Size = HitAreaSize };
            hit.AddComponent(new Image { Color = hitAreaColor });
            row.Children.Add(hit);
        }
    }

    protected override void OnShown()
    {
        elementLength = elements.Length;
        distance = new float[elementLength];
        distReposition = new float[elementLength];
    }

    protected override void OnFrame(FrameTime time)
    {
        if (elements.Length == 0 || center is null) return;
        var n = Math.Min(elementLength, elements.Length);
        var markerY = center.Transform.WorldPosition.Y;
        var nearest = float.MaxValue;
        for (var i = 0; i < n; i++)
        {
            distReposition[i] = markerY - elements[i].Transform.WorldPosition.Y;
            distance[i] = MathF.Abs(distReposition[i]);
            var s = ScaleAt(distance[i]);
            elements[i].Transform.Scale = new Vector2(s, s);
            if (distance[i] < nearest) nearest = distance[i];
        }
        // On a tie the later row wins.
        for (var i = 0; i < n; i++)
            if (distance[i] == nearest) result = elements[i].Name;
    }
}
