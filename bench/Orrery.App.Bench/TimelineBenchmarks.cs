using System.Net.Http.Headers;
using System.Text;
using BenchmarkDotNet.Attributes;
using Orrery.Almanac.Hosting;
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Services.Json;

namespace Orrery.App.Bench;

/// What the personal page does on the main thread when a year of transits arrives: the answer read onto its record,
/// and the timeline planned and drawn from it; a year asked of the embedded service once, for a real answer.
[ShortRunJob]
[MemoryDiagnoser]
public class TimelineBenchmarks
{
    private static readonly DateTime Today = new(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc);
    private string _answer = "";
    private NatalTransitsResponse _read = null!;

    [GlobalSetup]
    public void Setup()
    {
        _answer = AskYear().GetAwaiter().GetResult();
        _read = JsonReader.Read<NatalTransitsResponse>(_answer, ServiceReplies.WireNames)!;
    }

    [Benchmark]
    public int ReadTheYearsAnswer() => JsonReader.Read<NatalTransitsResponse>(_answer, ServiceReplies.WireNames)!.Transits!.Count;

    [Benchmark]
    public int PlanAndDrawTheTimeline()
    {
        var picture = TimelinePainter.Paint(TimelinePlan.Build(_read.Transits!, Today), Today.AddHours(9), out var hits);
        return picture.Height + hits.Count;
    }

    private static async Task<string> AskYear()
    {
        await using var almanac = await AlmanacHost.StartAsync();
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, almanac.BaseUrl + "/v1/natal_transits")
        {
            Content = new StringContent("""{"day":"14","month":"7","year":"1990","hour":"14","min":"45","lat":"51.5074","lon":"-0.1278","tzone":"1","from":"2027-01-04","days":"365"}""",
                Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic",
            Convert.ToBase64String(Encoding.Latin1.GetBytes(almanac.Credentials.AccountId + ":" + almanac.Credentials.ApiKey)));
        using var response = await http.SendAsync(request);
        return await response.Content.ReadAsStringAsync();
    }
}
