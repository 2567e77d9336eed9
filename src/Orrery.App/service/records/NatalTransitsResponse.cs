namespace Orrery.App.Service.Records;

/// Answer of NatalTransits: the transits of a range to one birth chart, with the orbs the service used.
/// Moments are UTC texts to the second ("2027-01-14T06:30:12Z").
internal sealed class NatalTransitsResponse
{
    public bool status { get; set; }
    public string? from { get; set; }
    public string? to { get; set; }
    public string? moon_to { get; set; }
    public bool time_known { get; set; }
    public List<TransitOrb>? orbs { get; set; }
    public List<NatalTransit>? transits { get; set; }
}

/// The orb a transiting planet was given, degrees either side of exact.
internal sealed class TransitOrb
{
    public string? planet { get; set; }
    public float orb { get; set; }
}

/// One transit: a transiting planet's run of passes in one aspect to one natal point. An absent
/// <c>enters</c> or <c>leaves</c> lies beyond what the service searched; <c>natal_house</c> is 0 when the
/// birth time is unknown.
internal sealed class NatalTransit
{
    public string? transiting_planet { get; set; }
    public string? natal_point { get; set; }
    public int natal_house { get; set; }
    public string? type { get; set; }
    public float angle { get; set; }
    public float orb { get; set; }
    public string? enters { get; set; }
    public List<TransitExact>? exact { get; set; }
    public string? leaves { get; set; }
    public bool in_orb_at_start { get; set; }
    public float orb_at_start { get; set; }
    public string? at_start { get; set; }
    public string? meaning { get; set; }
}

/// One exact moment, and whether the transiting planet was retrograde then.
internal sealed class TransitExact
{
    public string? at { get; set; }
    public bool is_retro { get; set; }
}
