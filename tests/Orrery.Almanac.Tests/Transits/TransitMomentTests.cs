/*
 * Compares the moments in the service's answers with those found by stepping the ephemeris. For a
 * chart, the natal points come from the chart operation and the transits from a year-long request.
 * Each aspect becomes one or two target longitudes, and SteppedSky lists when the body passes
 * them. Exact moments must match in number and time, while entries and exits must fall on a pass
 * over an orb's edge. Both tests share the static skies, which keep each body's hourly longitudes
 * for later charts.
 */
using System.Text.Json;
using Orrery.Almanac.Tests.Natal;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Time;
using EphemerisSky = Orrery.Ephemeris.Bodies.Sky;

namespace Orrery.Almanac.Tests.Transits;

/// <summary>Every exact moment, entry into orb and exit the service gives, over loopback, against the brute-force
/// reference of <see cref="SteppedSky"/> over the same year (the Moon over the range's first day).</summary>
public class TransitMomentTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private const int Days = 365;
    /// <summary>
    /// SteppedSky gives the middle of a minute, so it can itself be half a minute off. One minute
    /// leaves room for that and for the answer's whole seconds.
    /// </summary>
    private static readonly TimeSpan Agreement = TimeSpan.FromMinutes(1);
    private static readonly DateTime From = new(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc);
    private static readonly SteppedSky Year = new(From, Days * 24);
    private static readonly SteppedSky FirstDay = new(From, 24);

    private static readonly string[] Bodies =
        ["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron"];

    private static readonly (string Name, double Angle)[] Aspects =
        [("Conjunction", 0), ("Sextile", 60), ("Square", 90), ("Trine", 120), ("Opposition", 180)];

    /// <summary>
    /// Holds indexes into Births, so the array and this list must be kept in step.
    /// </summary>
    public static TheoryData<int> Charts => [0, 1, 2];

    private static readonly BirthForm[] Births =
    [
        new(new DateTime(1990, 7, 14, 14, 45, 0), 51.5074, -0.1278, 1),
        new(new DateTime(1962, 3, 3, 8, 10, 0), 40.7128, -74.006, -5),
        new(new DateTime(2001, 11, 20, 22, 5, 0), -33.8688, 151.2093, 10),
    ];

    [Theory]
    [MemberData(nameof(Charts))]
    public async Task Exact_moments_agree_with_stepping_the_ephemeris_minute_by_minute(int chart)
    {
        var birth = Births[chart];
        var points = await TransitForm.NatalPoints(client, birth);
        var json = await TransitForm.Transits(client, TransitForm.Body(birth, From, Days));
        var entries = json.GetProperty("transits").EnumerateArray().ToList();

        foreach (var body in Bodies)
        {
            var (sky, end) = Window(body);
            foreach (var (point, lon) in points)
                foreach (var (aspect, angle) in Aspects)
                {
                    // A sextile, square or trine can become exact on either side of the point, so
                    // the passes over both targets are merged and sorted by time.
                    var expected = Targets(lon, angle).SelectMany(t => sky.Passes(BodyOf(body), t)).Order().ToList();
                    // Several entries can share a body, point and aspect, so their exact moments
                    // are pooled. An entry that overlaps an end of the range may carry moments
                    // outside it; these are dropped, because the reference covers the window
                    // alone.
                    var given = entries.Where(e => Is(e, body, point, aspect))
                        .SelectMany(e => e.GetProperty("exact").EnumerateArray().Select(x => TransitForm.Read(x.GetProperty("at"))))
                        .Where(at => at >= From && at < end).Order().ToList();
                    // Combinations without a pass are compared too, so a moment given where none
                    // was stepped fails here.
                    AssertAgree(expected, given, $"{body} {aspect} {point}");
                }
        }
    }

    [Theory]
    [MemberData(nameof(Charts))]
    public async Task Entries_into_orb_and_exits_agree_with_stepping_the_ephemeris(int chart)
    {
        var birth = Births[chart];
        var points = await TransitForm.NatalPoints(client, birth);
        var json = await TransitForm.Transits(client, TransitForm.Body(birth, From, Days));
        // The orbs are taken from the answer itself, so the edges are tested against what the
        // service says it used.
        var orbs = json.GetProperty("orbs").EnumerateArray().ToDictionary(o => o.GetProperty("planet").GetString()!, o => o.GetProperty("orb").GetDouble());

        foreach (var entry in json.GetProperty("transits").EnumerateArray())
        {
            var body = entry.GetProperty("transiting_planet").GetString()!;
            var (sky, end) = Window(body);
            double target = NearestTarget(BodyOf(body), AnyMoment(entry), points[entry.GetProperty("natal_point").GetString()!], entry.GetProperty("angle").GetDouble());
            double orb = orbs[body];
            // With a target at 160° and an orb of 1°, the edges are 159° and 161°. Both count for
            // entry and exit alike, since a body that turns retrograde can leave over the edge it
            // came in by.
            var edges = sky.Passes(BodyOf(body), target - orb).Concat(sky.Passes(BodyOf(body), target + orb)).ToList();
            foreach (var moment in EdgeMoments(entry).Where(m => m.ValueKind != JsonValueKind.Null).Select(TransitForm.Read))
                if (moment >= From && moment < end)
                    Assert.True(edges.Any(e => (e - moment).Duration() <= Agreement), $"{Describe(entry)}: {moment:O} is no pass of an orb's edge");
        }
    }

    /// <summary>
    /// The service follows the Moon through the first day of the range only, so her reference and
    /// the moments compared end there.
    /// </summary>
    private static (SteppedSky Sky, DateTime End) Window(string body) =>
        body == "Moon" ? (FirstDay, From.AddDays(1)) : (Year, From.AddDays(Days));

    private static IEnumerable<JsonElement> EdgeMoments(JsonElement entry) => [entry.GetProperty("enters"), entry.GetProperty("leaves")];

    /// <summary>
    /// Prefers an exact moment, where the body stands on the target itself. An entry that never
    /// becomes exact falls back on its entry or exit, and First throws if both are null.
    /// </summary>
    private static DateTime AnyMoment(JsonElement entry)
    {
        var exact = entry.GetProperty("exact");
        return TransitForm.Read(exact.GetArrayLength() > 0 ? exact[0].GetProperty("at")
            : EdgeMoments(entry).First(m => m.ValueKind != JsonValueKind.Null));
    }

    // The side of the point an entry is about: the one the body is nearer at a moment of the entry.
    private static double NearestTarget(Body body, DateTime at, double pointLon, double angle)
    {
        var lon = EphemerisSky.Position(body, Instant.FromUtc(at)).LongitudeDeg;
        // Folds the difference into -180 to 180 before comparing, so a body at 359° is 3° from a
        // target at 2°, not 357°.
        return Targets(pointLon, angle).MinBy(t => Math.Abs(((lon - t) % 360 + 540) % 360 - 180));
    }

    /// <summary>
    /// For 0 and 180 both sides are the same degree, and giving it twice would count each pass
    /// twice. A trine to 10° gives 130° and -110°, which is 250°; the values are not folded here
    /// because the offset formulas do it.
    /// </summary>
    private static IEnumerable<double> Targets(double lon, double angle) =>
        angle is 0 or 180 ? [lon + angle] : [lon + angle, lon - angle];

    private static bool Is(JsonElement entry, string body, string point, string aspect) =>
        entry.GetProperty("transiting_planet").GetString() == body && entry.GetProperty("natal_point").GetString() == point
        && entry.GetProperty("type").GetString() == aspect;

    /// <summary>
    /// The lists are paired by index, so both must be sorted, and the counts are checked first to
    /// keep the pairs true and the index in range.
    /// </summary>
    private static void AssertAgree(List<DateTime> expected, List<DateTime> given, string what)
    {
        Assert.True(expected.Count == given.Count, $"{what}: {expected.Count} passes stepped, {given.Count} given");
        for (var i = 0; i < expected.Count; i++)
            Assert.True((expected[i] - given[i]).Duration() <= Agreement, $"{what}: stepped {expected[i]:O}, given {given[i]:O}");
    }

    private static string Describe(JsonElement e) =>
        $"{e.GetProperty("transiting_planet")} {e.GetProperty("type")} {e.GetProperty("natal_point")}";

    /// <summary>
    /// Names in the answer match the Body enum except Node, which is read as the true node. An
    /// unknown name throws.
    /// </summary>
    private static Body BodyOf(string name) => name == "Node" ? Body.TrueNode : Enum.Parse<Body>(name);
}
