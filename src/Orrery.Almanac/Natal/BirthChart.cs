using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Chart;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;
using HouseDivision = Orrery.Ephemeris.Houses.Houses;

namespace Orrery.Almanac.Natal;

/// <summary>The chart of one birth: Placidus houses (Porphyry beyond the polar circles), the twelve bodies
/// and the ascendant in id order, and the major aspects among those thirteen.</summary>
/// <remarks>Orbs are <see cref="OrbTable.MajorOnly"/>, in degrees for luminary / planet / node and Chiron /
/// ascendant: conjunction and opposition 10 / 8 / 5 / 8, trine and square 8 / 7 / 4 / 7, sextile 6 / 5 / 3 / 5;
/// a pair is allowed the wider orb of its two points.</remarks>
internal sealed class BirthChart
{
    public static readonly OrbTable Orbs = OrbTable.MajorOnly;

    private BirthChart(NatalChart natal, IReadOnlyList<ChartBody> bodies, IReadOnlyList<ChartAspect> aspects)
    {
        Natal = natal;
        Bodies = bodies;
        Aspects = aspects;
    }

    public NatalChart Natal { get; }

    public HouseCusps Houses => Natal.Houses;

    /// <summary>Thirteen entries: the bodies by id, then the ascendant.</summary>
    public IReadOnlyList<ChartBody> Bodies { get; }

    /// <summary>The natal chart's major aspects among <see cref="Bodies"/>, each pair once, in id order.</summary>
    public IReadOnlyList<ChartAspect> Aspects { get; }

    public ChartBody Ascendant => Bodies[ChartBodies.AscendantId];

    public ChartBody this[Body body] => Bodies[ChartBodies.IdOf(body)];

    /// <summary>The birth's chart, or false when its moment lies outside the years the ephemeris covers.</summary>
    public static bool TryCompute(BirthDetails birth, out BirthChart chart)
    {
        chart = null!;
        if (!Instant.TryFromUtc(birth.Utc, out var instant))
            return false;
        chart = Compute(instant, birth.Latitude, birth.Longitude);
        return true;
    }

    private static BirthChart Compute(Instant instant, double latitude, double longitude)
    {
        var natal = NatalChart.Compute(instant, latitude, longitude, HouseSystem.Placidus, Orbs);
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
        return new BirthChart(natal, bodies, AspectsAmong(natal.Aspects, byPointName));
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
