namespace Orrery.App.Core.Birth;

/// A birth as it goes from a form to the chart requests and to the page that shows it, and as a saved
/// person keeps it: the local date and time, the place (decimal degrees, north and east positive, with
/// its name as chosen and its zone id) and the offset from UTC in force there at that moment (hours,
/// minutes as the fraction). Two births are the same chart when all their values are equal.
internal sealed record BirthDetails(int Day, int Month, int Year, int Hour, int Minute, float Latitude, float Longitude,
    float OffsetAtBirth, string PlaceName, string TimeZoneId)
{
    /// The local time a chart is cast for when the time of birth is not known.
    public const int UnknownTimeHour = 12;

    /// False when the person does not know the time: the chart is cast for noon and nothing that hangs on
    /// the time (houses, angles) is shown.
    public bool IsTimeKnown { get; init; } = true;

    /// Which of two readings a time that happened twice at the place (clocks went back) was given.
    public RepeatedTimeReading Reading { get; init; } = RepeatedTimeReading.Earlier;

    /// The same birth with its time unknown: cast for 12:00 local time at the place.
    public BirthDetails WithUnknownTime(float offsetAtNoon) =>
        this with { Hour = UnknownTimeHour, Minute = 0, OffsetAtBirth = offsetAtNoon, IsTimeKnown = false };
}

/// The reading of a local time that happened twice, the first time before the clocks went back or the second.
internal enum RepeatedTimeReading
{
    Earlier,
    Later,
}
