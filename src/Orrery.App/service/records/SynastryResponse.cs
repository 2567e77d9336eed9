namespace Orrery.App.Service.Records;

/// Answer of Synastry: the contacts between the first person's chart (the user's) and the second's, closest first,
/// each with its meaning, and the score they give with the rule that gives it.
internal sealed class SynastryResponse
{
    public List<SynastryContact>? contacts { get; set; }
    public SynastryScore? score { get; set; }
    public bool first_angles_known { get; set; }
    public bool second_angles_known { get; set; }
}

/// One contact: the first person's point, the aspect, the second person's point, degrees from exact.
internal sealed class SynastryContact
{
    public string? first_point { get; set; }
    public string? second_point { get; set; }
    public string? aspect { get; set; }
    public float orb { get; set; }
    public string? meaning { get; set; }
}

/// The percentage from the contacts, the rule stated in words, and the contacts that weigh most.
internal sealed class SynastryScore
{
    public int percentage { get; set; }
    public string? rule { get; set; }
    public List<WeightyContact>? strongest { get; set; }
}

/// A contact as the score counts it (negative when it takes away), with a line saying why.
internal sealed class WeightyContact
{
    public string? first_point { get; set; }
    public string? second_point { get; set; }
    public string? aspect { get; set; }
    public float orb { get; set; }
    public float counts { get; set; }
    public string? why { get; set; }
}
