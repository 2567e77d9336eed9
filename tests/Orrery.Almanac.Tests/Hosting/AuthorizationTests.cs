/*
 * Sends requests with missing, malformed, wrong and right credentials to one host shared through
 * the class fixture. Refusals must be 401, and those for malformed headers are also checked for a
 * JSON error and a Basic challenge. The last two tests mark the limits of the check: valid
 * credentials lead on to routing, and the health path needs none.
 */
using System.Net.Http.Headers;

namespace Orrery.Almanac.Tests.Hosting;

public sealed class AuthorizationTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    /// <summary>
    /// In order: no header, another scheme, Basic with text that is not base64, and valid base64
    /// whose decoded text has no colon to part account from key.
    /// </summary>
    public static TheoryData<string?> WrongAuthorizations => new()
    {
        null,
        "Bearer abc",
        "Basic not-base64!",
        "Basic " + Convert.ToBase64String("123456"u8.ToArray()),
    };

    [Theory]
    [MemberData(nameof(WrongAuthorizations))]
    public async Task Requests_without_valid_basic_authorization_get_401_and_a_json_error(string? header)
    {
        // Parse only splits scheme from parameter, so the broken base64 gets through here and
        // reaches the server.
        var authorization = header is null ? null : AuthenticationHeaderValue.Parse(header);
        using var response = await client.Post("/v1/anything", "{}", authorization);
        Assert.Equal(401, (int)response.StatusCode);
        var json = await AlmanacClient.ReadJson(response);
        Assert.False(json.GetProperty("status").GetBoolean());
        Assert.NotEmpty(json.GetProperty("msg").GetString()!);
        Assert.Equal("Basic", response.Headers.WwwAuthenticate.Single().Scheme);
    }

    [Fact]
    public async Task Wrong_key_or_wrong_account_is_refused()
    {
        var credentials = client.Host.Credentials;
        // Changes just the last character, to '1' if it was '0' and to '0' otherwise, so the key
        // is wrong but keeps its length and hex form.
        var otherKey = credentials.ApiKey[..^1] + (credentials.ApiKey[^1] == '0' ? '1' : '0');
        // The longer and the empty key catch a comparison that would stop at the shorter of two
        // values.
        foreach (var (id, key) in new[] { (credentials.AccountId, otherKey), ("000000", credentials.ApiKey),
                     (credentials.AccountId, credentials.ApiKey + "0"), (credentials.AccountId, "") })
        {
            using var response = await client.Post("/v1/anything", "{}", client.Authorization(id, key));
            Assert.Equal(401, (int)response.StatusCode);
        }
    }

    [Fact]
    public async Task Right_credentials_pass_through_to_routing()
    {
        // A 404 instead of a 401 shows that the credentials were accepted before the unknown path
        // was turned down.
        using var response = await client.Post("/v1/no_such_operation", "{}");
        Assert.Equal(404, (int)response.StatusCode);
        var json = await AlmanacClient.ReadJson(response);
        Assert.False(json.GetProperty("status").GetBoolean());
    }

    [Fact]
    public async Task Health_path_answers_without_authorization()
    {
        using var response = await client.Http.GetAsync(client.Host.BaseUrl + "/health");
        Assert.Equal(200, (int)response.StatusCode);
        Assert.True((await AlmanacClient.ReadJson(response)).GetProperty("status").GetBoolean());
    }
}
