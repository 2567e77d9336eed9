using Orrery.App.Controls.Places;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Service.Records;
using Orrery.App.Service;

namespace Orrery.App.Controls.Birth;

/// Turns a form's entries into the birth: the offset in force at the place at that moment, the later one
/// when a time that came twice is read as the second; with the time unknown, the offset at noon.
internal static class BirthReading
{
    public static BirthDetails? Read(int day, int month, int year, int hour, int minute, bool isTimeUnknown,
        RepeatedTimeReading reading, LocationData place, string placeName, string zoneId)
    {
        if (isTimeUnknown) (hour, minute) = (BirthDetails.UnknownTimeHour, 0);
        if (!OffsetAtBirth.System.TryHours(zoneId, year, month, day, hour, minute, out var offset)) return null;
        var change = ClockChange.At(zoneId, year, month, day, hour, minute);
        var isLater = !isTimeUnknown && change.Kind == ClockChangeKind.Repeated && reading == RepeatedTimeReading.Later;
        if (isLater) offset = change.After / 3600f;
        return new BirthDetails(day, month, year, hour, minute, place.Lat, place.Lng, offset, placeName, zoneId)
        {
            IsTimeKnown = !isTimeUnknown,
            Reading = isLater ? RepeatedTimeReading.Later : RepeatedTimeReading.Earlier,
        };
    }
}
