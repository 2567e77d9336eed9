using NodaTime;
using Orrery.Engine.Services.Time;

namespace Orrery.App.Core;

/// Standard (winter) offsets of time zones from NodaTime's own tz database, so results do not
/// depend on the machine's zone files.
internal static class ZoneOffsets
{
    /// Where the device's zone comes from (the engine maps the system's zone to its IANA id, or to a
    /// fixed zone at its base offset); tests put a fixed zone here.
    internal static Func<DateTimeZone> DeviceZone = () => new Zones().Device;

    /// The moment whose zone interval is read; tests fix it to reach summer and winter.
    internal static Func<NodaTime.Instant> Now = () => SystemClock.Instance.GetCurrentInstant();

    public static TimeSpan DeviceStandardOffset() => StandardOffset(DeviceZone());

    /// The device's standard offset from UTC in hours (daylight saving never added); -5 when the zone
    /// cannot be read.
    public static float DeviceStandardHours()
    {
        try
        {
            return (float)DeviceStandardOffset().TotalHours;
        }
        catch (Exception)
        {
            return DefaultHours;
        }
    }

    private const float DefaultHours = -5f;

    private static TimeSpan StandardOffset(DateTimeZone zone) =>
        zone.GetZoneInterval(Now()).StandardOffset.ToTimeSpan();
}
