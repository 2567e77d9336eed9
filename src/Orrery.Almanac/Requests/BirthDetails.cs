using System.Diagnostics.CodeAnalysis;
namespace Orrery.Almanac.Requests;

/// <summary>One person's birth: local civil date and time, place (degrees, north and east positive)
/// and the zone's offset from UTC in hours (standard time, minutes as a fraction).</summary>
internal sealed record BirthDetails(int Day, int Month, int Year, int Hour, int Minute,
    double Latitude, double Longitude, double TimeZone)
{
    public const int MinYear = 1800;
    public const int MaxYear = 2200;

    /// <summary>The birth as a UTC moment.</summary>
    public DateTime Utc =>
        new DateTime(Year, Month, Day, Hour, Minute, 0, DateTimeKind.Utc).AddHours(-TimeZone);

    /// <summary>Reads day, month, year, hour, min, lat, lon and tzone, each name after <paramref name="prefix"/> ("p_", "s_").</summary>
    public static bool TryRead(RequestBody body, string prefix, out BirthDetails birth, [NotNullWhen(false)] out ApiError? error)
    {
        var fields = new FieldReader(body);
        var birthDate = BirthDate.Read(fields, prefix + "day", prefix + "month", prefix + "year");
        var hour = fields.Integer(prefix + "hour", 0, 23);
        var minute = fields.Integer(prefix + "min", 0, 59);
        var latitude = fields.Number(prefix + "lat", -90, 90);
        var longitude = fields.Number(prefix + "lon", -180, 180);
        var zone = fields.Number(prefix + "tzone", -14, 14);
        birth = new BirthDetails(birthDate.Day, birthDate.Month, birthDate.Year, hour, minute, latitude, longitude, zone);
        error = fields.Error;
        return error is null;
    }

    public static bool TryRead(RequestBody body, out BirthDetails birth, [NotNullWhen(false)] out ApiError? error) =>
        TryRead(body, "", out birth, out error);
}
