using NodaTime;
using NodaTime.TimeZones;

namespace Orrery.Engine.Services.Time;

/// <summary>Time zones from NodaTime's own tz database, so every machine knows the same zones.</summary>
public sealed class Zones
{
    private readonly IClock _clock;
    private readonly Func<TimeZoneInfo> _localZone;

    /// <summary>Zones read against the system clock and the system's local zone.</summary>
    public Zones() : this(SystemClock.Instance, () => TimeZoneInfo.Local) { }

    /// <summary>Zones read against <paramref name="clock"/>; <paramref name="localZone"/> gives the device's zone.</summary>
    public Zones(IClock clock, Func<TimeZoneInfo> localZone)
    {
        _clock = clock;
        _localZone = localZone;
    }

    /// <summary>Zones read against the frame loop's clock, so a test clock moves them too.</summary>
    public static Zones On(Loop.IClock clock) => new(new LoopClock(clock), () => TimeZoneInfo.Local);

    /// <summary>The device's zone by its IANA id; a system zone the database lacks becomes a fixed zone at
    /// its base offset.</summary>
    public DateTimeZone Device
    {
        get
        {
            var local = _localZone();
            var id = TimeZoneInfo.TryConvertWindowsIdToIanaId(local.Id, out var iana) ? iana : local.Id;
            return DateTimeZoneProviders.Tzdb.GetZoneOrNull(id)
                   ?? DateTimeZone.ForOffset(Offset.FromTimeSpan(local.BaseUtcOffset));
        }
    }

    /// <summary>The zone with this IANA id, such as "Asia/Kolkata"; throws
    /// <see cref="DateTimeZoneNotFoundException"/> for an id the database does not know.</summary>
    public DateTimeZone ById(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return DateTimeZoneProviders.Tzdb[id];
    }

    /// <summary>The zone's standard offset from UTC now: daylight saving time is never included.</summary>
    public TimeSpan StandardOffset(DateTimeZone zone) =>
        zone.GetZoneInterval(_clock.GetCurrentInstant()).StandardOffset.ToTimeSpan();

    /// <summary>The device zone's standard offset now.</summary>
    public TimeSpan DeviceStandardOffset => StandardOffset(Device);

    /// <summary>The current UTC time.</summary>
    public DateTime UtcNow => _clock.GetCurrentInstant().ToDateTimeUtc();

    private sealed class LoopClock(Loop.IClock clock) : IClock
    {
        public Instant GetCurrentInstant() => Instant.FromDateTimeUtc(DateTime.SpecifyKind(clock.UtcNow, DateTimeKind.Utc));
    }
}
