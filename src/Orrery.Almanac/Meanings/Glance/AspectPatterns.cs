/*
 * Looks up a chart's aspects by pair of points and searches those pairs for the shapes that make a
 * pattern. Find builds the longitudes and the pair table, then hands each aspect search the list
 * of names, the lookup and the longitudes. Stellia need no aspects, only signs, and yods measure
 * their quincunxes from the longitudes. The result lists stellia, grand trines, grand crosses,
 * T-squares and yods in that order, and is empty when nothing is found.
 */
using Orrery.Almanac.Natal;
using Orrery.Almanac.Reports;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Chart;

namespace Orrery.Almanac.Meanings.Glance;

/// A pattern found among a chart's points: its kind ("Stellium", "Grand trine", "T-square", "Grand cross",
/// "Yod"), the points in it (for a T-square and a yod the apex last) and the sign, element or mode it is read by.
internal sealed record AspectPattern(string Kind, IReadOnlyList<string> Points, string ReadBy);

/// Finds the aspect patterns of a chart among the ten planets and the two angles, from the chart's major
/// aspects (orbs as the chart's); a stellium is three or more of the ten planets in one sign, and a yod's
/// quincunxes (150°) are allowed three degrees.
internal static class AspectPatterns
{
    /// <summary>
    /// Inclusive on both sides: separations from 147° to 153° count.
    /// </summary>
    public const double QuincunxOrbDeg = 3;
    public const int StelliumPlanets = 3;

    /// <summary>
    /// Each name must be among the chart's planets, or the stellium search throws. The order here
    /// is also the order of points within a stellium.
    /// </summary>
    private static readonly string[] Planets = ["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto"];

    public static List<AspectPattern> Find(BirthChart chart) => Find(PlacedChart.Of(chart));

    public static List<AspectPattern> Find(PlacedChart chart)
    {
        var points = Points(chart);
        // Holds one kind per pair, whichever way round the aspect names its points; aspects to
        // points outside the longitude table are left out.
        var kinds = new Dictionary<(string, string), AspectKind>();
        foreach (var aspect in chart.Aspects)
            if (points.ContainsKey(aspect.First) && points.ContainsKey(aspect.Second))
                kinds[Key(aspect.First, aspect.Second)] = aspect.Kind;
        // A pair without an aspect answers false, and so does a point paired with itself, which
        // the searches below rely on.
        bool Is(string a, string b, AspectKind kind) => kinds.TryGetValue(Key(a, b), out var k) && k == kind;

        var found = new List<AspectPattern>();
        found.AddRange(Stellia(chart));
        var names = points.Keys.ToList();
        // Found before the T-squares, because the filter below needs the finished list.
        var crosses = GrandCrosses(names, Is, points);
        found.AddRange(GrandTrines(names, Is, points));
        found.AddRange(crosses);
        // A grand cross contains four T-squares, two apexes for each of its two oppositions. One
        // whose three points all lie in a single cross is dropped; one with a point outside it
        // stays.
        found.AddRange(TSquares(names, Is, points).Where(t => !crosses.Any(c => t.Points.All(c.Points.Contains))));
        found.AddRange(Yods(names, Is, points));
        return found;
    }

    // The ten planets and the angles (where the chart has them), each with its longitude.
    private static Dictionary<string, double> Points(PlacedChart chart)
    {
        var points = chart.Planets.ToDictionary(p => p.Name, p => p.LongitudeDeg);
        // A chart without angles is searched among its planets alone.
        if (chart.AscendantDeg is { } ascendant) points[ChartPoints.Ascendant] = ascendant;
        if (chart.MidheavenDeg is { } midheaven) points[ChartPoints.Midheaven] = midheaven;
        return points;
    }

    /// <summary>
    /// Counts by sign, not by distance: planets at 29° of one sign and 1° of the next do not group
    /// together.
    /// </summary>
    private static IEnumerable<AspectPattern> Stellia(PlacedChart chart) =>
        Planets.Select(name => chart.Planets.First(b => b.Name == name))
            .GroupBy(body => body.Sign)
            .Where(group => group.Count() >= StelliumPlanets)
            .Select(group => new AspectPattern("Stellium", group.Select(b => b.Name).ToList(), group.Key.ToString()));

