namespace Orrery.App.Service.Records;

/// The six areas of life of one day, nested in <see cref="Daily"/>.
internal sealed record PredictionDaily
{
    public string? Health { get; init; }
    public string? PersonalLife { get; init; }
    public string? Profession { get; init; }
    public string? Emotions { get; init; }
    public string? Travel { get; init; }
    public string? Luck { get; init; }
}
