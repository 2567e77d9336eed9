/*
 * Turns a local time, a place and a zone offset in hours into the string members of a request,
 * which Body serialises to JSON.
 */
using System.Globalization;
using System.Text.Json;

namespace Orrery.Almanac.Tests.Natal;

/// <summary>A birth as the application sends it: every value a JSON string, local time with its zone.</summary>
internal sealed record BirthForm(DateTime Local, double Lat, double Lon, double Tzone)
{
    public static BirthForm FromUtc(DateTime utc, double lat, double lon, double tzone) =>
        new(utc.AddHours(tzone), lat, lon, tzone);

    /// <summary>
    /// Undoes the shift of FromUtc: 14:45 local at zone 1 is 13:45.
    /// </summary>
    public DateTime Utc => Local.AddHours(-Tzone);

    /// <summary>The birth as the service reads this form.</summary>
    public Orrery.Almanac.Requests.BirthDetails Details => new(Local.Day, Local.Month, Local.Year, Local.Hour, Local.Minute, Lat, Lon, Tzone);

    public Dictionary<string, string> Members(string prefix = "") => new()
    {
        [prefix + "day"] = Text(Local.Day), [prefix + "month"] = Text(Local.Month), [prefix + "year"] = Text(Local.Year),
        [prefix + "hour"] = Text(Local.Hour), [prefix + "min"] = Text(Local.Minute),
        [prefix + "lat"] = Text(Lat), [prefix + "lon"] = Text(Lon), [prefix + "tzone"] = Text(Tzone),
    };

    /// <summary>
    /// Extras are set through the indexer after the birth, so one bearing a birth member's name
    /// replaces it instead of throwing.
    /// </summary>
    public string Body(params (string Name, string Value)[] extra)
    {
        var members = Members();
        foreach (var (name, value) in extra)
            members[name] = value;
        return JsonSerializer.Serialize(members);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on any machine; whole numbers widen to double
    /// and print without a fraction.
    /// </summary>
    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
