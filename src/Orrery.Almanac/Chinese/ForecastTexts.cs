namespace Orrery.Almanac.Chinese;

/// The year forecast's paragraphs, keyed by the year's animal, the birth animal's relation to
/// it (its meaning and its work, love and money), the element relation and the birth animal.
/// Placeholders: {animal}, {animal_element}, {year_animal}, {year_element}, {new_year}.
internal sealed record ForecastTexts(
    Dictionary<string, string> Years,
    Dictionary<string, string> Relations,
    Dictionary<string, string> Areas,
    Dictionary<string, string> Elements,
    Dictionary<string, string> Advice);
