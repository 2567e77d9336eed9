/*
 * Posts a fixed run of chart bodies to western_horoscope and compares a hash of each answer with a
 * recorded line. Bodies() yields the computed births first and the odd bodies after them, and
 * position is the only link between a body and its digest: body i belongs to line i of the file.
 * Inserting, removing or reordering bodies therefore shifts the later lines and calls for a new
 * recording. A digest shows that an answer changed but not how, so the failure message gives the
 * first changed body to send again.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Orrery.Almanac.Tests.Natal;

/// <summary>The western_horoscope answer, status, content type and body, stays byte for byte what it was over a wide
/// spread of births (1800–2200, pole to pole, every zone), every chart option, the shapes clients write bodies in and
/// the bodies that are refused. golden/western-horoscope.digests.txt holds one SHA-256 per case, recorded from the
/// service; ORRERY_RECORD_ANSWERS=1 records it again beside the test binary (golden-recorded/), as
/// <see cref="UnchangedAnswerTests"/> does.</summary>
public class WesternAnswerDigestTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private const string DigestFile = "western-horoscope.digests.txt";
    /// <summary>
    /// With twelve entries in Options, 360 births use each entry 30 times. The three empty entries
    /// make 90 births without any option.
    /// </summary>
    private const int Births = 360;

    /// <summary>
    /// Each entry is pasted in after the last birth member, so a non-empty one starts with its own
    /// comma. The space at its end keeps the closing quote apart from the raw string's delimiter,
    /// and Birth trims it off.
    /// </summary>
    private static readonly string[] Options =
    [
        "", "", "", ""","house_system":"koch" """, ""","house_system":" Equal ","orbs":"wide" """,
        ""","house_system":"whole_sign","minor_aspects":"true" """, ""","house_system":"regiomontanus","lilith":"true" """,
        ""","house_system":"campanus","orbs":"tight","minor_aspects":"true","lilith":"true" """,
        ""","house_system":"porphyry","time_known":"false" """, ""","orbs":"standard","lilith":"TRUE" """,
        ""","house_system":"placidus" """, ""","minor_aspects":"false","time_known":"true" """,
    ];

    // Bodies the reader must refuse, or read in a less common form, each answered as it always was.
    private static readonly string[] OddBodies =
    [
        "", "   ", "{}", "[]", "null", "{", """{"day":"1","day":"2"}""", """{"day":{"x":"1"}}""", """{"day":["1"]}""",
        """{"day":true}""", """{"day":null}""", "{\"day\":\"1\u0000\"}", """{"day":"1\u0000"}""", "not json",
        """{"day":"14","month":"7","year":"1990","hour":"13","min":"45","lat":"51,5074","lon":"-0,1278","tzone":"1"}""",
        """{"day":14,"month":7,"year":1990,"hour":13,"min":45,"lat":51.5074,"lon":-0.1278,"tzone":1}""",
        """{"day":1.4e1,"month":"7","year":"1990","hour":"13","min":"45","lat":5.15074E1,"lon":"-0.1278","tzone":"1"}""",
        """{"\u0064ay":"\u0031\u0034","month":"7","year":"1990","hour":"13","min":"45","lat":"51.5","lon":"0","tzone":"1"}""",
        """{"day":" 14 ","month":"7 ","year":" 1990","hour":"13","min":"45","lat":" 51.5","lon":"0","tzone":"+1"}""",
        """{"day":"31","month":"2","year":"1990","hour":"13","min":"45","lat":"51.5","lon":"0","tzone":"1"}""",
        """{"day":"1","month":"1","year":"1800","hour":"0","min":"0","lat":"0","lon":"0","tzone":"14"}""",
        """{"day":"31","month":"12","year":"2200","hour":"23","min":"59","lat":"0","lon":"0","tzone":"-14"}""",
        """{"day":"14","month":"7","year":"1990","hour":"24","min":"45","lat":"91","lon":"0","tzone":"1"}""",
        """{"day":"14","month":"7","year":"1990","hour":"13","min":"45","lat":"90","lon":"180","tzone":"0","house_system":"topocentric"}""",
        """{"day":"14","month":"7","year":"1990","hour":"13","min":"45","lat":"-90","lon":"-180","tzone":"0","extra":"x","more":7}""",
        """{"day":"14","month":"7","year":"1990","hour":"13","min":"45","lat":"NaN","lon":"0","tzone":"0"}""",
        """{"day":"14","month":"7","year":"1990","hour":"13","min":"45","lat":"1e400","lon":"0","tzone":"0"}""",
        """{"day":"١٤","month":"7","year":"1990","hour":"13","min":"45","lat":"0","lon":"0","tzone":"0"}""",
        """ {"day":"14","month":"7","year":"1990","hour":"13","min":"45","lat":"0","lon":"0","tzone":"0"} """,
        """{"day":"14","month":"7","year":"1990","hour":"13","min":"45","lat":"0","lon":"0","tzone":"0"} x""",
    ];

    /// <summary>
    /// Must yield the same sequence on every call: the test enumerates it once to send the bodies
    /// and again to name the one that changed.
    /// </summary>
    public static IEnumerable<string> Bodies()
    {
        for (var i = 0; i < Births; i++)
            yield return Birth(i);
        foreach (var body in OddBodies)
            yield return body;
    }

    [Fact]
    public async Task Answers_stay_byte_for_byte_what_they_were()
    {
        var digests = new List<string>();
        foreach (var body in Bodies())
        {
            using var response = await client.Post("/v1/western_horoscope", body);
            // Status, content type and body are joined before hashing, so a change in any one of
            // them changes the digest, for refused bodies as well as accepted ones.
            var answer = $"{(int)response.StatusCode}\n{response.Content.Headers.ContentType}\n{await response.Content.ReadAsStringAsync()}";
            // Lower-case hex matters, because the comparison with the recorded lines is
            // case-sensitive.
            digests.Add(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(answer))));
        }

        // A recording run returns before any comparison. The new file counts only once it is in
        // Natal/golden, where the comparison below reads.
        if (Environment.GetEnvironmentVariable("ORRERY_RECORD_ANSWERS") == "1")
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "golden-recorded");
            Directory.CreateDirectory(folder);
            await File.WriteAllLinesAsync(Path.Combine(folder, DigestFile), digests);
            return;
        }
        var expected = await File.ReadAllLinesAsync(Path.Combine(AppContext.BaseDirectory, "Natal", "golden", DigestFile));
        var bodies = Bodies().ToList();
        var changed = Enumerable.Range(0, expected.Length).Where(i => i >= digests.Count || digests[i] != expected[i]).ToList();
        // The count check catches digests beyond the end of the recorded file, which the list of
        // changed lines does not cover.
        Assert.True(changed.Count == 0 && digests.Count == expected.Length,
            $"{changed.Count} of {expected.Length} answers changed; the first for the body {(changed.Count > 0 ? bodies[changed[0]] : "")}");
    }

    // Birth i: minutes spread over 1800–2200, latitudes pole to pole (the polar caps included), every zone.
    private static string Birth(int i)
    {
        // Steps of 584,167 minutes are about 405 days and 16 hours, so the month, day and time of
        // day all vary. Birth 1 falls on 11 February 1801 at 16:07 and birth 359 in September
        // 2198, still below the modulus.
        var local = new DateTime(1800, 1, 2).AddMinutes(i * 584_167L % 210_000_000);
        // Multiples of 37 sit exactly on a pole, north when i is even (0, 74) and south when odd
        // (37, 111). The others run from -89 up to just under 89; birth 1 gets 7.31 - 89 = -81.69.
        var lat = i % 37 == 0 ? (i % 2 == 0 ? 90.0 : -90.0) : (i * 7.31 % 178) - 89;
        var lon = (i * 13.77 % 360) - 180;
        // The remainder 0 to 56, halved, gives half-hour steps from -14 to 14; birth 1 gets -13.5.
        var zone = (i % 57 / 2.0) - 14;
        // The invariant culture keeps the decimal point on machines whose own culture writes a
        // comma, which would change the body and so its digest.
        string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
        string Member(string name, object value) => $"\"{name}\":\"{value}\"";
        return "{" + string.Join(",", Member("day", local.Day), Member("month", local.Month), Member("year", local.Year),
            Member("hour", local.Hour), Member("min", local.Minute), Member("lat", Text(Math.Round(lat, 4))),
            Member("lon", Text(Math.Round(lon, 4))), Member("tzone", Text(zone))) + Options[i % Options.Length].TrimEnd() + "}";
    }
}
