using System.Text.Json;

namespace Orrery.Almanac.Tests.Natal;

/// <summary>Reference charts copied from the astronomy library's credited reference set (see the
/// file's own credit): bodies' longitudes and speeds, the angles and the Placidus cusps.</summary>
internal static class ReferenceCharts
{
    public static readonly JsonElement Root =
        JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Natal", "reference-charts.json"))).RootElement;

    public static TheoryData<int> Cases()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < Root.GetProperty("cases").GetArrayLength(); i++)
            data.Add(i);
        return data;
    }

    public static JsonElement Case(int index) => Root.GetProperty("cases")[index];

    public static BirthForm Birth(JsonElement chart) => BirthForm.FromUtc(
        DateTime.Parse(chart.GetProperty("utc").GetString()!, null, System.Globalization.DateTimeStyles.AdjustToUniversal),
        chart.GetProperty("lat").GetDouble(), chart.GetProperty("lon").GetDouble(), chart.GetProperty("tzone").GetDouble());
}
