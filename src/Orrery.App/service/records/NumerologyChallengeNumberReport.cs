namespace Orrery.App.Service.Records;

/// Answer of ChallengeNumbers: for each challenge number, its paragraphs.
internal sealed record NumerologyChallengeNumberReport
{
    public List<int>? ChallengeNumbers { get; init; }
    public List<List<string>>? Report { get; init; }
}
