using System.Globalization;
using Orrery.Almanac.Meanings;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Couples;

/// <summary>The written meanings of two charts together, from the files under Couples/: per pair of points
/// (Synastry/venus.json holds the pairs Venus opens, itself included) one text for the conjunction, one for the soft
/// and one for the hard aspects, in words that hold whichever person is which; and per point of the composite chart
/// (Composite/venus.json) what it says of the couple in each sign and, for the twelve bodies, in each house.</summary>
internal sealed class CoupleTexts
{
    private readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> _pairs;
    private readonly Dictionary<string, PointFile> _composite;

    private CoupleTexts(Dictionary<string, Dictionary<string, Dictionary<string, string>>> pairs, Dictionary<string, PointFile> composite)
    {
        _pairs = pairs;
        _composite = composite;
    }

    private sealed record PointFile(Dictionary<string, string>? Signs, Dictionary<string, string>? Houses);

    public static CoupleTexts Load()
    {
        var available = typeof(CoupleTexts).Assembly.GetManifestResourceNames().ToHashSet();
        var pairs = new Dictionary<string, Dictionary<string, Dictionary<string, string>>>();
        var composite = new Dictionary<string, PointFile>();
        foreach (var name in MeaningPoints.Names)
        {
            var pairPath = "Couples/Synastry/" + MeaningPoints.FileName(name) + ".json";
            if (available.Contains(pairPath))
                pairs[name] = EmbeddedTexts.ReadJson<Dictionary<string, Dictionary<string, string>>>(pairPath);
            var pointPath = "Couples/Composite/" + MeaningPoints.FileName(name) + ".json";
            if (available.Contains(pointPath))
                composite[name] = EmbeddedTexts.ReadJson<PointFile>(pointPath);
        }
        return new CoupleTexts(pairs, composite);
    }

    /// <summary>The text of a contact between two people's points, in either order.</summary>
    public string? Contact(string one, string other, AspectNature nature)
    {
        var (first, second) = MeaningPoints.IndexOf(one) <= MeaningPoints.IndexOf(other) ? (one, other) : (other, one);
        return _pairs.GetValueOrDefault(first)?.GetValueOrDefault(second)?.GetValueOrDefault(nature.Key());
    }

    public string? CompositeInSign(string point, ZodiacSign sign) =>
        _composite.GetValueOrDefault(point)?.Signs?.GetValueOrDefault(sign.ToString());

    public string? CompositeInHouse(string point, int house) =>
        _composite.GetValueOrDefault(point)?.Houses?.GetValueOrDefault(house.ToString(CultureInfo.InvariantCulture));

    /// <summary>Every text with its key ("Venus-Mars soft", "composite Venus in Leo", "composite Venus house 5").</summary>
    public IEnumerable<(string Key, string Text)> All()
    {
        foreach (var (first, seconds) in _pairs)
            foreach (var (second, natures) in seconds)
                foreach (var (nature, text) in natures)
                    yield return ($"{first}-{second} {nature}", text);
        foreach (var (point, file) in _composite)
        {
            foreach (var (sign, text) in file.Signs ?? [])
                yield return ($"composite {point} in {sign}", text);
            foreach (var (house, text) in file.Houses ?? [])
                yield return ($"composite {point} house {house}", text);
        }
    }

    /// <summary>Every key two charts can ask for, in reading order.</summary>
    public static IEnumerable<string> Wanted()
    {
        var points = MeaningPoints.Names;
        for (var p = 0; p < points.Length; p++)
            for (var q = p; q < points.Length; q++)
                foreach (var nature in Enum.GetValues<AspectNature>())
                    yield return $"{points[p]}-{points[q]} {nature.Key()}";
        for (var p = 0; p < points.Length; p++)
        {
            foreach (var sign in ZodiacSigns.All) yield return $"composite {points[p]} in {sign}";
            for (var house = 1; p < MeaningPoints.WithHouses && house <= 12; house++) yield return $"composite {points[p]} house {house}";
        }
    }

    /// <summary>Keys asked for and not written.</summary>
    public IEnumerable<string> Missing()
    {
        var written = All().Where(t => !string.IsNullOrWhiteSpace(t.Text)).Select(t => t.Key).ToHashSet();
        return Wanted().Where(key => !written.Contains(key));
    }

    /// <summary>Texts under a key nothing asks for: a misspelt point, sign or nature, or a pair in the wrong order.</summary>
    public IEnumerable<string> Stray()
    {
        var wanted = Wanted().ToHashSet();
        return All().Select(t => t.Key).Where(key => !wanted.Contains(key));
    }
}
