/*
 * Pins down how the JSON reader maps an answer onto records: which conversions it allows, which
 * input it rejects and how member names are matched. The nested classes are the targets, and their
 * member names are part of the tests because the reader matches them to the JSON. Tables of small
 * answers cover single values and failures, while the later tests cover lists, nested records,
 * public fields and a naming policy. In this contract an absent or null member is accepted, but a
 * value of the wrong shape fails the whole read.
 */
using Orrery.Engine.Services.Json;

namespace Orrery.Engine.Tests.Services.Json;

public class JsonReaderTests
{
    /// <summary>
    /// The property names equal the JSON names, case included, since the tests read this class
    /// without a naming policy. Renaming one to usual C# style would leave it unfilled.
    /// </summary>
    public class Day
    {
        public bool status { get; set; }
        public string? sun_sign { get; set; }
        public Areas? prediction { get; set; }
        public int lucky { get; set; }
        public float degree { get; set; }
        public List<string>? report { get; set; }
        public List<int>? numbers { get; set; }
        public List<List<string>>? nested { get; set; }
        public List<Areas>? areas { get; set; }
    }

    public class Areas
    {
        public string? health { get; set; }
    }

    /// <summary>
    /// Names match by exact case, so Sun_Sign fills nothing. A string field takes numbers and
    /// booleans as their JSON text, a bool takes the quoted words in any of the cases shown, and an
    /// int takes 7.0 or digits with spaces around them. A null or missing member leaves the
    /// default, such as 0 or False.
    /// </summary>
    [Theory]                             // answer, field checked, its expected value as text ("<absent>" for null)
    [InlineData("""{"status":true}""", "status", "True")]
    [InlineData("""{"status":"true"}""", "status", "True")]
    [InlineData("""{"status":"False"}""", "status", "False")]
    [InlineData("""{"sun_sign":"Leo"}""", "sun_sign", "Leo")]
    [InlineData("""{"Sun_Sign":"Leo"}""", "sun_sign", "<absent>")]
    [InlineData("""{"sun_sign":12}""", "sun_sign", "12")]
    [InlineData("""{"sun_sign":2.5}""", "sun_sign", "2.5")]
    [InlineData("""{"sun_sign":true}""", "sun_sign", "true")]
    [InlineData("""{"sun_sign":"2026-12-22T10:00:00"}""", "sun_sign", "2026-12-22T10:00:00")]
    [InlineData("""{"sun_sign":null}""", "sun_sign", "<absent>")]
    [InlineData("""{"lucky":7}""", "lucky", "7")]
    [InlineData("""{"lucky":"7"}""", "lucky", "7")]
    [InlineData("""{"lucky":" -12 "}""", "lucky", "-12")]
    [InlineData("""{"lucky":7.0}""", "lucky", "7")]
    [InlineData("""{"lucky":null}""", "lucky", "0")]
    [InlineData("""{"degree":"15.7583"}""", "degree", "15.7583")]
    [InlineData("""{"degree":3}""", "degree", "3")]
    [InlineData("""{"other":{"deep":[1,2]},"status":true}""", "status", "True")]
    [InlineData("""{}""", "lucky", "0")]
    [InlineData("""{}""", "status", "False")]
    [InlineData("""{"report":null}""", "report", "<absent>")]
    [InlineData("""{"prediction":null}""", "prediction", "<absent>")]
    public void Scalar_fields_follow_the_mapping_rules(string answer, string field, string expected)
    {
        var day = JsonReader.Read<Day>(answer);
        // Reflection lets one test check fields of different types. The invariant culture keeps
        // the point in 15.7583 on machines that write a comma.
        var value = typeof(Day).GetProperty(field)!.GetValue(day);
        Assert.Equal(expected, value is null ? "<absent>" : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The rows fail for different reasons: broken or trailing text, a root that is not an object,
    /// a list or record given as something else, and numbers that do not fit. 7.5 has a fraction
    /// and 3000000000 is above the int maximum of 2147483647. A null inside an int list fails,
    /// although a null int field gives 0.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("""{"status":true} trailing""")]
    [InlineData("""{"status":tru""")]
    [InlineData("""{"report":{"a":"b"}}""")]
    [InlineData("""{"report":"one"}""")]
    [InlineData("""{"prediction":"text"}""")]
    [InlineData("""{"sun_sign":{"a":1}}""")]
    [InlineData("""{"sun_sign":["a"]}""")]
    [InlineData("""{"lucky":"seven"}""")]
    [InlineData("""{"lucky":7.5}""")]
    [InlineData("""{"lucky":"7.5"}""")]
    [InlineData("""{"lucky":3000000000}""")]
    [InlineData("""{"lucky":true}""")]
    [InlineData("""{"status":1}""")]
    [InlineData("""{"status":"yes"}""")]
    [InlineData("""{"numbers":[1,null]}""")]
    [InlineData("""{"nested":[["a"],"b"]}""")]
    public void Answers_that_do_not_fit_make_the_reader_fail(string answer)
    {
        Assert.Throws<JsonReadException>(() => JsonReader.Read<Day>(answer));
        // Both entry points must agree: where Read throws, TryRead returns false and gives a
        // message.
        Assert.False(JsonReader.TryRead<Day>(answer, out _, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Lists_and_nested_records_are_created_by_the_reader()
    {
        // The quoted "4" checks that list items are converted like single fields, and the inner []
        // that an empty list keeps its place in the outer one.
        var day = JsonReader.Read<Day>("""
            {"prediction":{"health":"Rest."},"report":["a","b"],"numbers":[3,"4"],
             "nested":[["x","y"],[]],"areas":[{"health":"h1"},{"health":null}]}
            """);
        Assert.Equal("Rest.", day.prediction!.health);
        Assert.Equal(["a", "b"], day.report!);
        Assert.Equal([3, 4], day.numbers!);
        Assert.Equal(["x", "y"], day.nested![0]);
        Assert.Empty(day.nested[1]);
        Assert.Equal("h1", day.areas![0].health);
        Assert.Null(day.areas[1].health);
    }

    [Fact]
    public void An_empty_list_is_empty_and_a_missing_list_is_absent()
    {
        // Callers can tell "sent but empty" from "not sent": the first is a list without items,
        // the second is null.
        Assert.Empty(JsonReader.Read<Day>("""{"report":[]}""").report!);
        Assert.Null(JsonReader.Read<Day>("""{"status":false}""").report);
    }

    [Fact]
    public void Only_status_false_gives_an_absent_prediction()
    {
        var day = JsonReader.Read<Day>("""{"status":false}""");
        Assert.False(day.status);
        // The reader does not create an empty nested record for a missing member, so code that
        // uses prediction has to check for null.
        Assert.Null(day.prediction);
    }

    /// <summary>
    /// Plain public fields instead of properties; the quoted house number shows that the same
    /// conversions apply to them.
    /// </summary>
    public class WithFields
    {
        public string? name;
        public int house;
    }

    [Fact]
    public void Public_fields_are_filled_like_properties()
    {
        var record = JsonReader.Read<WithFields>("""{"name":"Sun","house":"10"}""");
        Assert.Equal(("Sun", 10), (record.name, record.house));
    }

    /// <summary>
    /// Has init-only properties and a list of its own type, so the test can see that the naming
    /// policy also reaches nested records.
    /// </summary>
    public sealed record Place
    {
        public string? PlaceId { get; init; }
        public bool IsRetro { get; init; }
        public List<Place>? Nearby { get; init; }
        [System.Text.Json.Serialization.JsonPropertyName("timeZoneId")]
        public string? TimeZoneId { get; init; }
    }

    [Fact]
    public void A_naming_policy_gives_the_wire_names_and_an_attribute_an_irregular_one()
    {
        // Both timeZoneId and time_zone_id are present: the attribute's name must win over the one
        // the policy would give, even though the other comes later.
        const string answer = """{"place_id":"p1","is_retro":"true","nearby":[{"place_id":"p2"}],"timeZoneId":"Asia/Kathmandu","time_zone_id":"no"}""";
        var place = JsonReader.Read<Place>(answer, System.Text.Json.JsonNamingPolicy.SnakeCaseLower);
        Assert.Equal(("p1", true, "p2", "Asia/Kathmandu"), (place.PlaceId, place.IsRetro, place.Nearby![0].PlaceId, place.TimeZoneId));
        // Without the policy the same record is read by its own names, so none of the snake_case members fit.
        var exact = JsonReader.Read<Place>(answer);
        // The attribute works without a policy too, so TimeZoneId is the one member still filled.
        Assert.Equal((null, false, null, "Asia/Kathmandu"), (exact.PlaceId, exact.IsRetro, exact.Nearby, exact.TimeZoneId));
    }
}
