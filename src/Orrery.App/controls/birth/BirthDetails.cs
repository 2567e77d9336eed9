namespace Orrery.App.Controls;

/// A birth as a form hands it on: the local date and time, the place (decimal degrees, north and east
/// positive) and the offset from UTC in force there at that moment (hours, minutes as the fraction).
public sealed record BirthDetails(int Day, int Month, int Year, int Hour, int Minute, float Latitude, float Longitude,
    float OffsetAtBirth, string PlaceName, string TimeZoneId);
