/*
 * Builds one large, fixed ChartReport in memory and lists the texts that a printed copy of it must
 * contain. Build makes the chart and its meanings from the same point names and the same list of
 * major aspects, so the two halves agree. KeepReportTests writes the result to a PDF, then looks
 * up each string from Texts in the extracted text. Nothing here is random or shared between calls,
 * so page titles and text counts stay the same from run to run.
 */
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
    /// <summary>
    /// Order matters: the pairs below are taken in this order, and the chart's own planet list is
    /// cut from the front of it.
    /// </summary>
    private static readonly string[] Points =
        ["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant", "Midheaven"];

    /// <summary>
    /// The subject appears twice so that two texts never match as a whole. Were two alike, one
    /// could drop out of the PDF and the search would still find the other.
    /// </summary>
    private static string Text(string about) =>
        $"This text tells of {about} at the length of a real meaning. It runs to three sentences and some forty words, " +
        $"as the written meanings do. Its last sentence names {about} again so that it is its own.";

    public static ChartReport Build()
    {
        // Pairs each point with those after it, so no pair repeats or is reversed. Fourteen points
        // give 91 pairs; the first 40 are 13 from Sun, 12 from Moon, 11 from Mercury and 4 from
        // Venus, ending at Venus with Uranus.
        var pairs = Enumerable.Range(0, 13).SelectMany(i => Enumerable.Range(i + 1, 13 - i).Select(j => (Points[i], Points[j]))).Take(40).ToList();
        var aspects = pairs.Select((p, i) => new WesternHoroscopeAspects
            { AspectingPlanet = p.Item1, AspectedPlanet = p.Item2, Type = i % 2 == 0 ? "Trine" : "Square", Orb = 1.5f }).ToList();
        // Kept apart from the major aspects because the meanings below give a text to each major
        // pair, but to minor ones only by kind.
        var minor = new[] { ("Sun", "Uranus", "Quincunx"), ("Moon", "Pluto", "SemiSquare"), ("Mars", "Lilith", "Quincunx") }
            .Select(m => new WesternHoroscopeAspects { AspectingPlanet = m.Item1, AspectedPlanet = m.Item2, Type = m.Item3, Orb = 0.5f }).ToList();
        // The first thirteen names leave out Midheaven, which still has a meaning below. Houses
        // wrap after twelve, so the Ascendant at index 12 lands in house 1.
        var chart = new WesternHoroscopeResponse
        {
            Planets = Points[..13].Select((n, i) => new WesternHoroscopePlanetDetails { Name = n, NormDegree = 7.5f + i, Sign = "Leo", House = i % 12 + 1 }).ToList(),
            Houses = Enumerable.Range(1, 12).Select(h => new WesternHoroscopeHousesDetails { House = h, Sign = "Virgo", Degree = 30 * h + 1.5f }).ToList(),
            Aspects = [.. aspects, .. minor],
        };
        var meanings = new ChartMeaningsResponse
        {
            Points = Points.Select(n => new PointMeaning { Name = n, Sign = "Leo", House = 1, SignText = Text(n + " in Leo"), HouseText = Text(n + " in the first house") }).ToList(),
            Houses = Enumerable.Range(1, 12).Select(h => new HouseMeaning { House = h, Sign = "Virgo", Matters = Text($"house {h}"), Ruler = "Mercury", RulerSign = "Leo", RulerHouse = 12 }).ToList(),
            Lilith = new LilithMeaning { Sign = "Virgo", House = 6, Text = Text("Lilith in any chart"), SignText = Text("Lilith in Virgo"),
                HouseText = Text("Lilith in the sixth house") },
            MinorAspects = new[] { "Quincunx", "SemiSextile", "SemiSquare", "Sesquiquadrate" }
                .Select(k => new AspectKindMeaning { Type = k, Text = Text("the " + k) }).ToList(),
            Aspects = aspects.Select(a => new AspectMeaning { First = a.AspectingPlanet, Second = a.AspectedPlanet, Type = a.Type, Text = Text($"{a.AspectingPlanet} with {a.AspectedPlanet}") }).ToList(),
            Glance = new ChartGlance
            {
                Weights = "Sun, Moon and Ascendant count two.", ElementText = Text("fire"), ModalityText = Text("the fixed mode"), Ruler = "Mercury",
                RulerText = Text("the ruler"), Strongest = "Sun", StrongestText = Text("the strongest planet"), StrongestRule = "The rule of strength.",
                Elements = new[] { "Fire", "Earth", "Air", "Water" }.Select(e => new GlanceWeight { Name = e, Points = 4 }).ToList(),
                Modalities = new[] { "Cardinal", "Fixed", "Mutable" }.Select(m => new GlanceWeight { Name = m, Points = 5 }).ToList(),
                Hemispheres = new GlanceHalves { Above = 5, Below = 5, East = 6, West = 4, Text = Text("the halves") },
                Patterns = new[] { "Yod", "Grand trine", "T-square" }.Select(k => new GlancePattern { Kind = k, Points = ["Sun", "Moon", "Mars"], Text = Text("the " + k) }).ToList(),
            },
        };
        // Four bytes a pixel, the fourth 255: an opaque light grey of 200. That is above the red
        // limit of 120 in the page check, so this picture alone cannot pass for ink.
        var wheel = new Picture(460, 460, Enumerable.Range(0, 460 * 460 * 4).Select(i => (byte)(i % 4 == 3 ? 255 : 200)).ToArray());
        return new ChartReport(["Ada", "15 July 1990, 10:30 · Paris, France · UTC+02:00", "Placidus houses"], wheel, wheel, chart, meanings);
    }

    /// Every written text the report carries.
    public static IEnumerable<string> Texts(ChartReport report)
    {
        // Yields 91 texts: 28 for points, 12 for houses, 40 for aspects, 3 for Lilith, 2 for minor
        // kinds, 3 for patterns and 3 more from the glance. A text added to Build is searched for
        // only once it is yielded here too.
        var m = report.Meanings!;
        foreach (var p in m.Points!) { yield return p.SignText!; yield return p.HouseText!; }
        foreach (var h in m.Houses!) yield return h.Matters!;
        foreach (var a in m.Aspects!) yield return a.Text!;
        yield return m.Lilith!.Text!;
        yield return m.Lilith.SignText!;
        yield return m.Lilith.HouseText!;
        // The kinds the chart holds; the others have no aspect to be told with.
        yield return m.MinorAspects!.Single(k => k.Type == "Quincunx").Text!;
        // Single throws if the kind is missing or listed twice, so a change to the kinds in Build
        // shows up here.
        yield return m.MinorAspects!.Single(k => k.Type == "SemiSquare").Text!;
        foreach (var p in m.Glance!.Patterns!) yield return p.Text!;
        yield return m.Glance.RulerText!;
        yield return m.Glance.StrongestText!;
        yield return m.Glance.Hemispheres!.Text!;
    }
}
