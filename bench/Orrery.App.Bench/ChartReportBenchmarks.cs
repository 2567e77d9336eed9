/*
 * Measures only the writing of a finished chart report: Setup builds the picture, chart, meanings
 * and aspect grid once and keeps them in one ChartReport, and WritePdf then writes that same
 * report to memory on each call. The data is made by formula, so each run writes the same content.
 * The chart, the grid and the meanings share one list of aspects, so a change to that list reaches
 * all three.
 */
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
    /// <summary>
    /// The order and length matter to the index sums in Setup: thirteen names give indexes 0 to 12,
    /// and the aspects reach up to index 12.
    /// </summary>
    private static readonly string[] Names =
        ["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant"];

    /// <summary>
    /// The space at the end keeps repeated copies apart; Text trims the last one. One copy is 17
    /// words, so Text(3) gives 51.
    /// </summary>
    private const string Sentence = "This written text runs to the length of a real meaning, some forty words in three sentences. ";

    private ChartReport _report = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Four bytes a pixel make 3,385,600 bytes. Every fourth byte is 255 and the others run
        // through 0 to 250, for example (40 * 7) % 251 = 29, so the wheel is not one flat colour.
        var wheel = new Picture(920, 920, Enumerable.Range(0, 920 * 920 * 4).Select(i => (byte)(i % 4 == 3 ? 255 : (i * 7) % 251)).ToArray());
        // Each point is paired with the next in Names. i = 11 gives Chiron and Ascendant, the last
        // pair the array allows; i = 12 starts again at Sun and Moon.
        var aspects = Enumerable.Range(0, 30).Select(i => new WesternHoroscopeAspects
            { AspectingPlanet = Names[i % 12], AspectedPlanet = Names[(i % 12) + 1], Type = i % 2 == 0 ? "Trine" : "Square", Orb = 1.5f }).ToList();
        // The thirteenth point wraps round to house 1. The four minor aspects pair index i with i
        // + 5, at most 3 with 8, and bring the chart's aspects to 34.
        var chart = new WesternHoroscopeResponse
        {
            Planets = Names.Select((n, i) => new WesternHoroscopePlanetDetails { Name = n, NormDegree = 7.5f + i, Sign = "Leo", House = i % 12 + 1 }).ToList(),
            Houses = Enumerable.Range(1, 12).Select(h => new WesternHoroscopeHousesDetails { House = h, Sign = "Virgo", Degree = 30 * h + 1.5f }).ToList(),
            Aspects = [.. aspects, .. new[] { "Quincunx", "SemiSextile", "SemiSquare", "Sesquiquadrate" }.Select((k, i) =>
                new WesternHoroscopeAspects { AspectingPlanet = Names[i], AspectedPlanet = Names[i + 5], Type = k, Orb = 0.5f })],
        };
        var meanings = new ChartMeaningsResponse
        {
            Lilith = new LilithMeaning { Sign = "Virgo", House = 6, Text = Text(4), SignText = Text(4) },
            MinorAspects = new[] { "Quincunx", "SemiSextile", "SemiSquare", "Sesquiquadrate" }.Select(k => new AspectKindMeaning { Type = k, Text = Text(4) }).ToList(),
            Points = Names.Append("Midheaven").Select(n => new PointMeaning { Name = n, Sign = "Leo", House = 1, SignText = Text(3), HouseText = Text(3) }).ToList(),
            Houses = Enumerable.Range(1, 12).Select(h => new HouseMeaning { House = h, Sign = "Virgo", Matters = Text(3), Ruler = "Mercury", RulerSign = "Leo", RulerHouse = 12 }).ToList(),
            Aspects = aspects.Select(a => new AspectMeaning { First = a.AspectingPlanet, Second = a.AspectedPlanet, Type = a.Type, Text = Text(3) }).ToList(),
            Glance = new ChartGlance
            {
                Weights = Text(1), ElementText = Text(3), ModalityText = Text(3), Ruler = "Mercury", RulerText = Text(2),
                Strongest = "Sun", StrongestText = Text(3), StrongestRule = Text(1),
                Elements = new[] { "Fire", "Earth", "Air", "Water" }.Select(e => new GlanceWeight { Name = e, Points = 4 }).ToList(),
                Modalities = new[] { "Cardinal", "Fixed", "Mutable" }.Select(m => new GlanceWeight { Name = m, Points = 5 }).ToList(),
                Hemispheres = new GlanceHalves { Above = 5, Below = 5, East = 6, West = 4, Text = Text(6) },
                Patterns = [new GlancePattern { Kind = "Yod", Points = ["Sun", "Moon", "Mars"], Text = Text(3) }],
            },
        };
        // Painted here so that the cost of drawing the grid stays out of the measured call.
        var grid = AspectGridArt.Paint(AspectGridArt.Points(Names), aspects, 64);
        _report = new ChartReport(["Ada", "15 July 1990, 10:30 · Paris, France · UTC+02:00", "Placidus houses"], wheel, grid, chart, meanings);
    }

    private static string Text(int sentences) => string.Concat(Enumerable.Repeat(Sentence, sentences)).Trim();

    [Benchmark]
    public long WritePdf()
    {
        // A new stream for each call starts empty, so the growth of its buffer counts in the
        // measured time and memory.
        using var stream = new MemoryStream();
        ChartReportPdf.Write(_report, stream);
        return stream.Length;
    }
}
