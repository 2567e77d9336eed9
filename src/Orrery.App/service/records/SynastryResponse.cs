namespace Orrery.App.Service.Records;

/// Answer of Synastry: the contacts between the first person's chart (the user's) and the second's, closest first,
/// each with its meaning, and the score they give with the rule that gives it.
internal sealed record SynastryResponse
{
    public List<SynastryContact>? Contacts { get; init; }
    public SynastryScore? Score { get; init; }
    public bool FirstAnglesKnown { get; init; }
    public bool SecondAnglesKnown { get; init; }
}

/// One contact: the first person's point, the aspect, the second person's point, degrees from exact.
internal sealed record SynastryContact
{
    public string? FirstPoint { get; init; }
    public string? SecondPoint { get; init; }
    public string? Aspect { get; init; }
    public float Orb { get; init; }
    public string? Meaning { get; init; }
}

/// The percentage from the contacts, the rule stated in words, and the contacts that weigh most.
internal sealed record SynastryScore
{
    public int Percentage { get; init; }
    public string? Rule { get; init; }
    public List<WeightyContact>? Strongest { get; init; }
}

/// A contact as the score counts it (negative when it takes away), with a line saying why.
internal sealed record WeightyContact
{
    public string? FirstPoint { get; init; }
    public string? SecondPoint { get; init; }
    public string? Aspect { get; init; }
    public float Orb { get; init; }
    public float Counts { get; init; }
    public string? Why { get; init; }
}
