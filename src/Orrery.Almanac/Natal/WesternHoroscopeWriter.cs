using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Natal;

/// <summary>Writes a birth chart in the answer form the clients read.</summary>
internal static class WesternHoroscopeWriter
{
    /// <summary>The answer; <paramref name="namesHouseSystem"/> when the request stated chart options.</summary>
    public static WesternHoroscopeResponse Write(BirthChart chart, bool namesHouseSystem = false) =>
        new(chart.Bodies.Select(Planet).ToList(), Houses(chart), Aspects(chart),
            namesHouseSystem ? ChartWords.Of(chart.Houses.Used) : null,
            namesHouseSystem ? chart.Houses.IsPolarFallback : null);

    private static WesternHoroscopePlanetDetails Planet(ChartBody body) =>
        new(body.Name, body.LongitudeDeg, body.DegreeInSign, body.SpeedDegPerDay, body.IsRetrograde,
            (int)body.Sign + 1, body.Sign.ToString(), body.House);

    private static List<WesternHoroscopeHousesDetails> Houses(BirthChart chart) =>
        chart.Houses.Cusps.Select((cusp, i) => new WesternHoroscopeHousesDetails(i + 1,
            ZodiacSigns.OfLongitude(cusp).ToString(), cusp)).ToList();

    private static List<WesternHoroscopeAspects> Aspects(BirthChart chart) =>
        chart.Aspects.Select(aspect => new WesternHoroscopeAspects(aspect.First.Name, aspect.Second.Name,
            aspect.First.Id, aspect.Second.Id, aspect.Kind.ToString(), aspect.OrbDeg, aspect.SeparationDeg)).ToList();
}
