using System.Text.Json;

namespace Orrery.Almanac.Texts;

/// <summary>Reads the written texts that are built into the assembly, by their path in the project
/// ("Texts/errors.json", "Tarot/readings.json").</summary>
internal static class EmbeddedTexts
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string Read(string path)
    {
        using var stream = typeof(EmbeddedTexts).Assembly.GetManifestResourceStream(path)
            ?? throw new FileNotFoundException("No built-in text file " + path);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static T ReadJson<T>(string path) =>
        JsonSerializer.Deserialize<T>(Read(path), Options)
        ?? throw new InvalidDataException("Empty text file " + path);
}
