using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Chinese;

/// The written Chinese zodiac texts, read once from the data files beside this class.
internal sealed class ChineseTexts
{
    private ChineseTexts(AnimalProfile[] animals, Dictionary<string, string> birthElements, ForecastTexts forecast)
    {
        Animals = animals;
        BirthElements = birthElements;
        Forecast = forecast;
    }

    /// In cycle order, Rat first.
    public AnimalProfile[] Animals { get; }

    /// One paragraph per element of the birth year, with the placeholder {animal}.
    public Dictionary<string, string> BirthElements { get; }

    public ForecastTexts Forecast { get; }

    public static ChineseTexts Load() => new(
        Read<AnimalProfile[]>("animals.json"),
        Read<Dictionary<string, string>>("elements.json"),
        Read<ForecastTexts>("forecast.json"));

    private static T Read<T>(string file) => EmbeddedTexts.ReadJson<T>("Chinese/" + file);
}
