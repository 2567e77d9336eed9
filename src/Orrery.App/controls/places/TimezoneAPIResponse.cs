namespace Orrery.App.Controls.Places;

/// Answer of the time-zone request; only the zone's id is read.
internal sealed class TimezoneAPIResponse
{
    public string? timeZoneId { get; set; }
}
