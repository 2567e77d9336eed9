using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// One picker column: a clipping scroll view whose rows are labels named by their values, a
/// marker at the view's middle, and the components that measure, scale and settle the rows.
internal static class DateColumnLayout
{
    public const float RowSpacing = 84;
    public const float ViewHeight = 380;
    private const float RowFont = 50;

    public static DateColumn Build(Node parent, string name, Vector2 middle, float width,
        IReadOnlyList<string> values, int startRow)
    {
        var view = parent.Children.Add(Widgets.Panel(name, middle + new Vector2(0, ViewHeight / 2), new Vector2(width, ViewHeight), Color.Clear));
        view.Transform.Pivot = new Vector2(0.5f, 1f);
        // Half a view of room above the first row and below the last, so either can reach the marker.
        var content = view.Children.Add(new Node("Content")
        {
            Size = new Vector2(width, ViewHeight + (values.Count - 1) * RowSpacing),
            Transform = { Pivot = new Vector2(0.5f, 1f) },
            Position = new Vector2(0, startRow * RowSpacing),
        });
        var rows = new Node[values.Count];
        for (var i = 0; i < values.Count; i++)
            rows[i] = content.Children.Add(Widgets.Label(values[i], new Vector2(0, -(ViewHeight / 2 + i * RowSpacing)),
                new Vector2(width, RowSpacing), values[i], RowFont, FontWeight.Bold, color: AppStyle.Slate));
        var marker = view.Children.Add(new Node("Center") { Position = new Vector2(0, -ViewHeight / 2) });
        var column = view.AddComponent(new DateColumn
        {
            elements = rows, center = marker, hitAreaColor = AppStyle.Card.WithAlpha(0.01f),
        });
        var scroll = view.AddComponent(new ScrollView { Content = content, Axis = ScrollAxis.Vertical });
        view.AddComponent(new ScrollRowSnap { view = scroll, column = column });
        return column;
    }
}
