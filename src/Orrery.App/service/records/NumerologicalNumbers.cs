namespace Orrery.App.Service.Records;

/// Answer of NumerologicalNumbers: the five core numbers and the challenge numbers.
internal sealed class NumerologicalNumbers
{
    public int lifepath_number { get; set; }
    public int personality_number { get; set; }
    public int expression_number { get; set; }
    public int soul_urge_number { get; set; }
    public int subconscious_self_number { get; set; }
    public List<int>? challenge_numbers { get; set; }
    /// The Latin spelling the numbers were counted from, sent only for a name in another script.
    public string? latin_name { get; set; }
}
