using Orrery.App.Core.Birth;

namespace Orrery.App.Core.People;

/// What a saved person must be to be charted: a real date, a time on the clock, a place on the globe
/// with a known-looking zone and a plausible offset.
internal static class BirthCheck
{
    // The widest offsets any zone has used, with room for local mean time.
    private const float WidestOffset = 15f;

    /// Null when the person can be kept, else what is wrong.
    public static string? Fault(Person person)
    {
        var b = person.Birth;
        if (person.Id.Length == 0) return "an empty id";
        if (!CalendarDate.Exists(b.Year, b.Month, b.Day)) return "a date that does not exist";
        if (b.Hour is < 0 or > 23 || b.Minute is < 0 or > 59) return "a time off the clock";
        if (!(b.Latitude is >= -90 and <= 90) || !(b.Longitude is >= -180 and <= 180)) return "a place off the globe";
        if (!(MathF.Abs(b.OffsetAtBirth) <= WidestOffset)) return "an offset no zone has";
        if (b.TimeZoneId.Length == 0) return "no time zone";
        return null;
    }
}
