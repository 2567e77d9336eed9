using System.Globalization;
using Orrery.App.Controls.Places;
using Orrery.App.Core.Birth;
using Orrery.App.Service.Records;
using Orrery.App.Service;

namespace Orrery.App.Controls.Birth;

/// Puts a saved birth into a form's entries as if the user had typed it and chosen its place, or empties
/// them; and dims the hour and minute while the time is unknown.
internal static class BirthFormFill
{
    public static void Fill(BirthEntryForm form, BirthDetails birth)
    {
        form.calendar?.SetDate(birth.Day, birth.Month, birth.Year);
        form.hoursInput?.SetTextWithoutNotify(birth.IsTimeKnown ? Two(birth.Hour) : "");
        form.minutesInput?.SetTextWithoutNotify(birth.IsTimeKnown ? Two(birth.Minute) : "");
        form.Reading = birth.Reading;
        form.placeInputBoxPanel?.ShowChosen(birth.PlaceName);
        form.PlaceChosen(new LocationData { Lat = birth.Latitude, Lng = birth.Longitude }, birth.PlaceName);
        form.ZoneKnown(birth.TimeZoneId);
        form.SetTimeUnknown(!birth.IsTimeKnown);
        form.Messages.Clear();
    }

    public static void Clear(BirthEntryForm form)
    {
        form.hoursInput?.SetTextWithoutNotify("");
        form.minutesInput?.SetTextWithoutNotify("");
        form.Reading = RepeatedTimeReading.Earlier;
        form.placeInputBoxPanel?.ShowChosen("");
        form.PlaceUnchosen();
        form.SetTimeUnknown(false);
        form.Messages.Clear();
    }

    public static void ShowTimeFields(BirthEntryForm form)
    {
        var isKnown = !form.IsTimeUnknown;
        foreach (var field in new[] { form.hoursInput, form.minutesInput })
        {
            if (field is null) continue;
            field.IsInteractable = isKnown;
            // A faded box says the field does not count while the time is unknown.
            if (field.Node.GetComponent<Engine.Ui.Image>() is { } box) box.Alpha = isKnown ? 1f : 0.35f;
        }
    }

    private static string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);
}
