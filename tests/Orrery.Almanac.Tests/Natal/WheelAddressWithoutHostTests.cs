/*
 * Checks which scheme, host and path the service writes into a picture address. One test speaks
 * raw HTTP to leave out the Host header, one starts a host with a public base address, and the
 * rest call PictureAddress directly with a made-up request or setting.
 */
using Microsoft.AspNetCore.Http;
using Orrery.Almanac.Hosting;
using Orrery.Almanac.Natal;

namespace Orrery.Almanac.Tests.Natal;

public class WheelAddressWithoutHostTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    [Fact]
    public async Task A_request_without_a_host_header_gets_the_address_it_connected_to()
    {
        var uri = new Uri(client.Host.BaseUrl);
        var body = BirthForm.FromUtc(new DateTime(1992, 4, 12, 0, 0, 0), -33.8688, 151.2093, 10).Body(("chart_size", "300"));
        var credentials = client.Authorization(client.Host.Credentials.AccountId, client.Host.Credentials.ApiKey);
        // HttpClient would add a Host header by itself, so the request is written by hand;
        // HTTP/1.0 allows it to be missing.
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(uri.Host, uri.Port);
        await using var stream = tcp.GetStream();
        // Content-Length counts UTF-8 bytes, not characters, and the empty line separates headers
        // from body. A wrong count would cut the body short or leave the server waiting.
        var request = $"POST /v1/natal_wheel_chart HTTP/1.0\r\nAuthorization: {credentials}\r\nContent-Type: application/json\r\n" +
                      $"Content-Length: {System.Text.Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";
        await stream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(request));
        // Reading to the end returns because the server closes the connection after answering an
        // HTTP/1.0 request that did not ask to keep it open.
        var answer = await new StreamReader(stream).ReadToEndAsync();

        // The four added characters step over the empty line, leaving the JSON body.
        var json = System.Text.Json.JsonDocument.Parse(answer[(answer.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..]).RootElement;
        Assert.StartsWith(client.Host.BaseUrl + NatalHandlers.PicturePath + "/", json.GetProperty("chart_url").GetString());
    }
}

public class PictureAddressTests
{
    [Fact]
    public async Task A_public_base_address_names_every_picture_whatever_host_the_client_sent()
    {
        await using var host = await AlmanacHost.StartAsync(new AlmanacHostOptions { PublicBaseUrl = "https://charts.example.org/almanac/" });
        await using var client = new AlmanacClient();
        await client.UseHost(host);
        var body = BirthForm.FromUtc(new DateTime(1992, 4, 12, 0, 0, 0), -33.8688, 151.2093, 10).Body(("chart_size", "300"));

        var (status, json) = await client.PostJson("/v1/natal_wheel_chart", body);

        Assert.Equal(200, status);
        var url = json.GetProperty("chart_url").GetString()!;
        // The setting ends in a slash and the picture path starts with one, yet the address must
        // hold a single slash between them.
        Assert.StartsWith("https://charts.example.org/almanac" + NatalHandlers.PicturePath + "/", url);
        // The picture itself is served under the service's own path, where the proxy forwards it.
        using var picture = await client.Http.GetAsync(host.BaseUrl + new Uri(url).AbsolutePath["/almanac".Length..]);
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
    }

    /// <summary>
    /// On loopback the sent host is kept. Otherwise the address and port of the connection replace
    /// it, and an IPv4 address in its mapped IPv6 form is written as plain IPv4.
    /// </summary>
    [Theory]                 // local address, Host header sent, the host the address must name
    [InlineData("127.0.0.1", "localhost:5080", "localhost:5080")]
    [InlineData("10.0.0.5", "evil.example", "10.0.0.5:5080")]
    [InlineData("::ffff:10.0.0.5", "evil.example", "10.0.0.5:5080")]
    public void Without_a_public_address_only_loopback_clients_name_the_host(string local, string hostHeader, string expected)
    {
        // A bare context lets the test choose the local address without opening a connection.
        var context = new DefaultHttpContext();
        context.Connection.LocalIpAddress = System.Net.IPAddress.Parse(local);
        context.Connection.LocalPort = 5080;
        context.Request.Scheme = "http";
        context.Request.Host = new HostString(hostHeader);

        // Null stands for no public address, so the request alone decides the host.
        var url = PictureAddress.FromSetting(null).For(context.Request, "abc");

        Assert.Equal($"http://{expected}{NatalHandlers.PicturePath}/abc.png", url);
    }

    /// <summary>
    /// The rows fail for different reasons: no scheme, a scheme other than http or https, and a
    /// query string, after which no picture path could be appended.
    /// </summary>
    [Theory]
    [InlineData("charts.example.org")]
    [InlineData("ftp://charts.example.org")]
    [InlineData("https://charts.example.org/?a=1")]
    public void A_public_address_that_is_not_an_absolute_http_address_is_refused(string setting) =>
        Assert.False(PictureAddress.IsValidSetting(setting, out _));
}
