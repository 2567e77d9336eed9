using Orrery.App.Service.Records;

namespace Orrery.App.Controls.Places;

/// The form a place look-up serves: it hears when the typed place stops being a chosen one, when a place is chosen,
/// and whether that place's time zone was found.
internal interface IPlaceForm
{
    void PlaceUnchosen();

    void PlaceChosen(LocationData location, string name);

    void ZoneKnown(string zoneId);

    void ZoneFailed();
}
