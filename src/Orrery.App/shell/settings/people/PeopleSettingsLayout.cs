/*
 * Builds the saved people section as three layers under one root: the list, the edit form and the
 * delete confirmation. Build creates the PeopleSettingsPanel first, so that Row, EditPanel and
 * Confirm can supply its fields, and attaches it once they are set. The list has a node of its
 * own, which lets the panel swap it for the form without hiding the root. One row is built as a
 * template, and the panel copies it for each person.
 */
using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Settings.People;

/// The People section of the settings page: a light card listing the saved people (a scrolling list of rows,
/// each with Edit and Delete), the confirmation that asks before a delete, and the birth form that edits a person
/// on the night sky. No behaviour: <see cref="PeopleSettingsPanel"/>.
internal static class PeopleSettingsLayout
{
    private const float Inner = 860;
    private const float RowHeight = 150;
    private static readonly Color ButtonFill = new(0.93f, 0.89f, 0.82f);

    public static Node Build(out PeopleSettingsPanel panel)
    {
        var root = new Node("PeopleSettingsPanel") { Size = new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight) };
        panel = new PeopleSettingsPanel();
        var list = root.Children.Add(new Node("List") { Size = root.Size });
        var card = list.Children.Add(Widgets.Panel("Card", new Vector2(0, 10), new Vector2(960, 1420), AppStyle.Card, 40));
        card.Children.Add(Widgets.Label("Title", new Vector2(0, 640), new Vector2(Inner, 80), "People", AppStyle.Title, FontWeight.Bold,
            color: AppStyle.Slate));
        var view = card.Children.Add(Widgets.VerticalScroll("Rows", new Vector2(0, 580), new Vector2(Inner + 40, 1250), Color.Clear,
            out var content));
        // The scroll view's clear background takes no pointer input.
        view.GetComponent<Image>()!.ReceivesPointer = false;
        panel.emptyText = card.Children.Add(Widgets.Label("Empty", new Vector2(0, 420), new Vector2(Inner, 120), PeopleSettingsPanel.EmptyText,
            AppStyle.Body, alignment: TextAlignment.Top, color: AppStyle.Slate)).GetComponent<Label>();
        // The template hangs on the card and not in the scrolled content, because Refresh destroys
        // every child of the content and would take the template with it.
        panel.rowTemplate = card.Children.Add(Row());
        (panel.listPanel, panel.rows) = (list, content);
        // EditPanel also sets panel.editForm, which OnCreated needs in order to wire the save
        // button, so it has to run before the panel is attached.
        panel.editPanel = root.Children.Add(EditPanel(panel));
        panel.confirmPanel = root.Children.Add(Confirm(panel));
        root.AddComponent(panel);
        root.Hide();
        return root;
    }

    private static Node Row()
    {
        // PeopleSettingsPanel finds the parts of each copy by the names "Name", "Birth", "Edit"
        // and "Delete" and does not check for null, so renaming one here makes filling a row
        // throw.
        var row = Widgets.Panel("PersonRow", Vector2.Zero, new Vector2(Inner, RowHeight), Color.Clear);
        // A hairline 2 high, centred at -74, so it lies along the row's bottom edge at -75.
        row.Children.Add(Widgets.Panel("Rule", new Vector2(0, -RowHeight / 2 + 1), new Vector2(Inner, 2), AppStyle.Slate.WithAlpha(0.18f)));
        // Long names and places end in an ellipsis clear of the buttons.
        var name = row.Children.Add(Widgets.Label("Name", new Vector2(-150, 28), new Vector2(Inner - 300, 56), "", AppStyle.Body,
            FontWeight.Bold, TextAlignment.Left, AppStyle.Navy));
        EllipsisFit.AddTo(name);
        var birth = row.Children.Add(Widgets.Label("Birth", new Vector2(-150, -28), new Vector2(Inner - 300, 50), "", AppStyle.Caption,
            alignment: TextAlignment.Left, color: AppStyle.Slate));
        EllipsisFit.AddTo(birth);
        // Centred at 430 - 215 = 215, the button spans 150 to 280. The texts end at -150 + 280 =
        // 130, which keeps 20 clear, and Delete begins at 290.
        row.Children.Add(Widgets.Button("Edit", new Vector2(Inner / 2 - 215, 0), new Vector2(130, 76), "Edit", ButtonFill, AppStyle.Slate,
            fontSize: AppStyle.Caption + 3));
        // Centred at 360 and 140 wide, it ends at 430, flush with the row's right edge.
        row.Children.Add(Widgets.Button("Delete", new Vector2(Inner / 2 - 70, 0), new Vector2(140, 76), "Delete", AppStyle.Navy,
            AppStyle.Starlight, fontSize: AppStyle.Caption + 3));
        return row;
    }

    // The form that edits a person: their name on top, then the birth entries, and SAVE.
    private static Node EditPanel(PeopleSettingsPanel panel)
    {
        var edit = Widgets.Picture("EditPanel", Vector2.Zero, new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight), Pages.Shared.PageArt.ChoiceSky);
        SkyCoverLayout.AddStars(edit);
        // The form itself has no name field here, so the field and its message are added below and
        // handed to the form, which then checks the name along with the birth.
        panel.editForm = BirthFormLayout.BuildPerson(edit, new BirthFormSetup { Title = "Edit birth details", Caption = "SAVE", People = null });
        var box = Widgets.InputField("NameInput", Vector2.Zero, new Vector2(620, 84), "Name", AppStyle.Card, AppStyle.Navy, fontSize: 36);
        edit.Children.Add(FieldBoxLayout.Wrap("NameField", new Vector2(0, 625), box, 12));
        panel.editForm.nameInput = box.GetComponent<InputField>()!;
        // The limit comes from Person, so the field follows the model's own bound on a name's
        // length.
        panel.editForm.nameInput.CharacterLimit = Core.People.Person.NameLimit;
        var message = edit.Children.Add(Widgets.Label("NameMessage", new Vector2(0, 568), new Vector2(620, 36), "", AppStyle.Caption,
            FontWeight.Bold, color: BirthFormLayout.MessageColor));
        // Hidden while there is nothing to report; the form receives the label through
        // Messages.Name.
        message.Hide();
        panel.editForm.Messages.Name = message.GetComponent<Label>();
        edit.Hide();
        return edit;
    }

    // A dimmed veil over the list with the question and two answers.
    private static Node Confirm(PeopleSettingsPanel panel)
    {
        // As large as the page and added after the list, so it lies over the rows while the
        // question is open.
        var veil = Widgets.Panel("Confirm", Vector2.Zero, new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight), AppStyle.Navy.WithAlpha(0.7f));
        var card = veil.Children.Add(Widgets.Panel("Card", Vector2.Zero, new Vector2(860, 420), AppStyle.Card, 40));
        // Left empty because the wording depends on the person; AskDelete fills it in before
        // showing the veil.
        panel.confirmText = card.Children.Add(Widgets.Label("Question", new Vector2(0, 80), new Vector2(760, 180), "", AppStyle.Body,
            color: AppStyle.Slate)).GetComponent<Label>();
        panel.keepButton = card.Children.Add(Widgets.Button("Keep", new Vector2(-190, -110), new Vector2(320, 96), "Keep", ButtonFill,
            AppStyle.Slate, fontSize: AppStyle.Body)).GetComponent<Button>();
        // Has no handler yet: AskDelete attaches one for the person in question each time it
        // opens.
        panel.confirmDelete = card.Children.Add(Widgets.Button("DeleteButton", new Vector2(190, -110), new Vector2(320, 96), "Delete",
            AppStyle.Bronze, AppStyle.Starlight, fontSize: AppStyle.Body)).GetComponent<Button>();
        veil.Hide();
        return veil;
    }
}
