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
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(uri.Host, uri.Port);
        await using var stream = tcp.GetStream();
        var request = $"POST /v1/natal_wheel_chart HTTP/1.0\r\nAuthorization: {credentials}\r\nContent-Type: application/json\r\n" +
                      $"Content-Length: {System.Text.Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";
        await stream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(request));
        var answer = await new StreamReader(stream).ReadToEndAsync();

        var json = System.Text.Json.JsonDocument.Parse(answer[(answer.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..]).RootElement;
        Assert.StartsWith(client.Host.BaseUrl + NatalHandlers.PicturePath + "/", json.GetProperty("chart_url").GetString());
    }
}
