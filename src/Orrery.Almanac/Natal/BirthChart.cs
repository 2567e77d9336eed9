using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Chart;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;
using HouseDivision = Orrery.Ephemeris.Houses.Houses;

namespace Orrery.Almanac.Natal;

/// <summary>The chart of one birth, drawn up as its <see cref="ChartOptions"/> say: by default Placidus houses
/// (Porphyry beyond the polar circles), the twelve bodies and the ascendant in id order, and the major aspects among
/// those thirteen; with Lilith, the mean Black Moon follows as id 13 and takes part in the aspects.</summary>
/// <remarks>Orbs are those of <see cref="ChartOrbs"/>; by default <see cref="OrbTable.MajorOnly"/>, in degrees for
/// luminary / planet / node and Chiron / ascendant: conjunction and opposition 10 / 8 / 5 / 8, trine and square
/// 8 / 7 / 4 / 7, sextile 6 / 5 / 3 / 5; a pair is allowed the wider orb of its two points.</remarks>
internal sealed class BirthChart
{
    private BirthChart(NatalChart natal, ChartOptions options, IReadOnlyList<ChartBody> bodies, IReadOnlyList<ChartAspect> aspects)
    {
        Natal = natal;
        Options = options;
        Bodies = bodies;
        Aspects = aspects;
    }

    public NatalChart Natal { get; }

    /// <summary>How the chart was asked for; the houses say which system was used.</summary>
    public ChartOptions Options { get; }

    public HouseCusps Houses => Natal.Houses;

    /// <summary>Thirteen entries: the bodies by id, then the ascendant; with Lilith a fourteenth.</summary>
    public IReadOnlyList<ChartBody> Bodies { get; }

    /// <summary>The natal chart's major aspects among <see cref="Bodies"/>, each pair once, in id order.</summary>
    public IReadOnlyList<ChartAspect> Aspects { get; }

    public ChartBody Ascendant => Bodies[ChartBodies.AscendantId];

    public ChartBody this[Body body] => Bodies[ChartBodies.IdOf(body)];

    /// <summary>The birth's default chart, or false when its moment lies outside the years the ephemeris covers.</summary>
    public static bool TryCompute(BirthDetails birth, out BirthChart chart) => TryCompute(birth, ChartOptions.Default, out chart);

    /// <summary>The birth's chart drawn up as <paramref name="options"/> say, or false when its moment lies outside
    /// the years the ephemeris covers.</summary>
    public static bool TryCompute(BirthDetails birth, ChartOptions options, out BirthChart chart)
    {
        chart = null!;
        if (!Instant.TryFromUtc(birth.Utc, out var instant))
            return false;
        chart = Compute(instant, birth.Latitude, birth.Longitude, options);
        return true;
    }

    private static BirthChart Compute(Instant instant, double latitude, double longitude, ChartOptions options)
    {
        var orbs = ChartOrbs.For(options);
        var natal = NatalChart.Compute(instant, latitude, longitude, options.HouseSystem, orbs);
        var bodies = new List<ChartBody>(13);
        // The natal chart names its points itself; the same names find each point's place among ours.
        var byPointName = new Dictionary<string, ChartBody>(13);
        foreach (var body in ChartBodies.InIdOrder)
        {
            var position = natal.Position(body);
            var place = Place(ChartBodies.IdOf(body), position.LongitudeDeg, position.SpeedDegPerDay, natal.Houses);
            bodies.Add(place);
            byPointName[ChartPoints.Of(position).Name] = place;
        }
        var ascendant = Place(ChartBodies.AscendantId, natal.Houses.AscendantDeg, AscendantSpeed(instant, latitude, longitude), natal.Houses);
        bodies.Add(ascendant);
        byPointName[ChartPoints.Ascendant] = ascendant;
        var aspects = natal.Aspects;
        if (options.HasLilith)
        {
            var lilith = BlackMoon.Mean(instant);
            var place = Place(ChartBodies.LilithId, lilith.LongitudeDeg, lilith.SpeedDegPerDay, natal.Houses);
            bodies.Add(place);
            byPointName[place.Name] = place;
            var points = new List<ChartPoint>(natal.Points) { new(place.Name, lilith.LongitudeDeg, lilith.SpeedDegPerDay, PointClass.MinorPoint) };
            aspects = AspectFinder.Within(points, orbs);
        }
        return new BirthChart(natal, options, bodies, AspectsAmong(aspects, byPointName));
    }

    private static List<ChartAspect> AspectsAmong(IReadOnlyList<Aspect> aspects, Dictionary<string, ChartBody> byPointName)
    {
        var found = new List<ChartAspect>(aspects.Count);
        foreach (var aspect in aspects)
        {
            if (!byPointName.TryGetValue(aspect.BodyA.Name, out var a) || !byPointName.TryGetValue(aspect.BodyB.Name, out var b))
                continue;
            var (first, second) = a.Id < b.Id ? (a, b) : (b, a);
            found.Add(new ChartAspect(first, second, aspect.Kind, aspect.OrbDeg, aspect.SeparationDeg));
        }
        found.Sort((x, y) => x.First.Id != y.First.Id ? x.First.Id.CompareTo(y.First.Id) : x.Second.Id.CompareTo(y.Second.Id));
        return found;
    }

    private static ChartBody Place(int id, double longitude, double speed, HouseCusps houses) =>
        new(id, ChartBodies.Names[id], longitude, speed, (ZodiacSign)Zodiac.SignIndex(longitude),
            Zodiac.DegreeInSign(longitude), id == ChartBodies.AscendantId ? 1 : HouseDivision.HouseOf(longitude, houses));

    private const double AscendantStepDays = 1.0 / 1440;

    // The ascendant sweeps the zodiac once a sidereal day, unevenly: a difference over two minutes,
    // one-sided at the ends of the ephemeris's years.
    private static double AscendantSpeed(Instant instant, double latitude, double longitude)
    {
        var jd = instant.JulianDayUt;
        var before = Math.Max(jd - AscendantStepDays, Instant.MinJulianDayUt);
        var after = Math.Min(jd + AscendantStepDays, Instant.MaxJulianDayUt - AscendantStepDays);
        double Ascendant(double at) =>
            HouseDivision.Compute(Instant.FromJulianDayUt(at), latitude, longitude, HouseSystem.Equal).AscendantDeg;
        return Arc.Wrap180(Ascendant(after) - Ascendant(before)) / (after - before);
    }
}
