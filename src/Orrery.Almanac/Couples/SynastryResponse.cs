namespace Orrery.Almanac.Couples;

/// <summary>The contacts between two charts, closest first, and the score they give. "First" is the person of the
/// p_ members, "second" the person of the s_ members. Angles are left out for a person whose birth time is unknown.</summary>
internal sealed record SynastryResponse(IReadOnlyList<SynastryContactAnswer> Contacts, SynastryScoreAnswer Score,
    bool FirstAnglesKnown, bool SecondAnglesKnown);

/// <summary>One contact: orb in degrees from exact, with its written meaning.</summary>
internal sealed record SynastryContactAnswer(string FirstPoint, string SecondPoint, string Aspect, double Orb, string Meaning);

/// <summary>The percentage, the rule that gives it, and the contacts that weigh most, each with why.</summary>
internal sealed record SynastryScoreAnswer(int Percentage, string Rule, IReadOnlyList<WeightyContactAnswer> Strongest);

/// <summary>A contact as the score counts it: positive when it adds, negative when it takes away.</summary>
internal sealed record WeightyContactAnswer(string FirstPoint, string SecondPoint, string Aspect, double Orb, double Counts, string Why);
