/*
 * Pins the exact text of request bodies: a flat JSON object whose values are all sent as strings,
 * including the numbers. Add returns the body, so calls are chained, and ToString or ToBytes gives
 * the result. The expected strings fix the number format, the independence from the current
 * culture and the escaping.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json.Linq;
using Orrery.App.Service;

namespace Orrery.App.Tests.Service;

public sealed class RequestBodyTests
{
    /// <summary>
    /// Leading zeros do not count as significant digits, so 0.000123456789 becomes 0.0001234568,
    /// just as 123.456789 becomes 123.4568. Small values must not fall into exponent form such as
    /// 1E-05.
    /// </summary>
    [Theory]
    [InlineData(40.71278f, "40.71278")]
    [InlineData(-74.00597f, "-74.00597")]
    [InlineData(5.5f, "5.5")]
    [InlineData(-5f, "-5")]
    [InlineData(0f, "0")]
    [InlineData(123.456789f, "123.4568")]
    [InlineData(0.00001f, "0.00001")]
    [InlineData(-0.0000015f, "-0.0000015")]
    [InlineData(0.000123456789f, "0.0001234568")]
    public void Floats_keep_seven_significant_digits_and_no_trailing_zeros(float value, string text) =>
        Assert.Equal("{\"lat\":\"" + text + "\"}", new RequestBody().Add("lat", value).ToString());

    /// <summary>
    /// Whole hours keep their ".0", and a quarter hour does not survive: 5.75 is sent as 5.8.
    /// </summary>
    [Theory]
    [InlineData(-5f, "-5.0")]
    [InlineData(5.5f, "5.5")]
    [InlineData(5.75f, "5.8")]
    [InlineData(-3.5f, "-3.5")]
    [InlineData(0f, "0.0")]
    public void The_sign_time_zone_has_exactly_one_decimal(float hours, string text) =>
        Assert.Equal(text, RequestBody.OneDecimal(hours));

    [Fact]
    public void Numbers_use_a_point_whatever_the_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes a decimal comma, so a culture-dependent conversion would
            // give "40,5" here. The culture is put back in the finally block even when the
            // assertion fails.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var body = new RequestBody().Add("lat", 40.5f).Add("tz", RequestBody.OneDecimal(5.5f)).Add("n", -1234567);
            Assert.Equal("{\"lat\":\"40.5\",\"tz\":\"5.5\",\"n\":\"-1234567\"}", body.ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("O\"Neil", "O\\\"Neil")]
    [InlineData("back\\slash", "back\\\\slash")]
    [InlineData("tab\tnew\nline", "tab\\tnew\\nline")]
    [InlineData("bell\u0007", "bell\\u0007")]
    [InlineData("José Müller", "José Müller")]
    public void Names_are_sent_as_valid_json_strings(string name, string escaped)
    {
        var body = new RequestBody().Add("full_name", name);
        Assert.Equal("{\"full_name\":\"" + escaped + "\"}", body.ToString());
        // Parsing the UTF-8 bytes back must give the original name, which checks the encoding as
        // well as the escapes.
        Assert.Equal(name, (string?)JObject.Parse(Encoding.UTF8.GetString(body.ToBytes()))["full_name"]);
    }

    [Fact]
    public void An_empty_body_is_an_empty_object() => Assert.Equal("{}", new RequestBody().ToString());
}
