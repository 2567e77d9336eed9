/*
 * Turns the JSON reference file into typed cases that the house tests iterate over. Load parses
 * the file once, when the static list is initialised, and copies the values into HouseCase
 * records, so nothing depends on the JSON document afterwards. The file must sit in a reference
 * folder beside the test binaries.
 */
using System.Text.Json;

namespace Orrery.Ephemeris.Tests.Houses;

/// <summary>One case of houses.json: the inputs and the expected angles and cusps.</summary>
public sealed record HouseCase(
    int Id, DateTime Utc, double Lat, double Lon, double JulianDayUt, double DeltaTSeconds, double Armc, double EpsTrue,
    double Asc, double Mc, double Vertex, IReadOnlyDictionary<string, double[]> Cusps)
{
    public override string ToString() => $"case {Id} ({Utc:u}, {Lat}, {Lon})";
}

/// <summary>Loads reference/houses.json: cusps from an independent, JPL-based professional ephemeris.</summary>
public static class HouseReference
{
    /// <summary>
    /// A missing or malformed file fails this initialiser, so it surfaces as a
    /// TypeInitializationException in the tests that touch the class.
    /// </summary>
    public static readonly IReadOnlyList<HouseCase> Cases = Load();

    private static List<HouseCase> Load()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "reference", "houses.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var list = new List<HouseCase>();
        foreach (var c in doc.RootElement.GetProperty("cases").EnumerateArray())
        {
            // Maps a system's key, such as P for Placidus, to its cusps; index 0 holds cusp 1.
            var cusps = new Dictionary<string, double[]>();
            foreach (var sys in c.GetProperty("systems").EnumerateObject())
                cusps[sys.Name] = sys.Value.GetProperty("cusps").EnumerateArray().Select(e => e.GetDouble()).ToArray();
            // Most parameters are doubles passed by position, so two swapped arguments would still
            // compile; keep this order in step with the record.
            list.Add(new HouseCase(
                c.GetProperty("id").GetInt32(),
                DateTime.Parse(c.GetProperty("utc").GetString()!, null, System.Globalization.DateTimeStyles.AdjustToUniversal),
                c.GetProperty("lat").GetDouble(), c.GetProperty("lon").GetDouble(),
                c.GetProperty("jd_ut").GetDouble(), c.GetProperty("deltaT_s").GetDouble(),
                c.GetProperty("armc").GetDouble(), c.GetProperty("eps_true").GetDouble(),
                c.GetProperty("asc").GetDouble(), c.GetProperty("mc").GetDouble(),
                c.GetProperty("vertex").GetDouble(), cusps));
        }
        return list;
    }
}
