/*
 * Checks the two-chart calculations on a pair of fixed births: the contacts between charts, the
 * composite chart, and the score. The contacts are compared with an independent search written out
 * here, which walks the longitudes of both charts and applies its own orb table. Midpoints are
 * pinned by hand-worked angles first, and the composite test then uses the same midpoint function
 * as its yardstick. The score tests build contacts by hand, so they depend on no birth chart.
 */
using Orrery.Almanac.Couples;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Aspects;

namespace Orrery.Almanac.Tests.Couples;

/// <summary>Synastry against a brute-force search over both charts, the composite's midpoints, and the score rule.</summary>
public sealed class CoupleChartTests
{
    /// <summary>
    /// The arguments run day, month, year, hour, minute, latitude, longitude, UTC offset. The
    /// composite test averages the two latitudes as literals, so changing a place here means
    /// changing it there too.
    /// </summary>
    internal static readonly BirthDetails London = new(14, 7, 1990, 14, 45, 51.5, -0.12, 1);
    internal static readonly BirthDetails NewYork = new(3, 2, 1988, 6, 20, 40.7128, -74.006, -5);

    /// <summary>
    /// Throwing on failure makes a birth that can't be computed stop the test at its setup, not at
    /// a later assertion.
    /// </summary>
    private static BirthChart Chart(BirthDetails birth) => BirthChart.TryCompute(birth, out var chart) ? chart : throw new InvalidOperationException();

    // The documented standard orbs for luminary / planet / node and Chiron / angle; a pair takes the wider.
    private static readonly Dictionary<double, double[]> OrbsByAngle = new()
    {
        [0] = [10, 8, 5, 8], [180] = [10, 8, 5, 8], [120] = [8, 7, 4, 7], [90] = [8, 7, 4, 7], [60] = [6, 5, 3, 5],
    };

    /// <summary>
    /// Gives the index into the four-element orb arrays above. Mercury to Pluto take the default,
    /// and so would a misspelt name, without any error.
    /// </summary>
    private static int Column(string point) => point switch
    {
        "Sun" or "Moon" => 0,
        "Node" or "Chiron" => 2,
        "Ascendant" or "Midheaven" => 3,
        _ => 1,
    };

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Contacts_are_every_pair_within_its_orb_closest_first(bool firstKnown, bool secondKnown)
    {
        var first = Chart(London);
        var second = Chart(NewYork);
        var contacts = SynastryFinder.Contacts(first, firstKnown, second, secondKnown);

        var expected = new List<(string, string, double, double)>();
        foreach (var (a, lonA) in Longitudes(first, firstKnown))
            foreach (var (b, lonB) in Longitudes(second, secondKnown))
            {
                // C#'s % keeps the sign of a negative difference, so 540 is added before the
                // second % to bring the value into 0 to 360; taking 180 away and dropping the sign
                // leaves 0 to 180. From 350° to 10°: -340 + 540 = 200, and 200 - 180 = 20° apart.
                var apart = Math.Abs(((lonB - lonA) % 360 + 540) % 360 - 180);
                foreach (var (angle, orbs) in OrbsByAngle)
                {
                    var orb = Math.Abs(apart - angle);
                    // The limit is inclusive. Neighbouring angles lie at least 30° apart and their
                    // widest orbs there add up to 14° (6 for 60°, 8 for 90°), so a pair can match
                    // one angle at most.
                    if (orb <= Math.Max(orbs[Column(a)], orbs[Column(b)])) expected.Add((a, b, angle, orb));
                }
            }
        // Comparing the sequences in order checks the closest-first rule as well as the contents.
        // OrderBy is stable, so pairs with equal orbs stay in the order of the nested loops. Orbs
        // are rounded because the two calculations may differ in their last digits.
        Assert.Equal(expected.OrderBy(e => e.Item4).Select(e => (e.Item1, e.Item2, e.Item3, Math.Round(e.Item4, 9))),
            contacts.Select(c => (c.FirstPoint, c.SecondPoint, c.Kind.ExactAngleDeg(), Math.Round(c.OrbDeg, 9))));
        // Shows that the births chosen give at least one close contact, so the comparison can't
        // pass on two empty lists.
        Assert.Contains(contacts, c => c.OrbDeg < 1);
        if (!firstKnown) Assert.DoesNotContain(contacts, c => c.FirstPoint is "Ascendant" or "Midheaven");
        if (!secondKnown) Assert.DoesNotContain(contacts, c => c.SecondPoint is "Ascendant" or "Midheaven");
    }

    /// <summary>
    /// Yields the twelve bodies and then, if asked, the two angles; the order decides how ties fall
    /// in the expected list. The chart holds angles either way, and the flag only withholds them.
    /// Single throws if a name is absent or doubled.
    /// </summary>
    private static IEnumerable<(string, double)> Longitudes(BirthChart chart, bool withAngles)
    {
        string[] bodies = ["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron"];
        foreach (var name in bodies) yield return (name, chart.Bodies.Single(b => b.Name == name).LongitudeDeg);
        if (!withAngles) yield break;
        yield return ("Ascendant", chart.Houses.AscendantDeg);
        yield return ("Midheaven", chart.Houses.MidheavenDeg);
    }

    /// <summary>
    /// Where the arc crosses 0° a plain average fails: 340 and 30 average to 185, but the shorter
    /// arc is 50° long and its middle is 340 + 25 = 365, that is 5. Opposite points have two equal
    /// arcs, and the expected middle is 90° past the lower longitude: 120 and 300 give 210, not 30.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 150)]
    [InlineData(350, 10, 0)]
    [InlineData(10, 350, 0)]
    [InlineData(340, 30, 5)]
    [InlineData(0, 180, 90)]
    [InlineData(180, 0, 90)]
    [InlineData(300, 120, 210)]
    [InlineData(45, 45, 45)]
    public void A_midpoint_lies_on_the_shorter_arc_and_does_not_depend_on_the_order(double a, double b, double midpoint)
    {
        Assert.Equal(midpoint, Midpoint.Of(a, b), 9);
        Assert.Equal(midpoint, Midpoint.Of(b, a), 9);
    }

