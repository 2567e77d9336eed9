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

    private BirthChart(NatalChart natal, IReadOnlyList<ChartBody> bodies, IReadOnlyList<Aspect> aspects)
    {
        Natal = natal;
        Bodies = bodies;
        Aspects = aspects;
    }

    public NatalChart Natal { get; }

    public HouseCusps Houses => Natal.Houses;

    /// <summary>Thirteen entries: the bodies by id, then the ascendant.</summary>
    public IReadOnlyList<ChartBody> Bodies { get; }

    /// <summary>Major aspects among <see cref="Bodies"/>, each pair once, the lower id first; point names are the client names.</summary>
    public IReadOnlyList<Aspect> Aspects { get; }

    public ChartBody Ascendant => Bodies[ChartBodies.AscendantId];

    public ChartBody this[Body body] => Bodies[ChartBodies.IdOf(body)];

    /// <summary>The birth's chart, or false when its moment lies outside the years the ephemeris covers.</summary>
    public static bool TryCompute(BirthDetails birth, out BirthChart chart)
    {
        chart = null!;
        var utc = birth.Utc;
        var julianDay = UnixEpochJulianDay + (utc - DateTime.UnixEpoch).TotalDays;
        if (!Instant.IsInRange(julianDay))
            return false;
        chart = Compute(Instant.FromUtc(utc), birth.Latitude, birth.Longitude);
        return true;
    }

    private static BirthChart Compute(Instant instant, double latitude, double longitude)
    {
        var natal = NatalChart.Compute(instant, latitude, longitude, HouseSystem.Placidus, Orbs);
        var bodies = new List<ChartBody>(13);
        foreach (var body in ChartBodies.InIdOrder)
        {
            var position = natal.Position(body);
            bodies.Add(Place(ChartBodies.IdOf(body), position.LongitudeDeg, position.SpeedDegPerDay, natal.Houses));
        }
        bodies.Add(Place(ChartBodies.AscendantId, natal.Houses.AscendantDeg, AscendantSpeed(instant, latitude, longitude), natal.Houses));
        return new BirthChart(natal, bodies, AspectFinder.Within(bodies.ConvertAll(AsPoint), Orbs));
    }

    private static ChartBody Place(int id, double longitude, double speed, HouseCusps houses) =>
        new(id, ChartBodies.Names[id], longitude, speed, (ZodiacSign)Zodiac.SignIndex(longitude),
            Zodiac.DegreeInSign(longitude), id == ChartBodies.AscendantId ? 1 : HouseDivision.HouseOf(longitude, houses));

    private static ChartPoint AsPoint(ChartBody body) => new(body.Name, body.LongitudeDeg, body.SpeedDegPerDay,
        body.Id == ChartBodies.AscendantId ? PointClass.Angle : ChartPoints.ClassOf(ChartBodies.InIdOrder[body.Id]));

    private const double AscendantStepDays = 1.0 / 1440;
    private const double UnixEpochJulianDay = 2440587.5;

    // The ascendant sweeps the zodiac once a sidereal day, unevenly: a difference over two minutes,
    // one-sided at the ends of the ephemeris's years.
    private static double AscendantSpeed(Instant instant, double latitude, double longitude)
    {
        var jd = instant.JulianDayUt;
        var before = Math.Max(jd - AscendantStepDays, Instant.MinJulianDayUt);
        var after = Math.Min(jd + AscendantStepDays, Instant.MaxJulianDayUt - AscendantStepDays);
        double Ascendant(double at) =>
            HouseDivision.Compute(Instant.FromJulianDayUt(at), latitude, longitude, HouseSystem.Equal).AscendantDeg;
        var change = ((Ascendant(after) - Ascendant(before)) % 360 + 540) % 360 - 180;
        return change / (after - before);
    }
}
