/*
 * Checks the western horoscope answer against two yardsticks: a stored set of reference charts,
 * and the ephemeris library called directly from the test. Chart posts a birth and returns the
 * JSON, which the tests then compare for positions, signs, houses and aspects. Angles are compared
 * around the circle, so values on either side of 0° count as close. The last theory covers refused
 * births and the problem each message must name.
 */
using System.Text.Json;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Chart;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Tests.Natal;

public class WesternHoroscopeTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private const double PositionToleranceDeg = 0.001;   // 3.6″: the ephemeris's stated worst case is 2.1″
    private const double SpeedToleranceDegPerDay = 0.001;
    private const double CuspToleranceDeg = 0.001;

    /// <summary>
    /// The answer must list its points in this order, and an aspect's planet ids are indexes into
    /// it, so a change of order changes the ids too.
    /// </summary>
    private static readonly string[] IdOrder =
        ["Sun", "Moon", "Mars", "Mercury", "Jupiter", "Venus", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant"];

    /// <summary>
    /// Stored as 14:45 local time, one hour ahead of the UTC moment given.
    /// </summary>
    private static readonly BirthForm London = BirthForm.FromUtc(new DateTime(1990, 7, 14, 13, 45, 0), 51.5074, -0.1278, 1);

    private async Task<JsonElement> Chart(BirthForm birth)
    {
        var (status, json) = await client.PostJson("/v1/western_horoscope", birth.Body());
        Assert.Equal(200, status);
        return json;
    }

    [Theory]
    [MemberData(nameof(ReferenceCharts.Cases), MemberType = typeof(ReferenceCharts))]
    public async Task Planets_angles_and_cusps_match_the_reference_ephemeris(int index)
    {
        var reference = ReferenceCharts.Case(index);
        var json = await Chart(ReferenceCharts.Birth(reference));

        var planets = json.GetProperty("planets").EnumerateArray().ToList();
        Assert.Equal(IdOrder, planets.Select(p => p.GetProperty("name").GetString()));
        // The Ascendant comes last and is not among the reference bodies; it is compared with the
        // chart's own asc value after the loop.
        foreach (var planet in planets.SkipLast(1))
        {
            var name = planet.GetProperty("name").GetString()!;
            // The answer's Node is measured against the reference's true node, which differs from
            // the mean node by more than the tolerance allows.
            var expected = reference.GetProperty("bodies").GetProperty(name == "Node" ? "TrueNode" : name);
            AssertAngle(expected.GetProperty("lon").GetDouble(), planet.GetProperty("full_degree").GetDouble(), PositionToleranceDeg, name);
            Assert.Equal(expected.GetProperty("speed").GetDouble(), planet.GetProperty("speed").GetDouble(), SpeedToleranceDegPerDay);
        }
        AssertAngle(reference.GetProperty("asc").GetDouble(), planets[^1].GetProperty("full_degree").GetDouble(), CuspToleranceDeg, "Ascendant");
        var cusps = reference.GetProperty("placidus").EnumerateArray().Select(c => c.GetDouble()).ToList();
        var houses = json.GetProperty("houses").EnumerateArray().ToList();
        Assert.Equal(Enumerable.Range(1, 12), houses.Select(h => h.GetProperty("house").GetInt32()));
        for (var i = 0; i < 12; i++)
            AssertAngle(cusps[i], houses[i].GetProperty("degree").GetDouble(), CuspToleranceDeg, "cusp " + (i + 1));
    }

    [Fact]
    public async Task Every_point_carries_its_sign_degree_motion_and_house_as_the_ephemeris_places_it()
    {
        var json = await Chart(London);

        // The expected houses come from the library for the same UTC moment, so this test checks
        // how the answer is put together, while the reference charts check its accuracy.
        var houses = Houses.Compute(Instant.FromUtc(London.Utc), London.Lat, London.Lon, HouseSystem.Placidus);
        foreach (var planet in json.GetProperty("planets").EnumerateArray())
        {
            var lon = planet.GetProperty("full_degree").GetDouble();
            var name = planet.GetProperty("name").GetString();
            // Sign ids start at 1 while the index starts at 0: longitude 112° has index 3, id 4,
            // Cancer, and 22° within the sign.
            Assert.Equal(Zodiac.SignIndex(lon) + 1, planet.GetProperty("sign_id").GetInt32());
            Assert.Equal(SignName(Zodiac.SignIndex(lon)), planet.GetProperty("sign").GetString());
            Assert.Equal(Zodiac.DegreeInSign(lon), planet.GetProperty("norm_degree").GetDouble(), 9);
            Assert.Equal(planet.GetProperty("speed").GetDouble() < 0, planet.GetProperty("is_retro").GetBoolean());
            // The Ascendant lies exactly on the first cusp, where rounding could drop it into
            // house 12, so house 1 is expected outright.
            var expectedHouse = name == "Ascendant" ? 1 : Houses.HouseOf(lon, houses);
            Assert.Equal(expectedHouse, planet.GetProperty("house").GetInt32());
        }
        var ascendant = json.GetProperty("planets")[12];
        // The range is wide because the Ascendant's speed changes through the day and with
        // latitude, around a mean near 361° a day.
        Assert.InRange(ascendant.GetProperty("speed").GetDouble(), 200, 600);   // about one turn a sidereal day
        foreach (var house in json.GetProperty("houses").EnumerateArray())
            Assert.Equal(SignName(Zodiac.SignIndex(house.GetProperty("degree").GetDouble())), house.GetProperty("sign").GetString());
    }

    [Fact]
    public async Task Aspects_are_exactly_the_major_aspects_within_the_orb_table()
    {
        var json = await Chart(London);

        // The points are rebuilt from the answer's own longitudes and speeds, so a mismatch below
        // lies in the aspects and not in the positions.
        var points = json.GetProperty("planets").EnumerateArray().Select(p => new ChartPoint(
            p.GetProperty("name").GetString()!, p.GetProperty("full_degree").GetDouble(), p.GetProperty("speed").GetDouble(),
            Class(p.GetProperty("name").GetString()!))).ToList();
        var expected = AspectFinder.Within(points, OrbTable.MajorOnly);
        var aspects = json.GetProperty("aspects").EnumerateArray().ToList();
        Assert.NotEmpty(aspects);
        // Compares whole sequences, so a missing aspect, an extra one or a different order fails.
        Assert.Equal(expected.Select(a => (a.BodyA.Name, a.BodyB.Name, a.Kind.ToString())),
            aspects.Select(a => (a.GetProperty("aspecting_planet").GetString()!, a.GetProperty("aspected_planet").GetString()!,
                a.GetProperty("type").GetString()!)));
        foreach (var aspect in aspects)
        {
            var kind = Enum.Parse<AspectKind>(aspect.GetProperty("type").GetString()!);
            var a = aspect.GetProperty("aspecting_planet_id").GetInt32();
            var b = aspect.GetProperty("aspected_planet_id").GetInt32();
            // The point with the lower id is the aspecting one, so a pair cannot also appear
            // reversed.
            Assert.True(a < b);
            Assert.Equal(IdOrder[a], aspect.GetProperty("aspecting_planet").GetString());
            Assert.Equal(IdOrder[b], aspect.GetProperty("aspected_planet").GetString());
            // Folds the difference into 0 to 180. For 350° and 10° it is -340; adding 540 gives
            // 200, the remainder by 360 stays 200, and taking off 180 leaves 20. The 540 is needed
            // because the remainder keeps the sign of a negative difference.
            var separation = Math.Abs(((points[b].LongitudeDeg - points[a].LongitudeDeg) % 360 + 540) % 360 - 180);
            Assert.Equal(separation, aspect.GetProperty("diff").GetDouble(), 9);
            var orb = aspect.GetProperty("orb").GetDouble();
            // The orb is the distance from the exact angle: a separation of 117° is a trine with
            // an orb of 3°.
            Assert.Equal(Math.Abs(separation - kind.ExactAngleDeg()), orb, 9);
            Assert.True(orb <= OrbTable.MajorOnly.Orb(kind, points[a].Class, points[b].Class));
        }
    }

    [Fact]
    public async Task Beyond_the_polar_circle_the_houses_fall_back_to_porphyry()
    {
        // At this latitude some degrees of the ecliptic neither rise nor set, so Placidus cusps
        // cannot be worked out for the whole circle.
        var tromso = BirthForm.FromUtc(new DateTime(1985, 1, 20, 9, 10, 0), 69.6492, 18.9553, 1);

        var json = await Chart(tromso);

        var porphyry = Houses.Compute(Instant.FromUtc(tromso.Utc), tromso.Lat, tromso.Lon, HouseSystem.Porphyry);
        var houses = json.GetProperty("houses").EnumerateArray().Select(h => h.GetProperty("degree").GetDouble()).ToList();
        // The tolerance is far tighter than for the reference charts because both sides come from
        // the same calculation.
        for (var i = 0; i < 12; i++)
            AssertAngle(porphyry.Cusps[i], houses[i], 1e-9, "cusp " + (i + 1));
        foreach (var planet in json.GetProperty("planets").EnumerateArray().SkipLast(1))
            Assert.Equal(Houses.HouseOf(planet.GetProperty("full_degree").GetDouble(), porphyry), planet.GetProperty("house").GetInt32());
    }

    /// <summary>
    /// In the two birth moment rows the local date is within range but the UTC moment is not: 1
    /// January 1800 00:00 at +5 is 19:00 on 31 December 1799, and 31 December 2200 23:59 at -3 is
    /// 02:59 on 1 January 2201. The 31 June row has a valid day and month taken singly, and the
    /// message must name the day.
    /// </summary>
    [Theory]
    [InlineData("""{"month":"7","year":"1990","hour":"14","min":"45","lat":"51.5","lon":"-0.12","tzone":"1"}""", "day")]
    [InlineData("""{"day":"31","month":"6","year":"1990","hour":"14","min":"45","lat":"51.5","lon":"-0.12","tzone":"1"}""", "day")]
    [InlineData("""{"day":"14","month":"7","year":"1990","hour":"24","min":"45","lat":"51.5","lon":"-0.12","tzone":"1"}""", "hour")]
    [InlineData("""{"day":"14","month":"7","year":"1990","hour":"14","min":"45","lat":"91","lon":"-0.12","tzone":"1"}""", "lat")]
    [InlineData("""{"day":"14","month":"7","year":"1990","hour":"14","min":"45","lat":"51.5","lon":"west","tzone":"1"}""", "lon")]
    [InlineData("""{"day":"14","month":"7","year":"1990","hour":"14","min":"45","lat":"51.5","lon":"-0.12","tzone":"NaN"}""", "tzone")]
    [InlineData("""{"day":"1","month":"1","year":"1800","hour":"0","min":"0","lat":"51.5","lon":"-0.12","tzone":"5"}""", "birth moment")]
    [InlineData("""{"day":"31","month":"12","year":"2200","hour":"23","min":"59","lat":"51.5","lon":"-0.12","tzone":"-3"}""", "birth moment")]
    [InlineData("""["day","14"]""", "JSON object")]
    public async Task A_bad_birth_gets_400_naming_the_problem(string body, string named)
    {
        var (status, json) = await client.PostJson("/v1/western_horoscope", body);

        Assert.Equal(400, status);
        Assert.False(json.GetProperty("status").GetBoolean());
        Assert.Contains(named, json.GetProperty("msg").GetString());
    }

    /// <summary>
    /// The class decides how wide an orb the table allows, so it must agree with the class the
    /// service gives the same point. Names not listed, Mercury to Pluto here, count as planets.
    /// </summary>
    private static PointClass Class(string name) => name switch
    {
        "Sun" or "Moon" => PointClass.Luminary,
        "Node" or "Chiron" => PointClass.MinorPoint,
        "Ascendant" => PointClass.Angle,
        _ => PointClass.Planet,
    };

    /// <summary>
    /// Takes a zero-based index from 0 to 11; anything else throws.
    /// </summary>
    private static string SignName(int index) =>
        new[] { "Aries", "Taurus", "Gemini", "Cancer", "Leo", "Virgo", "Libra", "Scorpio", "Sagittarius", "Capricorn", "Aquarius", "Pisces" }[index];

    /// <summary>
    /// Measures the shorter way round the circle: 359.9995° against 0.0003° differ by 0.0008°, not
    /// by almost 360°, and so pass a tolerance of 0.001.
    /// </summary>
    private static void AssertAngle(double expected, double actual, double tolerance, string what) =>
        Assert.True(Math.Abs(((actual - expected) % 360 + 540) % 360 - 180) <= tolerance, $"{what}: {actual} against {expected}");
}
