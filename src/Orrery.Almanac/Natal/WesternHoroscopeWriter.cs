using System.Text.Json;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Aspects;

namespace Orrery.Almanac.Natal;

/// <summary>Writes a birth chart in the answer form the clients read: the thirteen points (fourteen with Lilith), the
/// twelve house cusps and the aspects; when the request named chart options, also the house system used and whether
/// it is the polar fallback (otherwise those members are left out, as they always were). Written member by member
/// straight into the answer, so an answer costs no objects of its own.</summary>
/// <remarks>Members of a point: name, full_degree (ecliptic longitude), norm_degree (degrees within the sign), speed
/// (degrees a day), is_retro, sign_id (1–12), sign and house; of a cusp: house, sign and degree; of an aspect: the two
/// points' names and ids, type, orb (the distance from exact) and diff (the actual separation), in degrees.</remarks>
internal static class WesternHoroscopeWriter
{
    private static readonly JsonEncodedText Planets = JsonEncodedText.Encode("planets");
    private static readonly JsonEncodedText Houses = JsonEncodedText.Encode("houses");
    private static readonly JsonEncodedText Aspects = JsonEncodedText.Encode("aspects");
    private static readonly JsonEncodedText HouseSystem = JsonEncodedText.Encode("house_system");
    private static readonly JsonEncodedText PolarFallback = JsonEncodedText.Encode("polar_fallback");
    private static readonly JsonEncodedText Name = JsonEncodedText.Encode("name");
    private static readonly JsonEncodedText FullDegree = JsonEncodedText.Encode("full_degree");
    private static readonly JsonEncodedText NormDegree = JsonEncodedText.Encode("norm_degree");
    private static readonly JsonEncodedText Speed = JsonEncodedText.Encode("speed");
    private static readonly JsonEncodedText IsRetro = JsonEncodedText.Encode("is_retro");
    private static readonly JsonEncodedText SignId = JsonEncodedText.Encode("sign_id");
    private static readonly JsonEncodedText Sign = JsonEncodedText.Encode("sign");
    private static readonly JsonEncodedText House = JsonEncodedText.Encode("house");
    private static readonly JsonEncodedText Degree = JsonEncodedText.Encode("degree");
    private static readonly JsonEncodedText AspectingPlanet = JsonEncodedText.Encode("aspecting_planet");
    private static readonly JsonEncodedText AspectedPlanet = JsonEncodedText.Encode("aspected_planet");
    private static readonly JsonEncodedText AspectingPlanetId = JsonEncodedText.Encode("aspecting_planet_id");
    private static readonly JsonEncodedText AspectedPlanetId = JsonEncodedText.Encode("aspected_planet_id");
    private static readonly JsonEncodedText Type = JsonEncodedText.Encode("type");
    private static readonly JsonEncodedText Orb = JsonEncodedText.Encode("orb");
    private static readonly JsonEncodedText Diff = JsonEncodedText.Encode("diff");

    private static readonly JsonEncodedText[] SignNames = [.. Enum.GetNames<ZodiacSign>().Select(n => JsonEncodedText.Encode(n))];
    private static readonly JsonEncodedText[] KindNames = [.. Enum.GetNames<AspectKind>().Select(n => JsonEncodedText.Encode(n))];

    /// <summary>The answer; <paramref name="namesHouseSystem"/> when the request stated chart options.</summary>
    public static void Write(Utf8JsonWriter json, BirthChart chart, bool namesHouseSystem = false)
    {
        json.WriteStartObject();
        json.WriteStartArray(Planets);
        foreach (var body in chart.Bodies)
            WritePlanet(json, body);
        json.WriteEndArray();
        json.WriteStartArray(Houses);
        var cusps = chart.Houses.Cusps;
        for (var i = 0; i < cusps.Count; i++)
        {
            json.WriteStartObject();
            json.WriteNumber(House, i + 1);
            json.WriteString(Sign, SignNames[(int)ZodiacSigns.OfLongitude(cusps[i])]);
            json.WriteNumber(Degree, cusps[i]);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray(Aspects);
        foreach (var aspect in chart.Aspects)
            WriteAspect(json, aspect);
        json.WriteEndArray();
        if (namesHouseSystem)
        {
            json.WriteString(HouseSystem, ChartWords.Of(chart.Houses.Used));
            json.WriteBoolean(PolarFallback, chart.Houses.IsPolarFallback);
        }
        json.WriteEndObject();
    }

    private static void WritePlanet(Utf8JsonWriter json, ChartBody body)
    {
        json.WriteStartObject();
        json.WriteString(Name, body.Name);
        json.WriteNumber(FullDegree, body.LongitudeDeg);
        json.WriteNumber(NormDegree, body.DegreeInSign);
        json.WriteNumber(Speed, body.SpeedDegPerDay);
        json.WriteBoolean(IsRetro, body.IsRetrograde);
        json.WriteNumber(SignId, (int)body.Sign + 1);
        json.WriteString(Sign, SignNames[(int)body.Sign]);
        json.WriteNumber(House, body.House);
        json.WriteEndObject();
    }

    private static void WriteAspect(Utf8JsonWriter json, ChartAspect aspect)
    {
        json.WriteStartObject();
        json.WriteString(AspectingPlanet, aspect.First.Name);
        json.WriteString(AspectedPlanet, aspect.Second.Name);
        json.WriteNumber(AspectingPlanetId, aspect.First.Id);
        json.WriteNumber(AspectedPlanetId, aspect.Second.Id);
        json.WriteString(Type, KindNames[(int)aspect.Kind]);
        json.WriteNumber(Orb, aspect.OrbDeg);
        json.WriteNumber(Diff, aspect.SeparationDeg);
        json.WriteEndObject();
    }
}
