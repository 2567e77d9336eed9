namespace Orrery.App.Service.Records;

/// Answer of ChallengeNumbers: for each challenge number, its paragraphs.
internal sealed class NumerologyChallengeNumberReport
{
    public List<int>? challenge_numbers { get; set; }
    public List<List<string>>? report { get; set; }
}
