using Orrery.Almanac.Natal;
using Orrery.Almanac.Reports;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Houses;
using HouseDivision = Orrery.Ephemeris.Houses.Houses;

namespace Orrery.Almanac.Couples;

/// <summary>The relationship's own chart: every point at the midpoint of the two people's (shorter arc), and, where
/// both birth times are known, the houses of the midpoint Midheaven in the house system asked for (see
/// <see cref="Method"/>).</summary>
internal sealed class CompositeChart
{
    /// <summary>How the chart was found, naming its house system.</summary>
    public string Method => Houses is null
        ? MethodWithoutHouses
        : "Each point of this chart lies at the midpoint of the two people's, on the shorter arc between them. Its "
          + "Midheaven is the midpoint of their two meridians (their sidereal times at birth), and its Ascendant and "
          + HouseSystemNames.Of(Houses.Used) + " houses are those that rise with that Midheaven at the latitude halfway "
          + "between the two birthplaces.";

    public const string MethodWithoutHouses =
        "Each point of this chart lies at the midpoint of the two people's, on the shorter arc between them. A birth "
        + "time is not known, so the chart has no Ascendant, Midheaven or houses.";

    private CompositeChart(IReadOnlyList<ChartPoint> points, HouseCusps? houses, IReadOnlyList<Aspect> aspects)
    {
        Points = points;
        Houses = houses;
        Aspects = aspects;
    }

    /// <summary>The twelve bodies, then the Ascendant and Midheaven when the houses are known.</summary>
    public IReadOnlyList<ChartPoint> Points { get; }

    /// <summary>Null when either birth time is unknown.</summary>
    public HouseCusps? Houses { get; }

    /// <summary>The major aspects among <see cref="Points"/> within the chart orbs, in reading order.</summary>
    public IReadOnlyList<Aspect> Aspects { get; }

    /// <summary>The chart as the card at a glance reads it.</summary>
    public PlacedChart Placed() => PlacedChart.Of(Points, HouseOf, Aspects);

    public int? HouseOf(ChartPoint point) =>
        Houses is null || point.Class == PointClass.Angle ? null : HouseDivision.HouseOf(point.LongitudeDeg, Houses);

    public static CompositeChart Of(BirthChart first, BirthChart second, bool withHouses)
    {
        var a = CouplePoints.Of(first, withAngles: false);
        var b = CouplePoints.Of(second, withAngles: false);
        var points = new List<ChartPoint>(a.Count + 2);
        for (var i = 0; i < a.Count; i++)
            points.Add(a[i] with
            {
                LongitudeDeg = Midpoint.Of(a[i].LongitudeDeg, b[i].LongitudeDeg),
                SpeedDegPerDay = (a[i].SpeedDegPerDay + b[i].SpeedDegPerDay) / 2,
            });
        HouseCusps? houses = null;
        if (withHouses)
        {
            houses = MidpointHouses(first.Houses, second.Houses, first.Options.HouseSystem);
            points.Add(new ChartPoint("Ascendant", houses.AscendantDeg, 0, PointClass.Angle));
            points.Add(new ChartPoint("Midheaven", houses.MidheavenDeg, 0, PointClass.Angle));
        }
        return new CompositeChart(points, houses, AspectFinder.Within(points, ChartOrbs.MajorFor(first.Options)));
    }

    private static HouseCusps MidpointHouses(HouseCusps first, HouseCusps second, HouseSystem system) =>
        HouseDivision.Compute(
            Midpoint.Of(first.ArmcDeg, second.ArmcDeg),
            (first.ObliquityDeg + second.ObliquityDeg) / 2,
            (first.LatitudeDeg + second.LatitudeDeg) / 2,
            system);
}
