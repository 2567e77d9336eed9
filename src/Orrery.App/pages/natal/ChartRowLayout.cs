/*
 * Builds the nodes for the planet, house and aspect tables: data rows, heading rows and the aspect
 * template. A row method starts from Row, which makes the panel with its button and band, then
 * calls Text and Icon to add one child per column and hands those children to the row's component,
 * whose SetData fills them later. Headings reads the same column arrays, so a changed column moves
 * its title and its cells together. Cells and titles are tied to columns by array position alone.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// The rows of the three chart tables and their column headings, as wide as a card's inside.
/// Columns are given by their left edge and width; every other row has a faint band.
internal static class ChartRowLayout
{
    /// <summary>
    /// Column edges are measured across this width. The widest set, the planet columns, ends at 772
    /// + 116 = 888, so a narrower row would leave the last cell sticking out on the right.
    /// </summary>
    public const float Width = CardLayout.InnerWidth;
    public const float Height = 64;
    private const float TextSize = 32;
    private const float IconSize = 54;
    private static readonly Color Band = new(0.93f, 0.89f, 0.82f);

    // Planet: icon, name, degree, sign icon, minutes and seconds, house, retrograde mark.
    private static readonly Column[] PlanetColumns =
    [
        new(0, 56, TextAlignment.Center), new(70, 226, TextAlignment.Left), new(300, 76, TextAlignment.Right),
        new(394, 64, TextAlignment.Center), new(474, 178, TextAlignment.Left), new(660, 100, TextAlignment.Center),
        new(772, 116, TextAlignment.Center),
    ];
    // House: title, degree, sign icon, minutes and seconds.
    private static readonly Column[] HouseColumns =
    [
        new(10, 360, TextAlignment.Left), new(390, 90, TextAlignment.Right), new(500, 64, TextAlignment.Center),
        new(584, 200, TextAlignment.Left),
    ];
    // Aspect: the two planets around the aspect, then the orb.
    private static readonly Column[] AspectColumns =
    [
        new(8, 196, TextAlignment.Left), new(206, 226, TextAlignment.Center), new(440, 196, TextAlignment.Left),
        new(640, 244, TextAlignment.Right),
    ];

    /// <summary>
    /// Takes a zero-based index: 0 gives "PlanetRow1" with no band, 1 gives "PlanetRow2" with the
    /// faint one. The cells are created while the initializer runs, so they are already children of
    /// the row when the component is added. Texts stay empty and icons without a picture until data
    /// is set.
    /// </summary>
    public static Node PlanetRow(int index)
    {
        var row = Row("PlanetRow" + (index + 1), index);
        var c = PlanetColumns;
        var planet = row.AddComponent(new PlanetaryDetailObject
        {
            imgPlanetIcon = Icon(row, "PlanetIcon", c[0]),
            txtPlanetName = Text(row, "PlanetName", c[1], AppStyle.Navy, FontWeight.Bold),
            txtPlanetDegree = Text(row, "Degree", c[2], AppStyle.Slate),
            imgSignIcon = Icon(row, "SignIcon", c[3]),
            txtMinutesSeconds = Text(row, "MinutesSeconds", c[4], AppStyle.Slate),
            txtHouse = Text(row, "House", c[5], AppStyle.Slate),
            txtRetrograde = Text(row, "Retrograde", c[6], AppStyle.Slate),
        });
        return planet.Node;
    }

    /// <summary>
    /// Works as PlanetRow does, with four cells. The field txtPlanetName holds the house's title
    /// here, because HouseCuspDetailsObject writes it there.
    /// </summary>
    public static Node HouseRow(int index)
    {
        var row = Row("HouseRow" + (index + 1), index);
        var c = HouseColumns;
        row.AddComponent(new HouseCuspDetailsObject
        {
            txtPlanetName = Text(row, "Title", c[0], AppStyle.Navy, FontWeight.Bold),
            txtPlanetDegree = Text(row, "Degree", c[1], AppStyle.Slate),
            imgSignIcon = Icon(row, "SignIcon", c[2]),
            txtMinutesSeconds = Text(row, "MinutesSeconds", c[3], AppStyle.Slate),
        });
        return row;
    }

    /// The template copied once per aspect; kept hidden.
    public static AspectsContainerDetailsObject AspectRow()
    {
        // Index 0 leaves the template without a band; ChartTables.FillAspects stripes each copy by
        // its own place in the list.
        var row = Row("AspectRow", 0);
        var c = AspectColumns;
        var aspect = row.AddComponent(new AspectsContainerDetailsObject
        {
            txtAspectingPlanetName = Text(row, "AspectingPlanet", c[0], AppStyle.Navy, FontWeight.Bold),
            txtAspectType = Text(row, "AspectType", c[1], AppStyle.Bronze),
            txtAspectedPlanetName = Text(row, "AspectedPlanet", c[2], AppStyle.Navy, FontWeight.Bold),
            txtOrb = Text(row, "Orb", c[3], AppStyle.Slate),
        });
        // The template itself holds no aspect, so it must not appear in the table. FillAspects
        // calls Show on each copy for the same reason.
        row.Hide();
        return aspect;
    }

    /// <summary>
    /// One title per column, in column order; the icon column gets an empty one so that "Planet"
    /// still lands over the names.
    /// </summary>
    public static Node PlanetHeadings() => Headings("PlanetHeadings", PlanetColumns, ["", "Planet", "Deg", "Sign", "Min Sec", "House", "Retro"]);

    public static Node HouseHeadings() => Headings("HouseHeadings", HouseColumns, ["House", "Deg", "Sign", "Min Sec"]);

    public static Node AspectHeadings() => Headings("AspectHeadings", AspectColumns, ["Planet", "Aspect", "Planet", "Orb"]);

    /// The faint band on every other row, counted from the first.
    public static void Stripe(Node row, int index)
    {
        // Index 0 is clear, 1 banded, 2 clear again. Both cases set the colour, so a row can be
        // striped anew for another index without keeping its old band.
        if (row.GetComponent<Image>() is { } image) image.Color = index % 2 == 1 ? Band : Color.Clear;
    }

    private static Node Row(string name, int index)
    {
        var row = Widgets.Panel(name, Vector2.Zero, new Vector2(Width, Height), Color.Clear, cornerRadius: 14);
        row.GetComponent<Image>()!.ReceivesPointer = false;
        MeaningRows.AddButton(row);
        Stripe(row, index);
        return row;
    }

    /// <summary>
    /// Loops over the titles and not the columns, so there may be fewer titles than columns but not
    /// more, or the column lookup throws.
    /// </summary>
    private static Node Headings(string name, Column[] columns, string[] titles)
    {
        var row = new Node(name) { Size = new Vector2(Width, 44) };
        for (var i = 0; i < titles.Length; i++)
        {
            var label = Text(row, "Heading" + (i + 1), columns[i], AppStyle.Bronze, FontWeight.Bold);
            label.Text = titles[i];
            // Replaces the row text size that Text has just set.
            label.FontSize = AppStyle.Caption;
        }
        return row;
    }

    /// <summary>
    /// Children are placed by their middle, measured from the row's middle, so the column's left
    /// edge is converted: a column at 300 with width 76 has its middle at 338, and half the row's
    /// width is then taken off. The label is as tall as the row it is given, 64 in a data row and
    /// 44 in a heading. Wrapping is off to keep each cell on one line.
    /// </summary>
    private static Label Text(Node row, string name, Column column, Color color, FontWeight weight = FontWeight.Regular)
    {
        var node = row.Children.Add(Widgets.Label(name, new Vector2(column.Left + column.Width / 2 - Width / 2, 0),
            new Vector2(column.Width, row.Size.Y), "", TextSize, weight, column.Alignment, color));
        var label = node.GetComponent<Label>()!;
        label.Wrap = TextWrap.None;
        return label;
    }

    /// <summary>
    /// Centres a square of 54 in the column by the same conversion as Text. The column's alignment
    /// plays no part, and its width only moves the middle, so a column narrower than 54 would let
    /// the icon spill over its neighbours.
    /// </summary>
    private static Image Icon(Node row, string name, Column column)
    {
        var node = row.Children.Add(Widgets.Picture(name, new Vector2(column.Left + column.Width / 2 - Width / 2, 0),
            new Vector2(IconSize, IconSize), null, ImageFit.PreserveAspect));
        var image = node.GetComponent<Image>()!;
        image.ReceivesPointer = false;
        return image;
    }

    /// <summary>
    /// Left counts from the row's left edge, not from its middle; Text and Icon do the conversion.
    /// </summary>
    private readonly record struct Column(float Left, float Width, TextAlignment Alignment);
}
