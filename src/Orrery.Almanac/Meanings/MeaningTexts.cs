using Orrery.Almanac.Requests;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Meanings;

/// <summary>The written meanings of a chart's placements, from the files under Meanings/: per point
/// (Points/venus.json) its text in each sign and in each house; per pair (Aspects/venus.json holds the pairs
/// Venus opens) one text for the conjunction, one for the soft and one for the hard aspects; and the matters
/// of each house (houses.json); and what the chart options add (options.json): Lilith in general, in each sign and in
/// each house, and each kind of minor aspect.</summary>
internal sealed class MeaningTexts
{
    private readonly Dictionary<string, PointFile> _points;
    private readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> _pairs;
    private readonly Dictionary<string, string> _houses;
    private readonly OptionFile _options;

    private MeaningTexts(Dictionary<string, PointFile> points,
        Dictionary<string, Dictionary<string, Dictionary<string, string>>> pairs, Dictionary<string, string> houses, OptionFile options)
    {
        _points = points;
        _pairs = pairs;
        _houses = houses;
        _options = options;
    }

    private sealed record PointFile(Dictionary<string, string>? Signs, Dictionary<string, string>? Houses);

    private sealed record OptionFile(
        string? Lilith,
        [property: System.Text.Json.Serialization.JsonPropertyName("lilith_signs")] Dictionary<string, string>? LilithSigns,
        [property: System.Text.Json.Serialization.JsonPropertyName("lilith_houses")] Dictionary<string, string>? LilithHouses,
        [property: System.Text.Json.Serialization.JsonPropertyName("minor_aspects")] Dictionary<string, string>? MinorAspects);

    /// <summary>Every file there is; <see cref="Missing"/> names any text not yet written.</summary>
    public static MeaningTexts Load()
    {
        var available = typeof(MeaningTexts).Assembly.GetManifestResourceNames().ToHashSet();
        var points = new Dictionary<string, PointFile>();
        var pairs = new Dictionary<string, Dictionary<string, Dictionary<string, string>>>();
        foreach (var name in MeaningPoints.Names)
        {
            var pointPath = "Meanings/Points/" + MeaningPoints.FileName(name) + ".json";
            if (available.Contains(pointPath))
                points[name] = EmbeddedTexts.ReadJson<PointFile>(pointPath);
            var pairPath = "Meanings/Aspects/" + MeaningPoints.FileName(name) + ".json";
            if (available.Contains(pairPath))
                pairs[name] = EmbeddedTexts.ReadJson<Dictionary<string, Dictionary<string, string>>>(pairPath);
        }
        var houses = available.Contains("Meanings/houses.json")
            ? EmbeddedTexts.ReadJson<Dictionary<string, string>>("Meanings/houses.json")
            : [];
        var options = available.Contains("Meanings/options.json")
            ? EmbeddedTexts.ReadJson<OptionFile>("Meanings/options.json")
            : new OptionFile(null, null, null, null);
        return new MeaningTexts(points, pairs, houses, options);
    }

    /// <summary>The texts, or a clear error naming what is missing, so a service never starts with a gap.</summary>
    public static MeaningTexts LoadComplete()
    {
        var texts = Load();
        var faults = texts.Missing().Concat(texts.Stray().Select(key => "stray " + key)).Take(5).ToList();
        if (faults.Count > 0)
            throw new InvalidDataException("The chart meanings are incomplete: " + string.Join(", ", faults));
        return texts;
    }

    public string? InSign(string point, ZodiacSign sign) =>
        _points.GetValueOrDefault(point)?.Signs?.GetValueOrDefault(sign.ToString());

