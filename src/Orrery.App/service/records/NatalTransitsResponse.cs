namespace Orrery.App.Service.Records;

/// Answer of NatalTransits: the transits of a range to one birth chart, with the orbs the service used.
/// Moments are UTC texts to the second ("2027-01-14T06:30:12Z").
internal sealed record NatalTransitsResponse
{
    public bool Status { get; init; }
    public string? From { get; init; }
    public string? To { get; init; }
    public string? MoonTo { get; init; }
    public bool TimeKnown { get; init; }
    public List<TransitOrb>? Orbs { get; init; }
    public List<NatalTransit>? Transits { get; init; }
}

/// The orb a transiting planet was given, degrees either side of exact.
internal sealed record TransitOrb
{
    public string? Planet { get; init; }
    public float Orb { get; init; }
}

/// One transit: a transiting planet's run of passes in one aspect to one natal point. An absent
/// <c>enters</c> or <c>leaves</c> lies beyond what the service searched; <c>natal_house</c> is 0 when the
/// birth time is unknown.
internal sealed record NatalTransit
{
    public string? TransitingPlanet { get; init; }
    public string? NatalPoint { get; init; }
    public int NatalHouse { get; init; }
    public string? Type { get; init; }
    public float Angle { get; init; }
    public float Orb { get; init; }
    public string? Enters { get; init; }
    public List<TransitExact>? Exact { get; init; }
    public string? Leaves { get; init; }
    public bool InOrbAtStart { get; init; }
    public float OrbAtStart { get; init; }
    public string? AtStart { get; init; }
    public string? Meaning { get; init; }
}

/// One exact moment, and whether the transiting planet was retrograde then.
internal sealed record TransitExact
{
    public string? At { get; init; }
    public bool IsRetro { get; init; }
}