    [Fact]
    public void The_composite_puts_every_body_at_its_midpoint_and_its_houses_on_the_midpoint_meridian()
    {
        var first = Chart(London);
        var second = Chart(NewYork);
        var composite = CompositeChart.Of(first, second, withHouses: true);

        var sunA = first.Bodies.Single(b => b.Name == "Sun").LongitudeDeg;
        var sunB = second.Bodies.Single(b => b.Name == "Sun").LongitudeDeg;
        Assert.Equal(Midpoint.Of(sunA, sunB), composite.Points.Single(p => p.Name == "Sun").LongitudeDeg, 9);
        // Twelve bodies plus the Ascendant and Midheaven.
        Assert.Equal(14, composite.Points.Count);
        // The houses are recomputed from the midpoint of the two ARMC values and the mean
        // latitude. The composite Ascendant is therefore the one belonging to that meridian, not
        // the midpoint of the two natal Ascendants.
        Assert.Equal(Midpoint.Of(first.Houses.ArmcDeg, second.Houses.ArmcDeg), composite.Houses!.ArmcDeg, 9);
        Assert.Equal((51.5 + 40.7128) / 2, composite.Houses.LatitudeDeg, 9);
        Assert.Equal(composite.Houses.AscendantDeg, composite.Points.Single(p => p.Name == "Ascendant").LongitudeDeg);
        Assert.Equal(composite.Houses.Cusps[0], composite.Houses.AscendantDeg, 9);
        Assert.Contains("Placidus", composite.Method);

        // Without houses the two angles go as well, leaving 12 points, and asking for a point's
        // house gives null.
        var timeUnknown = CompositeChart.Of(first, second, withHouses: false);
        Assert.Null(timeUnknown.Houses);
        Assert.Equal(12, timeUnknown.Points.Count);
        Assert.All(timeUnknown.Points, p => Assert.Null(timeUnknown.HouseOf(p)));
        Assert.Contains("no Ascendant, Midheaven or houses", timeUnknown.Method);
    }

    /// <summary>
    /// The last two inputs before the result are the orb and the orb allowed. The scale falls
    /// evenly from 1 when exact to 0.5 at the edge, so half the allowed orb keeps three quarters:
    /// the Sun-Moon square is -6 × 0.75 = -4.5. A conjunction's sign depends on its points: Jupiter
    /// adds, Saturn and Chiron take away.
    /// </summary>
    [Theory]
    // Venus (3) trine Mars (3) exact adds all 6; at the edge of its 7° orb half of it.
    [InlineData("Venus", "Mars", AspectKind.Trine, 0, 7, 6)]
    [InlineData("Venus", "Mars", AspectKind.Trine, 7, 7, 3)]
    [InlineData("Sun", "Moon", AspectKind.Square, 5, 10, -4.5)]
    [InlineData("Moon", "Mercury", AspectKind.Opposition, 0, 10, -5)]
    [InlineData("Venus", "Jupiter", AspectKind.Conjunction, 0, 8, 5)]
    [InlineData("Venus", "Saturn", AspectKind.Conjunction, 0, 8, -2.5)]
    [InlineData("Chiron", "Sun", AspectKind.Conjunction, 5, 10, -1.5)]
    [InlineData("Uranus", "Neptune", AspectKind.Trine, 0, 7, 0)]
    [InlineData("Ascendant", "Midheaven", AspectKind.Sextile, 2.5, 5, 3.75)]
    public void A_contact_counts_its_points_weights_scaled_for_closeness(string a, string b, AspectKind kind, double orb, double allowed, double counts)
    {
        Assert.Equal(counts, ContactScore.Value(new SynastryContact(a, b, kind, orb, allowed)), 9);
    }

    [Fact]
    public void The_score_is_fifty_plus_the_balance_of_what_adds_and_what_takes_away()
    {
        // With no contacts the balance is 0. The worked sums below divide the balance by 10 plus
        // everything added and taken away, so a handful of contacts can't push the score to either
        // end.
        Assert.Equal(50, ContactScore.Percentage([]));
        // Adds 6 and 5, takes away 5: 50 + 50 × 6 / 26 = 61.5 → 62.
        SynastryContact[] contacts =
        [
            new("Venus", "Mars", AspectKind.Trine, 0, 7),
            new("Venus", "Jupiter", AspectKind.Conjunction, 0, 8),
            new("Moon", "Mercury", AspectKind.Opposition, 0, 10),
            new("Uranus", "Pluto", AspectKind.Square, 0, 7),
        ];
        Assert.Equal(62, ContactScore.Percentage(contacts));
        // Ordered by size whatever the sign: 6, then 5 and -5, which tie and stay in the order
        // given. The Uranus-Pluto square, which adds nothing to the sum above, isn't listed.
        Assert.Equal(["Venus-Mars", "Venus-Jupiter", "Moon-Mercury"],
            ContactScore.Weightiest(contacts).Select(c => c.FirstPoint + "-" + c.SecondPoint));
        var harsh = Enumerable.Repeat(new SynastryContact("Sun", "Sun", AspectKind.Square, 0, 10), 40).ToList();
        // Forty exact squares of the Suns take away 240: 50 − 50 × 240 / 250 = 2.
        Assert.Equal(2, ContactScore.Percentage(harsh));
    }
}
