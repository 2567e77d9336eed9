/*
 * Builds the heading rows and the tappable rows of the contact and composite tables. Both tables
 * go through Row and Headings, which differ only in the column set passed in, so titles and cells
 * share the same edges. Text turns a column's left edge into the centre position that a label
 * needs. The texts must come in the order of the columns, and there may not be more of them than
 * columns.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Compatibility.Couple;

/// The rows of the contacts and composite tables: a faint band on every other row, text columns given by their
/// left edge and width, and a button that opens the row's meaning.
internal static class CoupleRowLayout
{
    public const float Width = CardLayout.InnerWidth;
    private const float Height = 62;
    private const float TextSize = 30;
    private static readonly Color Band = new(0.93f, 0.89f, 0.82f);

    // Contact: your point, the aspect, your partner's point, the orb.
    private static readonly Column[] ContactColumns =
        [new(8, 290, TextAlignment.Left), new(300, 170, TextAlignment.Center), new(474, 320, TextAlignment.Left), new(796, 88, TextAlignment.Right)];

    // Composite point: the point, its sign and degree, its house.
    private static readonly Column[] PointColumns =
        [new(8, 300, TextAlignment.Left), new(316, 380, TextAlignment.Left), new(704, 180, TextAlignment.Right)];

    /// <summary>
    /// The titles follow ContactColumns one for one, as do the texts in ContactRow.
    /// </summary>
    public static Node ContactHeadings() => Headings("ContactHeadings", ContactColumns, ["You", "Aspect", "Your partner", "Orb"]);

    public static Node PointHeadings() => Headings("PointHeadings", PointColumns, ["Point", "Sign", "House"]);

    /// <summary>
    /// The index counts from zero and the node names from one, so index 0 gives "Contact1".
    /// </summary>
    public static Node ContactRow(int index, string yours, string aspect, string theirs, string orb, Action open) =>
        Row("Contact" + (index + 1), index, ContactColumns, [yours, aspect, theirs, orb], open);

    public static Node PointRow(int index, string point, string sign, string house, Action open) =>
        Row("Point" + (index + 1), index, PointColumns, [point, sign, house], open);

    private static Node Row(string name, int index, Column[] columns, string[] texts, Action open)
    {
        // Odd indexes get the band: the first row is clear, the second banded, the third clear
        // again. The clear rows are panels too, so they can carry a button in the same way.
        var row = Widgets.Panel(name, Vector2.Zero, new Vector2(Width, Height), index % 2 == 1 ? Band : Color.Clear, cornerRadius: 14);
        var button = row.AddComponent(new Button { HighlightedColor = Color.White, PressedColor = new Color(0.9f, 0.9f, 0.9f) });
        button.Clicked.Add(open);
        for (var i = 0; i < texts.Length; i++)
        {
            // The first column is navy. The second is bronze only in the table with four columns,
            // where it holds the aspect; in the composite table it holds the sign and stays slate
            // like the rest.
            var color = i == 0 ? AppStyle.Navy : i == 1 && columns.Length == 4 ? AppStyle.Bronze : AppStyle.Slate;
            Text(row, "Column" + (i + 1), columns[i], texts[i], color, i == 0 ? FontWeight.Bold : FontWeight.Regular);
        }
        return row;
    }

    private static Node Headings(string name, Column[] columns, string[] titles)
    {
        var row = new Node(name) { Size = new Vector2(Width, 44) };
        for (var i = 0; i < titles.Length; i++)
            Text(row, "Heading" + (i + 1), columns[i], titles[i], AppStyle.Bronze, FontWeight.Bold).FontSize = AppStyle.Caption;
        return row;
    }

    private static Label Text(Node row, string name, Column column, string text, Color color, FontWeight weight)
    {
        // Labels are placed by their centre, measured from the middle of the row, while columns
        // are given from its left edge. The aspect column at 300 with width 170 has its centre at
        // 300 + 85 = 385 from the left, so x becomes 385 - Width / 2.
        var node = row.Children.Add(Widgets.Label(name, new Vector2(column.Left + column.Width / 2 - Width / 2, 0),
            new Vector2(column.Width, row.Size.Y), text, TextSize, weight, column.Alignment, color));
        var label = node.GetComponent<Label>()!;
        // Rows have a fixed height, so a long text must stay on one line.
        label.Wrap = TextWrap.None;
        return label;
    }

    /// <summary>
    /// Left and Width are in the row's units, with Left counted from the row's left edge.
    /// </summary>
    private readonly record struct Column(float Left, float Width, TextAlignment Alignment);
}
