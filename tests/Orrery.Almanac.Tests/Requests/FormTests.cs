/*
 * Checks how the request forms are read from a JSON body: birth details, a date alone, two
 * persons, and a name with a date. Small JSON texts go through RequestBody.Parse and then a form's
 * TryRead, which answers with a bool, the form read and an error. Refusals are checked by their
 * HTTP status or by the field the message names. The last tests leave the forms for the zodiac
 * signs, their names and the counting of solar houses.
 */
using System.Text;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Tests.Requests;

public sealed class FormTests
{
    /// <summary>
    /// A valid body in which each value is a string. With depends on that, because its pattern
    /// finds quoted values and nothing else.
    /// </summary>
    private const string Birth =
        """{"day":"7","month":"3","year":"2020","hour":"14","min":"5","lat":"40.71278","lon":"-74.00597","tzone":"-5"}""";

    private static RequestBody Body(string json) => RequestBody.Parse(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Swaps one member's quoted value for raw JSON, so the caller supplies any quotes itself:
    /// "\"13\"" gives a string, true gives a bare literal. A member that Birth lacks leaves the
    /// text unchanged, and a $ in the new value would be taken as a regex substitution.
    /// </summary>
    private static string With(string member, string jsonValue) =>
        System.Text.RegularExpressions.Regex.Replace(Birth, "\"" + member + "\":\"[^\"]*\"", "\"" + member + "\":" + jsonValue);

    [Fact]
    public void Birth_details_read_from_string_values_and_plain_numbers_alike()
    {
        Assert.True(BirthDetails.TryRead(Body(Birth), out var fromStrings, out _));
        var numbers = """{"day":7,"month":3,"year":2020,"hour":14,"min":5,"lat":40.71278,"lon":-74.00597,"tzone":-5}""";
        Assert.True(BirthDetails.TryRead(Body(numbers), out var fromNumbers, out _));
        Assert.Equal(new BirthDetails(7, 3, 2020, 14, 5, 40.71278, -74.00597, -5), fromStrings);
        Assert.Equal(fromStrings, fromNumbers);
        // The zone is subtracted to reach UTC: 14:05 at -5 hours is 19:05.
        Assert.Equal(new DateTime(2020, 3, 7, 19, 5, 0, DateTimeKind.Utc), fromStrings.Utc);
    }

    [Theory]                 // member, its JSON value, the field the message must name
    [InlineData("day", "\"31\"", "day")]            // after month 3 has 31 days: fine, checked below with month 4
    [InlineData("month", "\"13\"", "month")]
    [InlineData("month", "\"0\"", "month")]
    [InlineData("year", "\"1799\"", "year")]
    [InlineData("year", "\"2201\"", "year")]
    [InlineData("hour", "\"24\"", "hour")]
    [InlineData("min", "\"60\"", "min")]
    [InlineData("min", "\"5.5\"", "min")]
    [InlineData("lat", "\"90.5\"", "lat")]
    [InlineData("lon", "\"-180.01\"", "lon")]
    [InlineData("tzone", "\"14.5\"", "tzone")]
    [InlineData("tzone", "\"NaN\"", "tzone")]
    [InlineData("lat", "\"north\"", "lat")]
    [InlineData("hour", "true", "hour")]
    [InlineData("hour", "{\"a\":1}", "hour")]
    [InlineData("hour", "null", "hour")]
    [InlineData("hour", "\"7\\u0000\"", "hour")]
    [InlineData("year", "\"2000\\u0007\"", "year")]
    [InlineData("lat", "\"40.5\\u0000\"", "lat")]
    [InlineData("tzone", "\"\\t-5\"", "tzone")]
    public void A_bad_value_is_refused_naming_its_field(string member, string jsonValue, string field)
    {
        // The 31st is valid in Birth's own month of March, so the day row first moves the month to
        // April, which has 30 days. The other rows change a single member of a valid body, so the
        // refusal can come from nothing else.
        var json = member == "day" ? With("month", "\"4\"").Replace("\"day\":\"7\"", "\"day\":" + jsonValue) : With(member, jsonValue);
        Assert.False(BirthDetails.TryRead(Body(json), out _, out var error));
        Assert.Equal(400, error!.HttpStatus);
        Assert.Contains(field, error.Msg);
    }

    /// <summary>
    /// The leap year rule decides the February rows: 1900 divides by 100 but not by 400 and has no
    /// 29th, while 2000 divides by 400 and has one.
    /// </summary>
    [Theory]
    [InlineData(29, 2, 2024, true)]
    [InlineData(29, 2, 2023, false)]
    [InlineData(29, 2, 1900, false)]
    [InlineData(29, 2, 2000, true)]
    [InlineData(31, 11, 2020, false)]
    [InlineData(0, 1, 2020, false)]
    public void The_day_is_checked_against_its_month_and_year(int day, int month, int year, bool valid)
    {
        // With two dollar signs the holes take double braces, so the single braces stay as JSON.
        // The date form needs no hour or place, so these three members are enough for a valid row.
        var json = $$"""{"day":"{{day}}","month":"{{month}}","year":"{{year}}"}""";
        Assert.Equal(valid, BirthDate.TryRead(Body(json), out _, out var error));
        if (!valid)
            Assert.Contains("day", error!.Msg);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("[1,2]")]
    [InlineData("\"day\"")]
    [InlineData("{\"day\":\"7\"")]
    [InlineData("{\"day\":\"7\",\"day\":\"8\"}")]
    public void Missing_malformed_or_repeated_members_are_refused(string json)
    {
        // Parse must not throw on broken text: it hands back a body whose fault comes out as
        // TryRead's error.
        Assert.False(BirthDate.TryRead(Body(json), out _, out var error));
        Assert.Equal(400, error!.HttpStatus);
    }

    [Fact]
    public void A_decimal_comma_from_a_comma_culture_is_read_as_a_point()
    {
        // A single comma stands for the decimal point, so "40,5" is 40.5. With two commas, as in
        // "1,000,5", the number is refused rather than guessed at.
        Assert.True(BirthDetails.TryRead(Body(With("lat", "\"40,5\"")), out var birth, out _));
        Assert.Equal(40.5, birth.Latitude);
        Assert.False(BirthDetails.TryRead(Body(With("lat", "\"1,000,5\"")), out _, out _));
    }

    [Fact]
    public void Two_person_form_reads_the_p_and_s_members_and_names_the_failing_one()
    {
        // The braces come off so that two member lists can later be joined inside one object. The
        // quotes in the searched names keep a replacement to whole names.
        var p = Birth.Trim('{', '}').Replace("\"day\"", "\"p_day\"").Replace("\"month\"", "\"p_month\"")
            .Replace("\"year\"", "\"p_year\"").Replace("\"hour\"", "\"p_hour\"").Replace("\"min\"", "\"p_min\"")
            .Replace("\"lat\"", "\"p_lat\"").Replace("\"lon\"", "\"p_lon\"").Replace("\"tzone\"", "\"p_tzone\"");
        // The second person is made from the first by prefix, with another birth year so that a
        // mix-up of the two would show.
        var s = p.Replace("\"p_", "\"s_").Replace("\"s_year\":\"2020\"", "\"s_year\":\"1990\"");
        Assert.True(TwoPersonDetails.TryRead(Body("{" + p + "," + s + "}"), out var people, out _));
        Assert.Equal(2020, people.First.Year);
        Assert.Equal(1990, people.Second.Year);
        // Just the second person's hour is out of range, and the message must give the member with
        // its prefix, as the client sent it.
        Assert.False(TwoPersonDetails.TryRead(Body("{" + p + "," + s.Replace("\"s_hour\":\"14\"", "\"s_hour\":\"25\"") + "}"), out _, out var error));
        Assert.Contains("s_hour", error!.Msg);
    }

    /// <summary>
    /// The third body would be valid under the other naming, so it shows that the two sets of names
    /// are not interchangeable. The fourth has the right names but a name of blanks alone.
    /// </summary>
    [Theory]
    [InlineData(true, """{"day":"1","month":"12","year":"2020","name":"Zoë Ann"}""", true)]
    [InlineData(false, """{"date":"1","month":"12","year":"2020","full_name":"Zoë Ann"}""", true)]
    [InlineData(false, """{"day":"1","month":"12","year":"2020","name":"Zoë Ann"}""", false)]
    [InlineData(true, """{"day":"1","month":"12","year":"2020","name":"  "}""", false)]
    public void Name_and_date_forms_follow_their_naming(bool isDayNaming, string json, bool valid)
    {
        var naming = isDayNaming ? NameDateNaming.DayAndName : NameDateNaming.DateAndFullName;
        Assert.Equal(valid, NameDate.TryRead(Body(json), naming, out var form, out _));
        if (valid)
            Assert.Equal("Zoë Ann", form.Name);
    }

    [Fact]
    public void Names_longer_than_200_characters_are_refused()
    {
        // The name is 201 letters long, one past the longest length allowed.
        var json = $$"""{"day":"1","month":"12","year":"2020","name":"{{new string('a', 201)}}"}""";
        Assert.False(NameDate.TryRead(Body(json), NameDateNaming.DayAndName, out _, out var error));
        Assert.Contains("name", error!.Msg);
    }

    /// <summary>
    /// Numbers, comma lists and a leading space are forms that Enum.TryParse accepts, so parsing by
    /// that call alone would let these rows through.
    /// </summary>
    [Theory]
    [InlineData("leo", true)]
    [InlineData("LEO", true)]
    [InlineData("Sagittarius", true)]
    [InlineData("ophiuchus", false)]
    [InlineData("leo,virgo", false)]
    [InlineData("Leo, Virgo", false)]
    [InlineData("-1", false)]
    [InlineData(" leo", false)]
    [InlineData("4", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Sign_names_are_the_twelve_in_any_case(string? name, bool valid) =>
        Assert.Equal(valid, ZodiacSigns.TryParse(name, out _));

    [Fact]
    public void Solar_houses_count_the_own_sign_as_the_first()
    {
        // The count starts at 1 and runs forward through the zodiac, wrapping after Pisces. From
        // Sagittarius, Capricorn is 2, Aquarius 3, Pisces 4 and Aries 5; Cancer, the sign just
        // before Leo, comes out as 12.
        Assert.Equal(1, ZodiacSign.Leo.HouseFrom(ZodiacSign.Leo));
        Assert.Equal(12, ZodiacSign.Cancer.HouseFrom(ZodiacSign.Leo));
        Assert.Equal(5, ZodiacSign.Aries.HouseFrom(ZodiacSign.Sagittarius));
    }
}
