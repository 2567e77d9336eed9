using BenchmarkDotNet.Attributes;
using Orrery.App.Pages.Natal.Grid;
using Orrery.App.Pages.Natal.Keep;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;

namespace Orrery.App.Bench;

/// The chart report written as a PDF in memory: a 920-pixel wheel, the aspect grid, the chart at a glance,
/// thirteen points with their tables and a meanings answer of a full chart's length (fourteen points with two
/// texts each, twelve houses, thirty aspects, Lilith and the four kinds of minor aspect), each part cut into pages
/// of what fits. Goal: 300 ms.
[ShortRunJob]
[MemoryDiagnoser]
public class ChartReportBenchmarks
{
    private static readonly string[] Names =
        ["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant"];

    private const string Sentence = "This written text runs to the length of a real meaning, some forty words in three sentences. ";

    private ChartReport _report = null!;

    [GlobalSetup]
    public void Setup()
    {
        var wheel = new Picture(920, 920, Enumerable.Range(0, 920 * 920 * 4).Select(i => (byte)(i % 4 == 3 ? 255 : (i * 7) % 251)).ToArray());
        var aspects = Enumerable.Range(0, 30).Select(i => new WesternHoroscopeAspects
            { aspecting_planet = Names[i % 12], aspected_planet = Names[(i % 12) + 1], type = i % 2 == 0 ? "Trine" : "Square", orb = 1.5f }).ToList();
        var chart = new WesternHoroscopeResponse
        {
            planets = Names.Select((n, i) => new WesternHoroscopePlanetDetails { name = n, norm_degree = 7.5f + i, sign = "Leo", house = i % 12 + 1 }).ToList(),
            houses = Enumerable.Range(1, 12).Select(h => new WesternHoroscopeHousesDetails { house = h, sign = "Virgo", degree = 30 * h + 1.5f }).ToList(),
            aspects = [.. aspects, .. new[] { "Quincunx", "SemiSextile", "SemiSquare", "Sesquiquadrate" }.Select((k, i) =>
                new WesternHoroscopeAspects { aspecting_planet = Names[i], aspected_planet = Names[i + 5], type = k, orb = 0.5f })],
        };
        var meanings = new ChartMeaningsResponse
        {
            lilith = new LilithMeaning { sign = "Virgo", house = 6, text = Text(4), sign_text = Text(4) },
            minor_aspects = new[] { "Quincunx", "SemiSextile", "SemiSquare", "Sesquiquadrate" }.Select(k => new AspectKindMeaning { type = k, text = Text(4) }).ToList(),
            points = Names.Append("Midheaven").Select(n => new PointMeaning { name = n, sign = "Leo", house = 1, sign_text = Text(3), house_text = Text(3) }).ToList(),
            houses = Enumerable.Range(1, 12).Select(h => new HouseMeaning { house = h, sign = "Virgo", matters = Text(3), ruler = "Mercury", ruler_sign = "Leo", ruler_house = 12 }).ToList(),
            aspects = aspects.Select(a => new AspectMeaning { first = a.aspecting_planet, second = a.aspected_planet, type = a.type, text = Text(3) }).ToList(),
            glance = new ChartGlance
            {
                weights = Text(1), element_text = Text(3), modality_text = Text(3), ruler = "Mercury", ruler_text = Text(2),
                strongest = "Sun", strongest_text = Text(3), strongest_rule = Text(1),
                elements = new[] { "Fire", "Earth", "Air", "Water" }.Select(e => new GlanceWeight { name = e, points = 4 }).ToList(),
                modalities = new[] { "Cardinal", "Fixed", "Mutable" }.Select(m => new GlanceWeight { name = m, points = 5 }).ToList(),
                hemispheres = new GlanceHalves { above = 5, below = 5, east = 6, west = 4, text = Text(6) },
                patterns = [new GlancePattern { kind = "Yod", points = ["Sun", "Moon", "Mars"], text = Text(3) }],
            },
        };
        var grid = AspectGridArt.Paint(AspectGridArt.Points(Names), aspects, 64);
        _report = new ChartReport(["Ada", "15 July 1990, 10:30 · Paris, France · UTC+02:00", "Placidus houses"], wheel, grid, chart, meanings);
    }

    private static string Text(int sentences) => string.Concat(Enumerable.Repeat(Sentence, sentences)).Trim();

    [Benchmark]
    public long WritePdf()
    {
        using var stream = new MemoryStream();
        ChartReportPdf.Write(_report, stream);
        return stream.Length;
    }
}
