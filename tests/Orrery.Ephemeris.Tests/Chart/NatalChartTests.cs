/*
 * Computes one Placidus chart for London and checks that the facade joins its parts correctly:
 * body positions, cusps, the house of a body, and aspects between bodies and angles. The chart is
 * computed once and shared by the tests, which only read it. Expected values come from the body
 * and house references, so both must describe the same instant.
 */
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Chart;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Tests.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Tests.Chart;

/// <summary>The chart facade at the reference instant 2000-01-01 12:00 UT, London (case 0 of both reference files).</summary>
public class NatalChartTests
{
    private const double OneArcsecond = 1.0 / 3600.0;
    private static readonly HouseCase London = HouseReference.Cases[0];
    /// <summary>
    /// Static fields are initialised in the order written, so this must stay below London. The
    /// reference's own ΔT is passed in, which keeps differences between ΔT models out of the
    /// comparison.
    /// </summary>
    private static readonly NatalChart Chart = NatalChart.Compute(
        Instant.FromJulianDayUt(London.JulianDayUt, London.DeltaTSeconds), London.Lat, London.Lon, HouseSystem.Placidus);

    [Fact]
    public void Bodies_and_houses_agree_with_the_references()
    {
        var reference = ReferenceData.Bodies[0];
        Assert.Equal(13, Chart.Bodies.Count);
        // One limit of 60″ serves all bodies because the true node is allowed that much;
        // AccuracyTests holds the others to tighter ones.
        foreach (var body in Enum.GetValues<Body>())
            Assert.True(ReferenceData.AngleDiffArcsec(Chart.Position(body).LongitudeDeg, reference.Positions[body].Lon) <= 60, body.ToString());
        for (int i = 0; i < 12; i++)
            Assert.True(ReferenceData.AngleDiffArcsec(Chart.Houses.Cusps[i], London.Cusps["P"][i]) <= 1.0, $"cusp {i + 1}");
        Assert.Equal(10, Chart.HouseOf(Body.Sun));             // Sun 280.4°, between cusp 10 (279.5°) and 11 (298.9°)
    }

    [Fact]
    public void Aspects_cover_bodies_and_angles_with_the_luminary_orbs()
    {
        // Names keep the order of the pair, so a change in the order of the chart's points would
        // break the lookups below.
        var names = Chart.Aspects.Select(a => $"{a.BodyA.Name}-{a.BodyB.Name} {a.Kind}").ToList();
        Assert.Contains("Sun-Saturn Trine", names);                 // 119.97°
        Assert.Contains("Sun-Mercury Conjunction", names);          // 8.5°: inside the Sun's 10°, outside a planet's 8°
        Assert.DoesNotContain(names, n => n.StartsWith("Sun-Jupiter"));   // 104.9°
        // Contains covers both sides of the pair: the mean node must not appear in any aspect.
        Assert.DoesNotContain(names, n => n.Contains("MeanNode"));
        Assert.Contains(Chart.Points, p => p.Name == ChartPoints.Ascendant && p.Class == PointClass.Angle);
        foreach (var a in Chart.Aspects)
        {
            Assert.Equal(Arc.Separation(a.BodyA.LongitudeDeg, a.BodyB.LongitudeDeg), a.SeparationDeg, 9);
            // The allowed orb depends on the classes of both points, so it is looked up again for
            // each aspect.
            Assert.True(a.OrbDeg <= OrbTable.Default.Orb(a.Kind, a.BodyA.Class, a.BodyB.Class));
        }
    }

    [Fact]
    public void Bad_places_are_argument_errors()
    {
        // The instant is a valid one, so only the place can cause the error: latitude 95 is beyond
        // the pole, and longitude -200 is beyond -180.
        Assert.Throws<ArgumentOutOfRangeException>(() => NatalChart.Compute(Chart.Instant, 95, 0, HouseSystem.Placidus));
        Assert.Throws<ArgumentOutOfRangeException>(() => NatalChart.Compute(Chart.Instant, 10, -200, HouseSystem.Placidus));
    }
}
