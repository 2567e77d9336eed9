namespace Orrery.App.Service;

/// Answer of ChallengeNumbers: for each challenge number, its paragraphs.
internal sealed class NumerologyChallengeNumberReport
{
    public List<int>? challenge_numbers { get; set; }
    public List<List<string>>? report { get; set; }
}
