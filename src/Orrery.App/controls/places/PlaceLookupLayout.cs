using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls.Places;

/// The place field and its suggestion list: the list hangs under the field and is added last, so it is
/// drawn over whatever the form shows below the field.
internal static class PlaceLookupLayout
{
    public const float RowHeight = 100;
    public const float FieldHeight = 110;
    private const float ListHeight = 4 * RowHeight;
    private const float ListGap = 6;
    private const float RowFont = 34;
    public const string NoMatchText = "No place found — try another spelling";

    /// Adds the field (frame "PlaceField", box "PlaceInput") centred at <paramref name="fieldAt"/> and the list
    /// ("PlaceList") to <paramref name="parent"/>; returns the panel, already wired to the field.
    public static PlaceInputBoxPanel Build(Node parent, Vector2 fieldAt, float width, string placeholder = "City, town or village")
    {
        var box = Widgets.InputField("PlaceInput", Vector2.Zero, new Vector2(width, FieldHeight), placeholder, AppStyle.Card,
            AppStyle.Navy, fontSize: 40);
        var field = box.GetComponent<InputField>()!;
        // As long as a saved birth's place may be.
        field.CharacterLimit = Core.People.Person.PlaceLimit;
        parent.Children.Add(FieldBoxLayout.Wrap("PlaceField", fieldAt, box, FieldHeight * 0.15f));
        var lookup = parent.Children.Add(new Node("PlaceList") { Position = fieldAt - new Vector2(0, FieldHeight / 2 + ListGap) });
        var view = lookup.Children.Add(Widgets.VerticalScroll("Suggestions", Vector2.Zero, new Vector2(width, ListHeight), AppStyle.Card,
            out var content));
        view.GetComponent<Image>()!.CornerRadius = 18;
        // At the field's right end while the list is open.
        var close = lookup.Children.Add(Widgets.Button("CloseButton", new Vector2(width / 2 - 52, FieldHeight / 2 + ListGap),
            new Vector2(64, 64), "×",
            AppStyle.Navy, AppStyle.Starlight, fontSize: 44));
        close.GetComponent<Image>()!.CornerRadius = 32;
        var spinner = lookup.Children.Add(SpinnerLayout.Build());
        spinner.Position = close.Position;
        spinner.Size = new Vector2(60, 60);
        var noMatch = lookup.Children.Add(NoMatchLine(width));
        var template = lookup.Children.Add(Row(width));
        var panel = lookup.AddComponent(new PlaceInputBoxPanel
        {
            placeDropdownPrefab = template.GetComponent<DropdownPlaceDetailObject>(), inputPlaceOfBirth = field,
            scrollviewPlaces = view.GetComponent<ScrollView>(), placesListContainer = content,
            btnClosePlaceList = close.GetComponent<Button>(), searchSpinner = spinner,
            noPlaceFound = noMatch,
        });
        field.TextChanged.Add(_ => panel.SearchPlaces());
        // The list's close button and the search spinner take the same spot while they show.
        FieldClearButton.AddTo(box, () => close.IsShownSelf || spinner.IsShownSelf);
        template.Hide();
        view.Hide();
        close.Hide();
        spinner.Hide();
        noMatch.Hide();
        return panel;
    }

    // Where the list would hang; a tap puts it away.
    private static Node NoMatchLine(float width)
    {
        var line = Widgets.Panel("NoPlaceFound", new Vector2(0, -RowHeight / 2), new Vector2(width, RowHeight), AppStyle.Card,
            cornerRadius: 18);
        line.Children.Add(Widgets.Label("Text", Vector2.Zero, new Vector2(width - 60, RowHeight), NoMatchText, RowFont,
            alignment: TextAlignment.Left, color: AppStyle.Slate));
        line.AddComponent(new Button());
        return line;
    }

    private static Node Row(float width)
    {
        var size = new Vector2(width, RowHeight);
        var row = Widgets.Panel("PlaceRow", Vector2.Zero, size, AppStyle.Card);
        var highlight = row.Children.Add(Widgets.Panel("Highlight", Vector2.Zero, size, AppStyle.Bronze.WithAlpha(0.2f)));
        highlight.GetComponent<Image>()!.ReceivesPointer = false;
        row.Children.Add(Widgets.Panel("Rule", new Vector2(0, -RowHeight / 2 + 1), new Vector2(width - 60, 2),
            AppStyle.Slate.WithAlpha(0.18f))).GetComponent<Image>()!.ReceivesPointer = false;
        var name = row.Children.Add(Widgets.Label("Name", new Vector2(0, 0), new Vector2(width - 60, RowHeight), "", RowFont,
            alignment: TextAlignment.Left, color: AppStyle.Navy));
        name.GetComponent<Label>()!.Wrap = TextWrap.None;
        row.AddComponent(new DropdownPlaceDetailObject
        {
            txtPlaceName = name.GetComponent<Label>(), btnSelectPlace = row.AddComponent(new Button()), highlight = highlight,
        });
        highlight.Hide();
        return row;
    }
}
