using Orrery.Ephemeris.Houses;
using Xunit.Abstractions;
using H = Orrery.Ephemeris.Houses.Houses;

namespace Orrery.Ephemeris.Tests.Houses;

/// <summary>Every house system against reference/houses-geometric.json: cusps found by vector geometry and bisection
/// (the script beside the file), over the inputs of houses.json and births at high latitudes, in the south and at
/// the ascendant's fast rise.</summary>
public class GeometricHouseTests(ITestOutputHelper output)
{
    // Both sides are exact spherical astronomy in doubles; what is left is rounding and the iterations' stops.
    private const double ToleranceArcsec = 0.001;

    private static readonly Lazy<List<GeometricCase>> Cases = new(Load);

    public static TheoryData<HouseSystem, string> Systems => new()
    {
        { HouseSystem.Placidus, "P" }, { HouseSystem.Koch, "K" }, { HouseSystem.Porphyry, "O" },
        { HouseSystem.Regiomontanus, "R" }, { HouseSystem.Campanus, "C" }, { HouseSystem.Equal, "E" },
        { HouseSystem.WholeSign, "W" },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void Cusps_match_the_geometric_reference(HouseSystem system, string key)
    {
        double worst = 0;
        string worstAt = "";
        int compared = 0;
        foreach (var c in Cases.Value)
        {
            var h = H.Compute(c.Armc, c.Eps, c.Lat, system);
            if (!c.Cusps.TryGetValue(key, out var expected))
            {
                Assert.True(h.IsPolarFallback, $"{c.Name}: the reference has no {system} houses here");
                continue;
            }
            Assert.False(h.IsPolarFallback, c.Name);
            compared++;
            for (int i = 0; i < 12; i++)
            {
                double err = ReferenceData.AngleDiffArcsec(h.Cusps[i], expected[i]);
                if (err > worst) (worst, worstAt) = (err, $"{c.Name} cusp {i + 1}");
            }
        }
        output.WriteLine($"{system}: {compared} charts, worst {worst:F6}\" at {worstAt}");
        Assert.True(compared >= 80, $"only {compared} charts compared");
        Assert.True(worst <= ToleranceArcsec, $"worst {worst:F6}\" at {worstAt}");
    }

    private sealed record GeometricCase(string Name, double Armc, double Eps, double Lat, Dictionary<string, double[]> Cusps);

    private static List<GeometricCase> Load()
    {
        using var doc = ReferenceData.Open("houses-geometric.json");
        return doc.RootElement.GetProperty("cases").EnumerateArray().Select(c => new GeometricCase(
            $"{c.GetProperty("id").GetInt32()} {c.GetProperty("name").GetString()} (lat {c.GetProperty("lat").GetDouble()})",
            c.GetProperty("armc").GetDouble(), c.GetProperty("eps_true").GetDouble(), c.GetProperty("lat").GetDouble(),
            c.GetProperty("systems").EnumerateObject().ToDictionary(s => s.Name,
                s => s.Value.EnumerateArray().Select(e => e.GetDouble()).ToArray()))).ToList();
    }
}
