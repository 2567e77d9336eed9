/*
 * Sends each service good and bad keys through the shared host and checks both the HTTP status and
 * the status in the JSON. The service list feeds both theories, so a service added there gets both
 * checks.
 */
using System.Net;

namespace Orrery.Atlas.Tests;

public sealed class KeyTests(AtlasFixture atlas) : IClassFixture<AtlasFixture>
{
    public static TheoryData<string, string> Services => new()
    {
        { AtlasFixture.Autocomplete, "input=mumbai" },
        { AtlasFixture.Details, "place_id=1275339" },
        { AtlasFixture.TimeZone, "location=19.07,72.88&timestamp=0" },
    };

    [Theory]
    [MemberData(nameof(Services))]
    public async Task Every_service_answers_the_right_key_on_get_and_post(string path, string query)
    {
        foreach (var method in new[] { HttpMethod.Get, HttpMethod.Post })
        {
            // The key is escaped so that any reserved character in it survives the query string.
            var reply = await Send(method, path, $"key={Uri.EscapeDataString(atlas.Host.Key)}&{query}");
            Assert.Equal(HttpStatusCode.OK, reply.Status);
            Assert.Equal("OK", reply.AnswerStatus);
        }
    }

    [Theory]
    [MemberData(nameof(Services))]
    public async Task Every_service_denies_a_missing_or_wrong_key(string path, string query)
    {
        var key = atlas.Host.Key;
        // In order: no key, an empty one, wrong case, one character short, one too many, 39
        // letters A, and the right key given twice. Each non-empty entry ends in "&" so that the
        // query can follow directly.
        string[] wrongKeys =
        [
            "",
            "key=&",
            $"key={key.ToUpperInvariant()}&",
            $"key={key[..^1]}&",
            $"key={key}x&",
            $"key={new string('A', 39)}&",
            $"key={key}&key={key}&",
        ];
        foreach (var wrong in wrongKeys)
        {
            if (wrong == $"key={key}&")
                continue; // a key without lower-case letters is its own upper case
            var reply = await Send(HttpMethod.Post, path, wrong + query);
            Assert.Equal(HttpStatusCode.Forbidden, reply.Status);
            Assert.Equal("REQUEST_DENIED", reply.AnswerStatus);
            Assert.False(string.IsNullOrEmpty(reply.Json.GetProperty("error_message").GetString()));
            // A denial must not echo the real key.
            Assert.DoesNotContain(key, reply.Text);
        }
    }

    [Fact]
    public async Task The_key_is_checked_before_the_parameters()
    {
        // Key and location are both bad, so a 403 shows that the key decides first.
        var reply = await Send(HttpMethod.Post, AtlasFixture.TimeZone, "key=nope&location=bad");

        Assert.Equal(HttpStatusCode.Forbidden, reply.Status);
    }

    private Task<Reply> Send(HttpMethod method, string path, string query) =>
        atlas.Send(method, path + "?" + query, []);
}
