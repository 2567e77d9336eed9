using System.Text.Json;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Tests;

/// <summary>One instant of <c>reference/bodies.json</c>: time scales, frame angles and the reference positions.</summary>
public sealed record BodyCase(int Id, string Utc, double JulianDayUt, double DeltaTSeconds, double JulianDayTt,
    double TrueObliquityDeg, double NutationLongitudeDeg, IReadOnlyDictionary<Body, (double Lon, double Lat, double Speed)> Positions)
{
    /// <summary>The instant with the reference's own ΔT, so that ephemeris errors show apart from ΔT.</summary>
    public Instant Instant => Instant.FromJulianDayUt(JulianDayUt, DeltaTSeconds);

    public override string ToString() => $"case {Id} {Utc}";
}

/// <summary>Reads the credited reference files copied beside the tests.</summary>
public static class ReferenceData
{
    private static readonly Lazy<BodyCase[]> Cases = new(LoadBodies);

    /// <summary>All cases of bodies.json, 1900–2100.</summary>
    public static IReadOnlyList<BodyCase> Bodies => Cases.Value;

    /// <summary>Opens a reference file as a JSON document.</summary>
    public static JsonDocument Open(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "reference", name)));

    /// <summary>Smallest difference between two angles, arcseconds.</summary>
    public static double AngleDiffArcsec(double a, double b)
    {
        var d = (a - b) % 360.0;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        return Math.Abs(d) * 3600.0;
    }

    private static BodyCase[] LoadBodies()
    {
        using var doc = Open("bodies.json");
        return doc.RootElement.GetProperty("cases").EnumerateArray().Select(c =>
        {
            var positions = c.GetProperty("positions").GetProperty("reference").EnumerateObject().ToDictionary(
                p => Enum.Parse<Body>(p.Name),
                p => (p.Value.GetProperty("lon").GetDouble(), p.Value.GetProperty("lat").GetDouble(),
                    p.Value.GetProperty("speed").GetDouble()));
            return new BodyCase(c.GetProperty("id").GetInt32(), c.GetProperty("utc").GetString()!,
                c.GetProperty("jd_ut").GetDouble(), c.GetProperty("deltaT_s").GetDouble(),
                c.GetProperty("jd_tt").GetDouble(), c.GetProperty("eps_true").GetDouble(),
                c.GetProperty("dpsi").GetDouble(), positions);
        }).ToArray();
    }
}
