/*
 * Builds request bodies for the transit operation, posts them through AlmanacClient and reads
 * moments out of the answers. NatalPoints asks a second operation for the birth chart, so that
 * tests can work out expected longitudes for the same birth.
 */
using System.Globalization;
using System.Text.Json;
using Orrery.Almanac.Tests.Natal;

namespace Orrery.Almanac.Tests.Transits;

/// <summary>Asks the service for transits and for the chart they are to, as a client would.</summary>
internal static class TransitForm
{
    public const string Path = "/v1/natal_transits";

    public static string Body(BirthForm birth, DateTime fromUtc, int days, params (string Name, string Value)[] extra) =>
        birth.Body([("from", Moment(fromUtc)), ("days", days.ToString(CultureInfo.InvariantCulture)), .. extra]);

    /// <summary>
    /// Writes the digits as they stand with a literal Z and converts nothing, so the value passed
    /// in must already be in UTC.
    /// </summary>
    public static string Moment(DateTime utc) => utc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts whole seconds with a Z and throws on any other form. The styles give a DateTime of
    /// kind Utc.
    /// </summary>
    public static DateTime Read(JsonElement moment) =>
        DateTime.ParseExact(moment.GetString()!, "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    public static async Task<JsonElement> Transits(AlmanacClient client, string body)
    {
        var (status, json) = await client.PostJson(Path, body);
        // The answer's JSON is the failure message, so a refusal shows its reason.
        Assert.True(status == 200, json.ToString());
        return json;
    }

    /// <summary>The chart's points by name and longitude, the Midheaven read from the tenth cusp.</summary>
    public static async Task<Dictionary<string, double>> NatalPoints(AlmanacClient client, BirthForm birth)
    {
        var (_, chart) = await client.PostJson("/v1/western_horoscope", birth.Body());
        var points = chart.GetProperty("planets").EnumerateArray()
            .ToDictionary(p => p.GetProperty("name").GetString()!, p => p.GetProperty("full_degree").GetDouble());
        // The houses are indexed from zero, so 9 is the tenth cusp.
        points["Midheaven"] = chart.GetProperty("houses")[9].GetProperty("degree").GetDouble();
        return points;
    }
}