    private static IEnumerable<AspectPattern> GrandTrines(List<string> n, Func<string, string, AspectKind, bool> isAspect, Dictionary<string, double> at)
    {
        // Rising indexes give each set of three once. All three sides must be trines, yet orbs can
        // put one point in another element: 1°, 121° and 239° are fire, fire and water, read as
        // fire.
        for (var a = 0; a < n.Count; a++)
            for (var b = a + 1; b < n.Count; b++)
                for (var c = b + 1; c < n.Count; c++)
                    if (isAspect(n[a], n[b], AspectKind.Trine) && isAspect(n[b], n[c], AspectKind.Trine) && isAspect(n[a], n[c], AspectKind.Trine))
                        yield return new AspectPattern("Grand trine", [n[a], n[b], n[c]], MostOf([n[a], n[b], n[c]], at, s => s.ElementOf().ToString()));
    }

    private static IEnumerable<AspectPattern> TSquares(List<string> n, Func<string, string, AspectKind, bool> isAspect, Dictionary<string, double> at)
    {
        for (var a = 0; a < n.Count; a++)
            for (var b = a + 1; b < n.Count; b++)
            {
                // The apex needs no check against the two ends: their pair is stored as an
                // opposition, so it cannot also be a square. Several apexes on one opposition give
                // a pattern each.
                if (!isAspect(n[a], n[b], AspectKind.Opposition)) continue;
                foreach (var apex in n.Where(c => isAspect(n[a], c, AspectKind.Square) && isAspect(n[b], c, AspectKind.Square)))
                    yield return new AspectPattern("T-square", [n[a], n[b], apex], ZodiacSigns.OfLongitude(at[apex]).ModalityOf().ToString());
            }
    }

    private static List<AspectPattern> GrandCrosses(List<string> n, Func<string, string, AspectKind, bool> isAspect, Dictionary<string, double> at)
    {
        var found = new List<AspectPattern>();
        var oppositions = new List<(string, string)>();
        for (var a = 0; a < n.Count; a++)
            for (var b = a + 1; b < n.Count; b++)
                if (isAspect(n[a], n[b], AspectKind.Opposition)) oppositions.Add((n[a], n[b]));
        for (var i = 0; i < oppositions.Count; i++)
            for (var j = i + 1; j < oppositions.Count; j++)
            {
                // Two oppositions that share a point fail here, since that point would have to
                // square itself.
                var ((a, b), (c, d)) = (oppositions[i], oppositions[j]);
                // The points are listed as a, c, b, d, going round the cross, so neighbours are
                // square and opposite points stand two apart.
                if (new[] { (a, c), (a, d), (b, c), (b, d) }.All(p => isAspect(p.Item1, p.Item2, AspectKind.Square)))
                    found.Add(new AspectPattern("Grand cross", [a, c, b, d], MostOf([a, b, c, d], at, s => s.ModalityOf().ToString())));
            }
        return found;
    }

    private static IEnumerable<AspectPattern> Yods(List<string> n, Func<string, string, AspectKind, bool> isAspect, Dictionary<string, double> at)
    {
        // Works from longitudes, so a yod is found whether or not the chart's aspects include
        // quincunxes. With a sextile at 0° and 60°, an apex at 212° is 148° and 152° away and
        // passes; at 214° the first is 146° and fails.
        bool Quincunx(string x, string y) => Math.Abs(Separation(at[x], at[y]) - 150) <= QuincunxOrbDeg;
        for (var a = 0; a < n.Count; a++)
            for (var b = a + 1; b < n.Count; b++)
            {
                if (!isAspect(n[a], n[b], AspectKind.Sextile)) continue;
                foreach (var apex in n.Where(c => c != n[a] && c != n[b] && Quincunx(n[a], c) && Quincunx(n[b], c)))
                    yield return new AspectPattern("Yod", [n[a], n[b], apex], ZodiacSigns.OfLongitude(at[apex]).ToString());
            }
    }

    // The group most of the points' signs share; among equals the first point's.
    private static string MostOf(string[] points, Dictionary<string, double> at, Func<ZodiacSign, string> group)
    {
        var groups = points.Select(p => group(ZodiacSigns.OfLongitude(at[p]))).ToList();
        // With two groups of two, the one seen earliest in the given order wins, so the caller's
        // order of points decides ties.
        return groups.GroupBy(g => g).OrderByDescending(g => g.Count()).ThenBy(g => groups.IndexOf(g.Key)).First().Key;
    }

    private static double Separation(double a, double b)
    {
        // Takes the shorter way round the circle, from 0 to 180: 350° and 10° differ by 340, which
        // becomes 20.
        var d = Math.Abs(a - b) % 360;
        return d > 180 ? 360 - d : d;
    }

    /// <summary>
    /// Puts the two names in ordinal order, so Sun with Moon and Moon with Sun share one entry;
    /// storing and lookup must both go through it.
    /// </summary>
    private static (string, string) Key(string a, string b) => string.CompareOrdinal(a, b) < 0 ? (a, b) : (b, a);
}
