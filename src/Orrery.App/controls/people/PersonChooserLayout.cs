/*
 * Assembles the node tree and hands its parts to a PersonChooser component, which does the rest at
 * run time. Captions start empty: the component writes the pill's text and, each time the list
 * opens, copies the row template once per choice and resizes the view to fit.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls.People;

/// Builds a form's person chooser: a light pill that names the person, and the list of people that opens
/// under it. Add it after everything it may cover, so the open list is drawn over the form.
internal static class PersonChooserLayout
{
    public static readonly Vector2 PillSize = new(620, 84);
    private const float RowHeight = 92;
    /// <summary>
    /// Gives a starting view of 5 × 92 = 460; PersonChooser.OpenList caps its resize with its own
    /// literal 5, so change both together.
    /// </summary>
    private const float ListRows = 5;

    public static PersonChooser Build(Node parent, Vector2 at, PeopleChoiceMode mode, IPersonForm form)
    {
        var root = parent.Children.Add(new Node("PersonChooser") { Position = at, Size = PillSize });
        var pill = root.Children.Add(Widgets.Button("Pill", Vector2.Zero, PillSize, "", AppStyle.Navy.WithAlpha(0.85f), AppStyle.Starlight,
            fontSize: AppStyle.Body));
        pill.GetComponent<Image>()!.CornerRadius = PillSize.Y / 2;
        var caption = pill.Find("Text")!.GetComponent<Label>()!;
        EllipsisFit.AddTo(caption.Node, PillSize.X - 60);
        var list = root.Children.Add(new Node("List") { Position = new Vector2(0, -PillSize.Y / 2 - 8) });
        var view = list.Children.Add(Widgets.VerticalScroll("People", Vector2.Zero, new Vector2(PillSize.X, RowHeight * ListRows),
            AppStyle.Card, out var content));
        view.GetComponent<Image>()!.CornerRadius = 18;
        // Kept beside the scroll content, not in it, because OpenList destroys the content's
        // children before copying this row.
        var template = list.Children.Add(Row());
        list.Hide();
        // The fields are filled before AddComponent runs, as OnCreated hooks the pill and hides
        // the template through them.
        return root.AddComponent(new PersonChooser
        {
            pill = pill.GetComponent<Button>(), caption = caption, list = list, rows = content, rowTemplate = template, mode = mode,
            form = form,
        });
    }

    private static Node Row()
    {
        var row = Widgets.Button("PersonRow", Vector2.Zero, new Vector2(PillSize.X, RowHeight), "", AppStyle.Card, AppStyle.Navy,
            fontSize: AppStyle.Body);
        row.GetComponent<Image>()!.CornerRadius = 0;
        // Centred at -92 / 2 + 1 = -45, the 2-high line ends on the row's lower edge; it ignores
        // the pointer so presses there still reach the row.
        row.Children.Add(Widgets.Panel("Rule", new Vector2(0, -RowHeight / 2 + 1), new Vector2(PillSize.X - 60, 2),
            AppStyle.Slate.WithAlpha(0.18f))).GetComponent<Image>()!.ReceivesPointer = false;
        EllipsisFit.AddTo(row.Find("Text")!, PillSize.X - 60);
        return row;
    }
}
