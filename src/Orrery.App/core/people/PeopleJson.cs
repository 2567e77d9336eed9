/*
 * Turns the saved people into one JSON string and back, keeping no state of its own. Write builds
 * the root object and calls the private Write for each person. TryRead first checks the outer
 * shape (JSON, version, list), then passes each entry to the private TryRead, where Int, Float and
 * Text throw on a wrong type and BirthCheck judges the finished person. A bad entry costs only
 * itself, while a bad outer shape gives no people. PeopleSection calls both ways, and on false it
 * still uses the people handed back.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orrery.App.Core.Birth;

namespace Orrery.App.Core.People;

/// The people section's text: a versioned JSON object kept as one string value of the store, so a store
/// without it, or a version of Orrery that does not know it, reads every other key as before.
/// <code>{"version":1,"me":"1","people":[{"id":"1","name":"Ann","day":31,"month":3,"year":1985,"hour":2,
///   "minute":30,"time_known":true,"reading":"earlier","place":"Munich, Bavaria, Germany","lat":48.1374,
///   "lng":11.5755,"zone":"Europe/Berlin","offset":1}]}</code>
internal static class PeopleJson
{
    /// <summary>
    /// TryRead accepts this number alone, so raising it makes sections already saved unreadable
    /// unless reading the older number is added too.
    /// </summary>
    public const int Version = 1;

    public static string Write(SavedPeople people)
    {
        var list = new JArray();
        foreach (var person in people.All) list.Add(Write(person));
        var root = new JObject { ["version"] = Version, ["people"] = list };
        // Left out rather than written as null; TryRead takes a missing "me" as Me not known.
        if (people.MeId is not null) root["me"] = people.MeId;
        return root.ToString(Formatting.None);
    }

    /// The people in <paramref name="text"/>; false with a reason when it is not a section this version
    /// can read whole. <paramref name="people"/> then holds the entries that could be read.
    public static bool TryRead(string text, out SavedPeople people, out string reason)
    {
        // Set before the checks, so each early return hands back an empty list and not null.
        people = SavedPeople.Empty;
        JObject root;
        try
        {
            root = JObject.Parse(text);
        }
        catch (JsonException e)
        {
            reason = "not JSON: " + e.Message;
            return false;
        }
        // The token must be a JSON integer: "1" in quotes or 1.0 is refused.
        if (root["version"] is not { Type: JTokenType.Integer } version || (int)version != Version)
        {
            reason = $"version {root["version"]?.ToString() ?? "missing"} is not {Version}";
            return false;
        }
        if (root["people"] is not JArray list)
        {
            reason = "no list of people";
            return false;
        }
        var read = new List<Person>(list.Count);
        var faults = new List<string>();
        foreach (var entry in list)
        {
            // The id is compared only after a successful read, since person may be null otherwise.
            // The first of two entries with one id wins; the second has no fault of its own, hence
            // the fallback text.
            if (TryRead(entry, out var person, out var fault) && read.TrueForAll(p => p.Id != person.Id)) read.Add(person);
            else faults.Add(fault ?? "a repeated id");
        }
        // A "me" that is not a string is dropped without counting as a fault, and SavedPeople
        // clears one that names nobody in the list.
        var meId = root["me"] is { Type: JTokenType.String } me ? (string?)me : null;
        people = new SavedPeople(read, meId);
        // Only the first fault is quoted: three entries, one lacking its day, give "1 of 3 entries
        // unreadable ('day' is not a whole number)".
        reason = faults.Count == 0 ? "" : $"{faults.Count} of {list.Count} entries unreadable ({faults[0]})";
        return faults.Count == 0;
    }

    private static JObject Write(Person person)
    {
        var birth = person.Birth;
        // The private TryRead looks these keys up by name, so a required key must be renamed on
        // both sides.
        return new JObject
        {
            ["id"] = person.Id,
            ["name"] = person.Name,
            ["day"] = birth.Day,
            ["month"] = birth.Month,
            ["year"] = birth.Year,
            ["hour"] = birth.Hour,
            ["minute"] = birth.Minute,
            ["time_known"] = birth.IsTimeKnown,
            ["reading"] = birth.Reading == RepeatedTimeReading.Later ? "later" : "earlier",
            ["place"] = birth.PlaceName,
            ["lat"] = birth.Latitude,
            ["lng"] = birth.Longitude,
            ["zone"] = birth.TimeZoneId,
            ["offset"] = birth.OffsetAtBirth,
        };
    }

    private static bool TryRead(JToken entry, out Person person, out string? fault)
    {
        person = null!;
        fault = null;
        try
        {
            if (entry is not JObject json) throw new FormatException("an entry is not an object");
            // Numbers and texts are required, but a missing or non-boolean time_known counts as
            // known, and a missing reading as earlier.
            var birth = new BirthDetails(Int(json, "day"), Int(json, "month"), Int(json, "year"), Int(json, "hour"), Int(json, "minute"),
                Float(json, "lat"), Float(json, "lng"), Float(json, "offset"), Text(json, "place", Person.PlaceLimit), Text(json, "zone", 64))
            {
                IsTimeKnown = json["time_known"] is not { Type: JTokenType.Boolean } known || (bool)known,
                Reading = (string?)json["reading"] == "later" ? RepeatedTimeReading.Later : RepeatedTimeReading.Earlier,
            };
            // Text sets only an upper limit, so an empty id gets through here and is refused by
            // BirthCheck.
            person = new Person(Text(json, "id", 16), Text(json, "name", Person.NameLimit), birth);
            fault = BirthCheck.Fault(person);
            return fault is null;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            // A failed conversion becomes this entry's fault, so the loop goes on to the next
            // entry.
            fault = e.Message;
            return false;
        }
    }

    /// <summary>
    /// The checked cast makes 3000000000 throw an OverflowException, which TryRead catches, instead
    /// of wrapping to a wrong number.
    /// </summary>
    private static int Int(JObject json, string name) =>
        json[name] is { Type: JTokenType.Integer } value ? checked((int)(long)value) : throw new FormatException($"'{name}' is not a whole number");

    /// <summary>
    /// Whole numbers pass too, so an offset of 1 is read. NaN or infinity would come through the
    /// cast and then fail BirthCheck's range tests.
    /// </summary>
    private static float Float(JObject json, string name) =>
        json[name] is { Type: JTokenType.Integer or JTokenType.Float } value
            ? (float)(double)value
            : throw new FormatException($"'{name}' is not a number");

    /// <summary>
    /// The limit is inclusive, and a longer text makes the entry unreadable instead of being cut: a
    /// name of 100 characters passes, 101 does not.
    /// </summary>
    private static string Text(JObject json, string name, int limit) =>
        json[name] is { Type: JTokenType.String } value && ((string)value!).Length <= limit
            ? (string)value!
            : throw new FormatException($"'{name}' is not a text of at most {limit.ToString(CultureInfo.InvariantCulture)} characters");
}
