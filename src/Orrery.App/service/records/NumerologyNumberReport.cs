namespace Orrery.App.Service.Records;

/// Answer of the five single-number reports; each fills its own number and the report.
internal sealed class NumerologyNumberReport
{
    public int lifepath_number { get; set; }
    public int personality_number { get; set; }
    public int expression_number { get; set; }
    public int soul_urge_number { get; set; }
    public int subconscious_self_number { get; set; }
    public List<string>? report { get; set; }
}
