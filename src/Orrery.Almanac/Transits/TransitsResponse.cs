namespace Orrery.Almanac.Transits;

/// <summary>The transits of a range to one birth chart. Moments are UTC, to the second ("2027-01-14T06:30:12Z");
/// the Moon's transits cover the range up to <c>moon_to</c> only.</summary>
internal sealed record TransitsResponse(bool Status, string From, string To, string MoonTo, bool TimeKnown,
    IReadOnlyList<TransitOrb> Orbs, IReadOnlyList<TransitEntry> Transits);

/// <summary>The orb a transiting planet was given, degrees either side of exact.</summary>
internal sealed record TransitOrb(string Planet, double Orb);

/// <summary>One transit. <c>enters</c> or <c>leaves</c> is null when it lies beyond the stretch searched around
/// the range; <c>natal_house</c> is null when the birth time is unknown. <c>orb_at_start</c> is the distance
/// from exact at the range's start in degrees, and <c>at_start</c> "applying" or "separating"; <c>meaning</c> is
/// its written meaning for this chart.</summary>
internal sealed record TransitEntry(string TransitingPlanet, string NatalPoint, int? NatalHouse, string Type, double Angle,
    double Orb, string? Enters, IReadOnlyList<TransitExact> Exact, string? Leaves, bool InOrbAtStart, double OrbAtStart,
    string AtStart, string Meaning);

/// <summary>One exact moment, and whether the planet was retrograde then.</summary>
internal sealed record TransitExact(string At, bool IsRetro);
