using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Chart;

namespace Orrery.Almanac.Reports;

/// <summary>One of the ten planets as a chart places it; its house is null where the chart has no houses.</summary>
internal sealed record PlacedPlanet(Body Body, string Name, double LongitudeDeg, ZodiacSign Sign, int? House);

/// <summary>A major aspect between two named points of a chart.</summary>
internal sealed record PlacedAspect(string First, string Second, AspectKind Kind, double OrbDeg);

/// <summary>What the balance, the strongest planet and the aspect patterns read of a chart, one person's or a
/// couple's composite alike: the ten planets Sun to Pluto in reading order, the Ascendant and Midheaven when the
/// chart has houses, and the major aspects among its points.</summary>
internal sealed class PlacedChart
{
    private static readonly Body[] TenPlanets =
        [Body.Sun, Body.Moon, Body.Mercury, Body.Venus, Body.Mars, Body.Jupiter, Body.Saturn, Body.Uranus, Body.Neptune, Body.Pluto];

    public PlacedChart(IReadOnlyList<PlacedPlanet> planets, double? ascendantDeg, double? midheavenDeg, IReadOnlyList<PlacedAspect> aspects)
    {
        Planets = planets;
        AscendantDeg = ascendantDeg;
        MidheavenDeg = midheavenDeg;
        Aspects = aspects;
    }

    public IReadOnlyList<PlacedPlanet> Planets { get; }
    public double? AscendantDeg { get; }
    public double? MidheavenDeg { get; }
    public IReadOnlyList<PlacedAspect> Aspects { get; }

    public bool HasHouses => AscendantDeg is not null;

    public ZodiacSign? AscendantSign => AscendantDeg is { } deg ? ZodiacSigns.OfLongitude(deg) : null;

    public PlacedPlanet this[Body body]
    {
        get
        {
            foreach (var planet in Planets)
                if (planet.Body == body)
                    return planet;
            throw new InvalidOperationException($"The chart does not place {body}.");
        }
    }

    /// <summary>A birth chart's planets and angles. Its aspects are those among its bodies and Ascendant (Lilith's too,
    /// when asked for), and those of the Midheaven, which the birth chart's own list leaves out.</summary>
    public static PlacedChart Of(BirthChart chart)
    {
        var planets = new List<PlacedPlanet>(TenPlanets.Length);
        foreach (var body in TenPlanets)
        {
            var placed = chart[body];
            planets.Add(new PlacedPlanet(body, placed.Name, placed.LongitudeDeg, placed.Sign, placed.House));
        }
        var natal = chart.NatalAspects;
        var aspects = new List<PlacedAspect>(chart.Aspects.Count + natal.Count(IsOfMidheaven));
        foreach (var a in chart.Aspects)
            aspects.Add(new PlacedAspect(a.First.Name, a.Second.Name, a.Kind, a.OrbDeg));
        foreach (var a in natal)
            if (IsOfMidheaven(a))
                aspects.Add(new PlacedAspect(a.BodyA.Name, a.BodyB.Name, a.Kind, a.OrbDeg));
        return new PlacedChart(planets, chart.Houses.AscendantDeg, chart.Houses.MidheavenDeg, aspects);
    }

    private static bool IsOfMidheaven(Aspect a) => a.BodyA.Name == ChartPoints.Midheaven || a.BodyB.Name == ChartPoints.Midheaven;

    /// <summary>Chart points under our names (as <see cref="Orrery.Almanac.Meanings.MeaningPoints"/> spell them), each
    /// with its house where the chart has houses.</summary>
    public static PlacedChart Of(IReadOnlyList<ChartPoint> points, Func<ChartPoint, int?> houseOf, IReadOnlyList<Aspect> aspects)
    {
        var planets = TenPlanets.Select(body =>
        {
            var name = body.ToString();
            var point = points.First(p => p.Name == name);
            return new PlacedPlanet(body, name, point.LongitudeDeg, ZodiacSigns.OfLongitude(point.LongitudeDeg), houseOf(point));
        }).ToList();
        double? Angle(string name) => points.Where(p => p.Name == name).Select(p => (double?)p.LongitudeDeg).FirstOrDefault();
        return new PlacedChart(planets, Angle(ChartPoints.Ascendant), Angle(ChartPoints.Midheaven),
            aspects.Select(a => new PlacedAspect(a.BodyA.Name, a.BodyB.Name, a.Kind, a.OrbDeg)).ToList());
    }
}
