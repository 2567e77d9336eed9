using Newtonsoft.Json;

namespace Orrery.App.Content;

/// The texts shipped in the content folder beside the assembly, read once on first use.
/// A missing or damaged file is a broken installation: it fails with a message naming the file.
internal static class ShippedContent
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    private static readonly Lazy<IReadOnlyList<SignEntry>> _signs = new(() =>
        Read<SignFile>("signs.json").signs);

    private static readonly Lazy<YearForecastFile> _yearFile = new(() => Read<YearForecastFile>("year-forecasts.json"));

    private static readonly Lazy<IReadOnlyDictionary<string, string[]>> _yearForecasts = new(() =>
        _yearFile.Value.signs.ToDictionary(s => s.key, s => s.paragraphs, StringComparer.Ordinal));

    private static readonly Lazy<ShippedDocuments> _documents = new(() => Read<ShippedDocuments>("documents.json"));

    /// The privacy policy and the terms of use, readable without a network.
    public static ShippedDocuments Documents => _documents.Value;

    /// The twelve signs in catalogue order, Aries first.
    public static IReadOnlyList<SignEntry> Signs => _signs.Value;

    /// Year forecast paragraphs by lower-case sign name.
    public static IReadOnlyDictionary<string, string[]> YearForecasts => _yearForecasts.Value;

    /// Year the forecasts are written for.
    public static int ForecastYear => _yearFile.Value.year;

    private static T Read<T>(string fileName) where T : class => Read<T>(Folder, fileName);

    internal static T Read<T>(string folder, string fileName) where T : class
    {
        var path = Path.Combine(folder, fileName);
        try
        {
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(path))
                ?? throw new InvalidDataException("empty");
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The shipped content file {path} cannot be read: {e.Message}", e);
        }
    }

    internal sealed record SignEntry(string signName, int angle, string signCharacteristicsHeader, string signCharacteristics);

    internal sealed record SignFile(List<SignEntry> signs);

    internal sealed record YearForecastFile(int year, List<YearForecastEntry> signs);

    internal sealed record YearForecastEntry(string key, string[] paragraphs);
}
