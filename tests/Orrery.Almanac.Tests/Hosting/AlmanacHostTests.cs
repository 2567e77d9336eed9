/*
 * Starts real hosts to check how they bind, what credentials they carry and that they stop
 * answering once disposed. The start and stop tests go through a live loopback port, while the
 * last test checks the credential format alone, without a host.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Tests.Hosting;

public sealed class AlmanacHostTests
{
    [Fact]
    public async Task Each_start_binds_loopback_with_fresh_well_formed_credentials()
    {
        await using var first = await AlmanacHost.StartAsync();
        // Both hosts are alive at once, so they cannot share a port and the comparison of
        // addresses below does not depend on chance.
        await using var second = await AlmanacHost.StartAsync();
        foreach (var host in new[] { first, second })
        {
            var url = new Uri(host.BaseUrl);
            Assert.Equal("127.0.0.1", url.Host);
            Assert.NotEqual(0, url.Port);
            Assert.True(host.Credentials.IsWellFormed);
        }
        Assert.NotEqual(first.BaseUrl, second.BaseUrl);
        Assert.NotEqual(first.Credentials.ApiKey, second.Credentials.ApiKey);
        // The text form must leave the key out, so that printing or logging the credentials does
        // not reveal it.
        Assert.DoesNotContain(first.Credentials.ApiKey, first.Credentials.ToString());
    }

    [Fact]
    public async Task A_stopped_host_no_longer_answers()
    {
        var client = new AlmanacClient();
        var host = await AlmanacHost.StartAsync();
        await client.UseHost(host);
        const string path = "/v1/zodiac_compatibility/leo/leo";
        // Shows that path and credentials work while the host runs, so a later refusal can be put
        // down to the stop.
        using (var before = await client.Post(path, "{}"))
            Assert.True(before.IsSuccessStatusCode);
        await host.DisposeAsync();
        // Another test's host may take over the freed port; it must not know these credentials either.
        try
        {
            // Two outcomes pass: a refused connection throws HttpRequestException, and a different
            // host on the same port answers 401.
            using var after = await client.Post(path, "{}");
            Assert.Equal(401, (int)after.StatusCode);
        }
        catch (HttpRequestException)
        {
        }
        await client.DisposeAsync();
    }

    /// <summary>
    /// The accepted form is six digits and 32 lower-case hex digits. Each failing row breaks one
    /// rule: five digits, upper-case hex, 31 hex digits, or a letter in the account.
    /// </summary>
    [Theory]
    [InlineData("123456", "0123456789abcdef0123456789abcdef", true)]
    [InlineData("12345", "0123456789abcdef0123456789abcdef", false)]
    [InlineData("123456", "0123456789ABCDEF0123456789ABCDEF", false)]
    [InlineData("123456", "0123456789abcdef0123456789abcde", false)]
    [InlineData("12345a", "0123456789abcdef0123456789abcdef", false)]
    public void Credentials_forms_are_checked(string id, string key, bool wellFormed) =>
        Assert.Equal(wellFormed, new AlmanacCredentials(id, key).IsWellFormed);
}
