using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls.Places;

/// One place suggestion: shows its description, and a press on the row chooses it.
internal class DropdownPlaceDetailObject : Component
{
    public Label? txtPlaceName;
    public PlacesDetail? data;
    public Button? btnSelectPlace;
    public PlaceInputBoxPanel? placeInputBoxPanel;
    /// Shown while the keyboard points at this row.
    public Node? highlight;

    public void SetData(PlacesDetail detail, PlaceInputBoxPanel panel)
    {
        data = detail;
        placeInputBoxPanel = panel;
        if (txtPlaceName is not null) txtPlaceName.Text = detail.Description ?? "";
        btnSelectPlace?.Clicked.RemoveAll();
        btnSelectPlace?.Clicked.Add(Choose);
        SetHighlighted(false);
    }

    public void SetHighlighted(bool isHighlighted) => highlight?.SetShown(isHighlighted);

    public void Choose()
    {
        if (data is not null) placeInputBoxPanel?.ChoosePlace(data);
    }
}
