namespace Orrery.App.Service.Records;

/// The six areas of life of one day, nested in <see cref="Daily"/>.
internal sealed class PredictionDaily
{
    public string? health { get; set; }
    public string? personal_life { get; set; }
    public string? profession { get; set; }
    public string? emotions { get; set; }
    public string? travel { get; set; }
    public string? luck { get; set; }
}
