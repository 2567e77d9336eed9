/*
 * Checks how a pair of chart points is matched to an aspect, and how whole sets of points are
 * paired. The tests build bare ChartPoint values through P, so no body position is computed and
 * each longitude and speed is chosen to sit on one side of a rule. TryMatch is tested alone first,
 * for kind, orb, direction and point class; Within and Between are then checked for the pairs they
 * list and their order. The last test covers the orb tables and input that must throw.
 */
using Orrery.Ephemeris.Aspects;

namespace Orrery.Ephemeris.Tests.Aspects;

/// <summary>Matching two longitudes to an aspect: kind, orb, the luminary allowance and applying/separating.</summary>
public class AspectFinderTests
{
    /// <summary>
    /// Speed defaults to 0 and class to Planet, so a test names only what it is about; speeds are
    /// in longitude per unit of time, with a negative one meaning retrograde.
    /// </summary>
    private static ChartPoint P(string name, double lon, double speed = 0, PointClass c = PointClass.Planet) => new(name, lon, speed, c);

    [Theory]    // lonA, speedA, lonB, speedB, kind, separation, applying
    [InlineData(10.0, 1.0, 12.0, 0.5, AspectKind.Conjunction, 2.0, true)]       // A catching B
    [InlineData(10.0, 0.5, 12.0, 1.0, AspectKind.Conjunction, 2.0, false)]      // B pulling away
    [InlineData(355.0, 1.0, 3.0, 0.0, AspectKind.Conjunction, 8.0, true)]       // across 0° Aries
    [InlineData(0.0, 0.0, 178.0, -0.5, AspectKind.Opposition, 178.0, false)]    // retrograde B moving off 180°
    [InlineData(0.0, 0.0, 178.0, 0.5, AspectKind.Opposition, 178.0, true)]
    [InlineData(0.0, 0.0, 183.0, 0.5, AspectKind.Opposition, 177.0, false)]     // past the opposition the other way
    [InlineData(100.0, 0.0, 219.0, 1.0, AspectKind.Trine, 119.0, true)]
    [InlineData(100.0, 0.0, 341.0, 1.0, AspectKind.Trine, 119.0, false)]        // 241° ahead = 119° behind
    [InlineData(40.0, 0.0, 131.0, 0.0, AspectKind.Square, 91.0, false)]         // nothing moves: not applying
    [InlineData(0.0, 0.0, 62.5, 0.0, AspectKind.Sextile, 62.5, false)]
    [InlineData(0.0, 0.0, 151.0, 0.0, AspectKind.Quincunx, 151.0, false)]
    [InlineData(0.0, 0.0, 31.0, -0.2, AspectKind.SemiSextile, 31.0, true)]
    [InlineData(0.0, 0.0, 44.0, 0.0, AspectKind.SemiSquare, 44.0, false)]
    [InlineData(200.0, 0.0, 65.5, 0.0, AspectKind.Sesquiquadrate, 134.5, false)]
    [InlineData(30.0, 0.0, 90.0, 1.0, AspectKind.Sextile, 60.0, false)]         // exact: neither applying
    public void Pairs_match_the_expected_aspect(double lonA, double vA, double lonB, double vB, AspectKind kind, double separation, bool applying)
    {
        Assert.True(AspectFinder.TryMatch(P("A", lonA, vA), P("B", lonB, vB), OrbTable.Default, out var a));
        Assert.Equal(kind, a.Kind);
        Assert.Equal(kind.ExactAngleDeg(), a.ExactAngleDeg);
        // Separation is the shorter arc, 0 to 180°: longitudes 200 and 65.5 give 134.5, and 0 and
        // 183 give 177, not 183.
        Assert.Equal(separation, a.SeparationDeg, 9);
        // The orb is unsigned: separations of 178 and 177 under an opposition have orbs of 2 and
        // 3.
        Assert.Equal(Math.Abs(separation - a.ExactAngleDeg), a.OrbDeg, 9);
        Assert.Equal(applying, a.IsApplying);
    }