    public string? InHouse(string point, int house) =>
        _points.GetValueOrDefault(point)?.Houses?.GetValueOrDefault(house.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public string? HouseMatters(int house) =>
        _houses.GetValueOrDefault(house.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>What Lilith is and does in any chart.</summary>
    public string? Lilith => _options.Lilith;

    public string? LilithIn(ZodiacSign sign) => _options.LilithSigns?.GetValueOrDefault(sign.ToString());

    public string? LilithInHouse(int house) =>
        _options.LilithHouses?.GetValueOrDefault(house.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>What a kind of minor aspect does between any two points.</summary>
    public string? MinorAspect(Orrery.Ephemeris.Aspects.AspectKind kind) => _options.MinorAspects?.GetValueOrDefault(kind.ToString());

    /// <summary>The text of an aspect between two points, in either order.</summary>
    public string? Aspect(string one, string other, AspectNature nature)
    {
        var (first, second) = MeaningPoints.IndexOf(one) <= MeaningPoints.IndexOf(other) ? (one, other) : (other, one);
        return _pairs.GetValueOrDefault(first)?.GetValueOrDefault(second)?.GetValueOrDefault(nature.Key());
    }

    /// <summary>Every text there is, each with the key it is stored under ("Venus in Cancer", "Venus house 11",
    /// "Venus-Mars hard", "house 4").</summary>
    public IEnumerable<(string Key, string Text)> All()
    {
        foreach (var (point, file) in _points)
        {
            foreach (var (sign, text) in file.Signs ?? [])
                yield return ($"{point} in {sign}", text);
            foreach (var (house, text) in file.Houses ?? [])
                yield return ($"{point} house {house}", text);
        }
        foreach (var (first, seconds) in _pairs)
            foreach (var (second, natures) in seconds)
                foreach (var (nature, text) in natures)
                    yield return ($"{first}-{second} {nature}", text);
        foreach (var (house, text) in _houses)
            yield return ($"house {house}", text);
        if (_options.Lilith is { } lilith)
            yield return ("Lilith about", lilith);
        foreach (var (sign, text) in _options.LilithSigns ?? [])
            yield return ($"Lilith in {sign}", text);
        foreach (var (house, text) in _options.LilithHouses ?? [])
            yield return ($"Lilith house {house}", text);
        foreach (var (kind, text) in _options.MinorAspects ?? [])
            yield return ($"{KindWords(kind)} aspect", text);
    }

    // "SemiSextile" is written "semi-sextile" in the texts (and in their keys).
    private static string KindWords(string kind) =>
        System.Text.RegularExpressions.Regex.Replace(kind, "(?<=[a-z])(?=[A-Z])", "-").ToLowerInvariant();

    private static IEnumerable<string> OptionKeys() =>
        new[] { "Lilith about" }
            .Concat(Enum.GetValues<ZodiacSign>().Select(sign => $"Lilith in {sign}"))
            .Concat(Enumerable.Range(1, 12).Select(house => $"Lilith house {house}"))
            .Concat(AspectNatures.Minor.Select(kind => $"{KindWords(kind.ToString())} aspect"));

    /// <summary>The keys of every text a chart can ask for that is not written (or stored under a wrong key).</summary>
    public IEnumerable<string> Missing()
    {
        var points = MeaningPoints.Names;
        for (var p = 0; p < points.Length; p++)
        {
            foreach (var sign in Enum.GetValues<ZodiacSign>())
                if (string.IsNullOrWhiteSpace(InSign(points[p], sign))) yield return $"{points[p]} in {sign}";
            for (var house = 1; p < MeaningPoints.WithHouses && house <= 12; house++)
                if (string.IsNullOrWhiteSpace(InHouse(points[p], house))) yield return $"{points[p]} house {house}";
            for (var q = p + 1; q < points.Length; q++)
                foreach (var nature in Enum.GetValues<AspectNature>())
                    if (string.IsNullOrWhiteSpace(Aspect(points[p], points[q], nature))) yield return $"{points[p]}-{points[q]} {nature.Key()}";
        }
        for (var house = 1; house <= 12; house++)
            if (string.IsNullOrWhiteSpace(HouseMatters(house))) yield return $"house {house}";
        var written = All().Where(t => !string.IsNullOrWhiteSpace(t.Text)).Select(t => t.Key).ToHashSet();
        foreach (var key in OptionKeys())
            if (!written.Contains(key)) yield return key;
    }

    /// <summary>Texts stored under a key no chart asks for: a misspelt sign, point or nature, or a pair in the wrong order.</summary>
    public IEnumerable<string> Stray()
    {
        var wanted = new HashSet<string>();
        var points = MeaningPoints.Names;
        for (var p = 0; p < points.Length; p++)
        {
            foreach (var sign in Enum.GetValues<ZodiacSign>()) wanted.Add($"{points[p]} in {sign}");
            for (var house = 1; p < MeaningPoints.WithHouses && house <= 12; house++) wanted.Add($"{points[p]} house {house}");
            for (var q = p + 1; q < points.Length; q++)
                foreach (var nature in Enum.GetValues<AspectNature>()) wanted.Add($"{points[p]}-{points[q]} {nature.Key()}");
        }
        for (var house = 1; house <= 12; house++) wanted.Add($"house {house}");
        wanted.UnionWith(OptionKeys());
        return All().Select(t => t.Key).Where(key => !wanted.Contains(key));
    }
}
