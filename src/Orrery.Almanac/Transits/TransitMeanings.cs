using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Transits;

/// <summary>The meaning of a transit in three sentences, from the written parts of Transits/meanings.json: what is
/// happening (planet, aspect, natal point and its house), the planet's way of acting meeting the point's domain
/// in the aspect's manner, and what to do with it in the house's matters. Each sentence names both the planet and
/// the point, so no two transits of one day share a sentence.</summary>
internal sealed class TransitMeanings
{
    private readonly MeaningParts _parts;

    private TransitMeanings(MeaningParts parts) => _parts = parts;

    public static TransitMeanings Load() => new(EmbeddedTexts.ReadJson<MeaningParts>("Transits/meanings.json"));

    /// <param name="planet">The transiting planet's name as the answer gives it ("Saturn", "Node").</param>
    /// <param name="aspect">The aspect's name ("Square").</param>
    /// <param name="point">The natal point's name ("Sun", "Ascendant").</param>
    /// <param name="house">The natal point's house, 1–12, or 0 when the birth time is unknown.</param>
    public string Write(string planet, string aspect, string point, int house)
    {
        var mover = _parts.Planets[planet];
        var kind = _parts.Aspects[aspect];
        var natal = _parts.Points[point];
        var inHouse = house > 0 ? $" in your {_parts.Ordinals[house - 1]} house" : "";
        var area = house > 0 ? _parts.Houses[house - 1] : _parts.UnknownArea;
        return $"{Capital(mover.Name)} {kind.Verb} your {natal.Name}{inHouse}. "
            + $"{Capital(mover.Way)} {kind.Join} {natal.Domain}. "
            + $"While {mover.Name} is in orb of your {natal.Name}, {kind.Advice.Replace("{area}", area)}.";
    }

    private static string Capital(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    private sealed record MeaningParts(
        Dictionary<string, PlanetWords> Planets,
        Dictionary<string, AspectWords> Aspects,
        Dictionary<string, PointWords> Points,
        string[] Houses,
        string UnknownArea,
        string[] Ordinals);

    private sealed record PlanetWords(string Name, string Way);

    private sealed record AspectWords(string Verb, string Join, string Advice);

    private sealed record PointWords(string Name, string Domain);
}
