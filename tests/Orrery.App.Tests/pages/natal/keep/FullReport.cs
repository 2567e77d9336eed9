using Orrery.App.Pages.Natal.Keep;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;

namespace Orrery.App.Tests.Pages.Natal.Keep;

/// A report of a full chart's length: fourteen placements with a sign and a house text each, twelve houses,
/// forty aspects, Lilith, two kinds of minor aspect and the chart at a glance with three patterns, every text of a real
/// meaning's length and its own.
internal static class FullReport
{
    private static readonly string[] Points =
        ["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant", "Midheaven"];

    private static string Text(string about) =>
        $"This text tells of {about} at the length of a real meaning. It runs to three sentences and some forty words, " +
        $"as the written meanings do. Its last sentence names {about} again so that it is its own.";

    public static ChartReport Build()
    {
        var pairs = Enumerable.Range(0, 13).SelectMany(i => Enumerable.Range(i + 1, 13 - i).Select(j => (Points[i], Points[j]))).Take(40).ToList();
        var aspects = pairs.Select((p, i) => new WesternHoroscopeAspects
            { aspecting_planet = p.Item1, aspected_planet = p.Item2, type = i % 2 == 0 ? "Trine" : "Square", orb = 1.5f }).ToList();
        var minor = new[] { ("Sun", "Uranus", "Quincunx"), ("Moon", "Pluto", "SemiSquare"), ("Mars", "Lilith", "Quincunx") }
            .Select(m => new WesternHoroscopeAspects { aspecting_planet = m.Item1, aspected_planet = m.Item2, type = m.Item3, orb = 0.5f }).ToList();
        var chart = new WesternHoroscopeResponse
        {
            planets = Points[..13].Select((n, i) => new WesternHoroscopePlanetDetails { name = n, norm_degree = 7.5f + i, sign = "Leo", house = i % 12 + 1 }).ToList(),
            houses = Enumerable.Range(1, 12).Select(h => new WesternHoroscopeHousesDetails { house = h, sign = "Virgo", degree = 30 * h + 1.5f }).ToList(),
            aspects = [.. aspects, .. minor],
        };
        var meanings = new ChartMeaningsResponse
        {
            points = Points.Select(n => new PointMeaning { name = n, sign = "Leo", house = 1, sign_text = Text(n + " in Leo"), house_text = Text(n + " in the first house") }).ToList(),
            houses = Enumerable.Range(1, 12).Select(h => new HouseMeaning { house = h, sign = "Virgo", matters = Text($"house {h}"), ruler = "Mercury", ruler_sign = "Leo", ruler_house = 12 }).ToList(),
            lilith = new LilithMeaning { sign = "Virgo", house = 6, text = Text("Lilith in any chart"), sign_text = Text("Lilith in Virgo") },
            minor_aspects = new[] { "Quincunx", "SemiSextile", "SemiSquare", "Sesquiquadrate" }
                .Select(k => new AspectKindMeaning { type = k, text = Text("the " + k) }).ToList(),
            aspects = aspects.Select(a => new AspectMeaning { first = a.aspecting_planet, second = a.aspected_planet, type = a.type, text = Text($"{a.aspecting_planet} with {a.aspected_planet}") }).ToList(),
            glance = new ChartGlance
            {
                weights = "Sun, Moon and Ascendant count two.", element_text = Text("fire"), modality_text = Text("the fixed mode"), ruler = "Mercury",
                ruler_text = Text("the ruler"), strongest = "Sun", strongest_text = Text("the strongest planet"), strongest_rule = "The rule of strength.",
                elements = new[] { "Fire", "Earth", "Air", "Water" }.Select(e => new GlanceWeight { name = e, points = 4 }).ToList(),
                modalities = new[] { "Cardinal", "Fixed", "Mutable" }.Select(m => new GlanceWeight { name = m, points = 5 }).ToList(),
                hemispheres = new GlanceHalves { above = 5, below = 5, east = 6, west = 4, text = Text("the halves") },
                patterns = new[] { "Yod", "Grand trine", "T-square" }.Select(k => new GlancePattern { kind = k, points = ["Sun", "Moon", "Mars"], text = Text("the " + k) }).ToList(),
            },
        };
        var wheel = new Picture(460, 460, Enumerable.Range(0, 460 * 460 * 4).Select(i => (byte)(i % 4 == 3 ? 255 : 200)).ToArray());
        return new ChartReport(["Ada", "15 July 1990, 10:30 · Paris, France · UTC+02:00", "Placidus houses"], wheel, wheel, chart, meanings);
    }

    /// Every written text the report carries.
    public static IEnumerable<string> Texts(ChartReport report)
    {
        var m = report.Meanings!;
        foreach (var p in m.points!) { yield return p.sign_text!; yield return p.house_text!; }
        foreach (var h in m.houses!) yield return h.matters!;
        foreach (var a in m.aspects!) yield return a.text!;
        yield return m.lilith!.text!;
        yield return m.lilith.sign_text!;
        // The kinds the chart holds; the others have no aspect to be told with.
        yield return m.minor_aspects!.Single(k => k.type == "Quincunx").text!;
        yield return m.minor_aspects!.Single(k => k.type == "SemiSquare").text!;
        foreach (var p in m.glance!.patterns!) yield return p.text!;
        yield return m.glance.ruler_text!;
        yield return m.glance.strongest_text!;
        yield return m.glance.hemispheres!.text!;
    }
}