    [Theory]
    [InlineData(PointClass.Planet, PointClass.Planet, 9.0, false)]       // conjunction orb 8
    [InlineData(PointClass.Luminary, PointClass.Planet, 9.0, true)]      // the Sun's 10
    [InlineData(PointClass.MinorPoint, PointClass.MinorPoint, 5.5, false)]
    [InlineData(PointClass.MinorPoint, PointClass.Luminary, 9.9, true)]
    public void Luminaries_get_wider_orbs(PointClass a, PointClass b, double separation, bool found)
    {
        // The luminary allowance applies if either point has it: minor point with luminary still
        // matches at 9.9°, while two minor points already fail at 5.5°, inside the planets' 8°.
        Assert.Equal(found, AspectFinder.TryMatch(P("A", 0, c: a), P("B", separation, c: b), OrbTable.Default, out _));
    }

    /// <summary>
    /// Each value lies outside the planets' orbs on both sides: 50° is 5° past the semi-square and
    /// 10° short of the sextile, and 165° is 15° from both quincunx and opposition.
    /// </summary>
    [Theory]
    [InlineData(20.0)]
    [InlineData(50.0)]
    [InlineData(75.0)]
    [InlineData(105.0)]
    [InlineData(165.0)]
    public void Separations_between_orbs_make_no_aspect(double separation)
    {
        Assert.False(AspectFinder.TryMatch(P("A", 0), P("B", separation), OrbTable.Default, out _));
    }

    [Fact]
    public void Within_takes_each_pair_once_and_Between_crosses_two_sets()
    {
        var chart = new[] { P("Sun", 0, 1, PointClass.Luminary), P("Mars", 90.5), P("Jupiter", 180.2), P("Moon", 300, 13, PointClass.Luminary) };
        var within = AspectFinder.Within(chart);
        // Four points give 4·3/2 = 6 pairs, earlier point first. The comparison is ordered, so a
        // reversed or repeated pair fails. Mars-Moon is 209.5° one way, hence 150.5° and a
        // quincunx.
        Assert.Equal(new[]
            {
                "Sun-Mars Square", "Sun-Jupiter Opposition", "Sun-Moon Sextile",
                "Mars-Jupiter Square", "Mars-Moon Quincunx", "Jupiter-Moon Trine",
            },
            within.Select(a => $"{a.BodyA.Name}-{a.BodyB.Name} {a.Kind}"));

        var other = new[] { P("Venus", 2), P("Saturn", 240) };
        // Two sets of 4 and 2 give 8 pairs, with the first set's point as BodyA. Venus and Saturn
        // are 122° apart, near a trine, but share a set and so must not appear.
        Assert.Equal(new[]
            {
                "Sun-Venus Conjunction", "Sun-Saturn Trine", "Mars-Venus Square", "Mars-Saturn Quincunx",
                "Jupiter-Venus Opposition", "Jupiter-Saturn Sextile", "Moon-Venus Sextile", "Moon-Saturn Sextile",
            },
            AspectFinder.Between(chart, other).Select(a => $"{a.BodyA.Name}-{a.BodyB.Name} {a.Kind}"));
    }

    [Fact]
    public void Orb_tables_can_drop_aspects_and_reject_bad_orbs()
    {
        // The same 151° is a quincunx under the default table; here the table has no such aspect,
        // so the pair is not matched at all.
        Assert.False(AspectFinder.TryMatch(P("A", 0), P("B", 151), OrbTable.MajorOnly, out _));
        Assert.True(AspectFinder.TryMatch(P("A", 0), P("B", 121), OrbTable.MajorOnly, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => OrbTable.Create((_, _) => -1));
        // A NaN longitude must throw; returning false would pass for an ordinary "no aspect".
        Assert.Throws<ArgumentOutOfRangeException>(() => AspectFinder.TryMatch(P("A", double.NaN), P("B", 1), OrbTable.Default, out _));
    }
}
