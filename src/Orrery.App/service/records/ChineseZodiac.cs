/*
 * Carries one animal's profile as nullable texts, so a reader must allow for any being absent.
 */
namespace Orrery.App.Service.Records;

/// Answer of ChineseZodiac: the animal's profile.
internal sealed record ChineseZodiac
{
    public string? Name { get; init; }
    public string? Force { get; init; }
    public string? Element { get; init; }
    /// <summary>
    /// Maps to hours_ruled under the snake_case policy, so renaming the member would lose the
    /// value.
    /// </summary>
    public string? HoursRuled { get; init; }
    public string? BestCompatibility { get; init; }
    public string? WorstCompatibility { get; init; }
    public string? Color { get; init; }
    public string? PositiveTraits { get; init; }
    public string? NegativeTraits { get; init; }
    public List<string>? Report { get; init; }
}
