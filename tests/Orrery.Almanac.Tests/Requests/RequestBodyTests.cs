/*
 * Checks RequestBody itself, below the forms that read from it. Text is turned into UTF-8 bytes
 * and parsed; a refused body carries an Error, and an accepted one answers TryGet with the
 * member's text. One theory fixes which fault wins when a body has several, and the others fix
 * what text a member gives and that lookup holds for bodies of many members.
 */
using System.Text;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Tests.Requests;

/// <summary>How a body's text is read: the whole text is checked before any member, members in order decide which
/// refusal names which member, and members are found however the body spells or numbers them.</summary>
public class RequestBodyTests
{
    private static RequestBody Parse(string json) => RequestBody.Parse(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Twenty members from "m0":"0" to "m19":"19", so a member's value can be told from its name.
    /// </summary>
    private static readonly string Many = "{" + string.Join(",", Enumerable.Range(0, 20).Select(i => $"\"m{i}\":\"{i}\"")) + "}";

    [Theory]                              // body, refusal, the member it names
    [InlineData("""{"a":{"b":1},""", "bodyNotJson", null)]
    [InlineData("""{"a":"1","a":"2","b":[1""", "bodyNotJson", null)]
    [InlineData("""{"a":[[[[1]]]]}""", "bodyNotJson", null)]
    [InlineData("""{"a":"1"} {"b":"2"}""", "bodyNotJson", null)]
    [InlineData("""{"a":"1",}""", "bodyNotJson", null)]
    [InlineData("""["a"]""", "bodyNotJson", null)]
    [InlineData("""{"a":[[1]]}""", "bodyNotFlat", "a")]
    [InlineData("""{"a":{"b":1},"a":"2"}""", "bodyNotFlat", "a")]
    [InlineData("""{"a":"1","a":{"b":1}}""", "bodyNotFlat", "a")]
    [InlineData("""{"a":"1","b":true,"a":"2"}""", "bodyNotFlat", "b")]
    [InlineData("""{"a":"1","\u0061":"2","b":[]}""", "duplicate", "a")]
    [InlineData("""{"m0":"0","m1":"1","m2":"2","m3":"3","m4":"4","m5":"5","m6":"6","m7":"7","m8":"8","m9":"9","m10":"10","m11":"11","m12":"12","m13":"13","m5":"x"}""", "duplicate", "m5")]
    public void A_refused_body_is_refused_for_its_first_fault(string json, string refusal, string? member)
    {
        var expected = member is null ? ApiError.BadRequest(refusal) : ApiError.BadRequest(refusal, ("field", member));
        Assert.Equal(expected.Msg, Parse(json).Error?.Msg);
    }

    /// <summary>
    /// Escapes are decoded in names and values alike, but a number keeps its written form: 5.15E1
    /// does not become 51.5, and -0.0 keeps its sign.
    /// </summary>
    [Theory]                              // body, member, its text
    [InlineData("""{"\u0064ay":"\u0031\u0034"}""", "day", "14")]
    [InlineData("""{"lat":5.15E1,"lon":-0.0}""", "lat", "5.15E1")]
    [InlineData("""{"lat":5.15E1,"lon":-0.0}""", "lon", "-0.0")]
    [InlineData("""{"name":"Zo\u00eb \"Z\""}""", "name", "Zoë \"Z\"")]
    public void Members_are_found_however_they_are_spelt(string json, string member, string text)
    {
        Assert.True(Parse(json).TryGet(member, out var found));
        Assert.Equal(text, found);
    }

    [Fact]
    public void A_body_of_many_members_finds_each_and_nothing_else()
    {
        var body = Parse(Many);
        Assert.Null(body.Error);
        Assert.Equal(20, body.Count);
        for (var i = 0; i < 20; i++)
            Assert.True(body.TryGet("m" + i, out var text) && text == i.ToString());
        // The absent name m20 begins like the present m2, and in the next check m2 is as long as
        // the present m1, so a match on part of a name or on its length would show.
        Assert.False(body.TryGet("m20", out _));
        Assert.False(Parse("""{"m1":"1"}""").TryGet("m2", out _));
    }
}
