using NodaTime;
using Orrery.Engine.Services.Time;

namespace Orrery.App.Core;

/// Standard (winter) offsets of time zones from NodaTime's own tz database, so results do not
/// depend on the machine's zone files. Read at the moment given, else now.
internal static class ZoneOffsets
{
    /// The device's zone as the system has it (the engine maps it to its IANA id, or to a fixed zone at its
    /// base offset): what a scene's collaborators carry unless a test gives a fixed one.
    public static DateTimeZone SystemDeviceZone() => new Zones().Device;

    /// The device's standard offset from UTC in hours (daylight saving never added); -5 when the zone
    /// cannot be read.
    public static float DeviceStandardHours(Func<DateTimeZone> deviceZone, Instant? at = null)
    {
        try
        {
            return (float)StandardOffset(deviceZone(), at).TotalHours;
        }
        catch (Exception)
        {
            return DefaultHours;
        }
    }

    private const float DefaultHours = -5f;

    private static TimeSpan StandardOffset(DateTimeZone zone, Instant? at) =>
        zone.GetZoneInterval(at ?? SystemClock.Instance.GetCurrentInstant()).StandardOffset.ToTimeSpan();
}
