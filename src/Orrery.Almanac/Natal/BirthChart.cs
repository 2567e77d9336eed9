using System.Buffers;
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
/// 8 / 7 / 4 / 7, sextile 6 / 5 / 3 / 5; a pair is allowed the wider orb of its two points.
/// Charts are kept for a while (see <see cref="ChartBook"/>), so a chart holds only what its answers read, in arrays
/// of their final size.</remarks>
internal sealed class BirthChart
{
    // Where a point stands in the order the aspect search takes the points (bodies in Body order, then the
    // ascendant, the midheaven and Lilith): the earlier point of a pair is its first.
    private const int AscendantOrder = 100;
    private const int LilithOrder = 102;

    private IReadOnlyList<Aspect>? _natalAspects;

    private BirthChart(ChartOptions options, HouseCusps houses, ChartBody[] bodies, ChartAspect[] aspects)
    {
        Options = options;
        Houses = houses;
        Bodies = bodies;
        Aspects = aspects;
    }

    /// <summary>How the chart was asked for; the houses say which system was used.</summary>
    public ChartOptions Options { get; }

    public HouseCusps Houses { get; }

    /// <summary>Thirteen entries: the bodies by id, then the ascendant; with Lilith a fourteenth.</summary>
    public IReadOnlyList<ChartBody> Bodies { get; }

    /// <summary>The natal chart's major aspects among <see cref="Bodies"/>, each pair once, in id order.</summary>
    public IReadOnlyList<ChartAspect> Aspects { get; }

    /// <summary>The aspects the natal chart's own search finds, Lilith left out and the midheaven taken in: among
    /// every body (the true node under its own name), the ascendant and the midheaven, each pair once, in search
    /// order. Found when first asked for.</summary>
    public IReadOnlyList<Aspect> NatalAspects
    {
        get
        {
            if (Volatile.Read(ref _natalAspects) is { } found)
                return found;
            Interlocked.CompareExchange(ref _natalAspects, AspectFinder.Within(NatalPoints(), ChartOrbs.For(Options)), null);
            return _natalAspects!;
        }
    }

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
        var houses = HouseDivision.Compute(instant, latitude, longitude, options.HouseSystem);
        Span<BodyPosition> positions = stackalloc BodyPosition[Enum.GetValues<Body>().Length];
        Orrery.Ephemeris.Bodies.Sky.Positions(instant, positions);
        var bodies = new ChartBody[options.HasLilith ? ChartBodies.LilithId + 1 : ChartBodies.AscendantId + 1];
        for (var id = 0; id < ChartBodies.AscendantId; id++)
        {
            var position = positions[(int)ChartBodies.InIdOrder[id]];
            bodies[id] = Place(id, position.LongitudeDeg, position.SpeedDegPerDay, houses);
        }
        bodies[ChartBodies.AscendantId] = Place(ChartBodies.AscendantId, houses.AscendantDeg,
            AscendantSpeed(instant, latitude, longitude), houses);
        if (options.HasLilith)
        {
            var lilith = BlackMoon.Mean(instant);
            bodies[ChartBodies.LilithId] = Place(ChartBodies.LilithId, lilith.LongitudeDeg, lilith.SpeedDegPerDay, houses);
        }
        return new BirthChart(options, houses, bodies, AspectsAmong(bodies, houses, ChartOrbs.For(options)));
    }

    // Every pair once, in id order, each searched as the natal chart's search meets it; the midheaven stays out.
    private static ChartAspect[] AspectsAmong(ChartBody[] bodies, HouseCusps houses, OrbTable orbs)
    {
        var row = new PointRow();
        Span<ChartPoint> points = row;
        for (var id = 0; id < bodies.Length; id++)
            points[id] = PointOf(bodies[id], houses);
        var found = ArrayPool<ChartAspect>.Shared.Rent(bodies.Length * (bodies.Length - 1) / 2);
        var count = 0;
        for (var a = 0; a < bodies.Length; a++)
            for (var b = a + 1; b < bodies.Length; b++)
            {
                var isInOrder = SearchOrder(a) < SearchOrder(b);
                if (AspectFinder.TryMatch(points[isInOrder ? a : b], points[isInOrder ? b : a], orbs, out var aspect))
                    found[count++] = new ChartAspect(bodies[a], bodies[b], aspect.Kind, aspect.OrbDeg, aspect.SeparationDeg);
            }
        var aspects = found.AsSpan(0, count).ToArray();
        ArrayPool<ChartAspect>.Shared.Return(found, clearArray: true);
        return aspects;
    }

    private static int SearchOrder(int id) => id switch
    {
        ChartBodies.AscendantId => AscendantOrder,
        ChartBodies.LilithId => LilithOrder,
        _ => (int)ChartBodies.InIdOrder[id],
    };

    // The point the natal chart's search takes for a body: the ascendant is a fixed angle, Lilith a minor point.
    private static ChartPoint PointOf(ChartBody body, HouseCusps houses) => body.Id switch
    {
        ChartBodies.AscendantId => new ChartPoint(ChartPoints.Ascendant, houses.AscendantDeg, 0, PointClass.Angle),
        ChartBodies.LilithId => new ChartPoint(body.Name, body.LongitudeDeg, body.SpeedDegPerDay, PointClass.MinorPoint),
        _ => ChartPoints.Of(ChartBodies.InIdOrder[body.Id], body.LongitudeDeg, body.SpeedDegPerDay),
    };

    // The natal chart's points: every body but the mean node in Body order, then the ascendant and the midheaven.
    private List<ChartPoint> NatalPoints()
    {
        var points = new List<ChartPoint>(ChartBodies.AscendantId + 2);
        foreach (var body in Enum.GetValues<Body>())
            if (body != Body.MeanNode)
                points.Add(PointOf(this[body], Houses));
        points.Add(new ChartPoint(ChartPoints.Ascendant, Houses.AscendantDeg, 0, PointClass.Angle));
        points.Add(new ChartPoint(ChartPoints.Midheaven, Houses.MidheavenDeg, 0, PointClass.Angle));
        return points;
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
        double Ascendant(double at) => HouseDivision.Ascendant(Instant.FromJulianDayUt(at), latitude, longitude);
        return Arc.Wrap180(Ascendant(after) - Ascendant(before)) / (after - before);
    }

    // Room for the chart's points on the stack: the thirteen bodies and angles, and Lilith.
    [System.Runtime.CompilerServices.InlineArray(ChartBodies.LilithId + 1)]
    private struct PointRow
    {
        private ChartPoint _first;
    }
}
