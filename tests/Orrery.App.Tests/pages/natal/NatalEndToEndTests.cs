using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using Newtonsoft.Json.Linq;
using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.App.Pages.Natal;
using Orrery.Atlas;
using Xunit.Abstractions;

namespace Orrery.App.Tests.Pages.Natal;

/// The natal chart page against the embedded services over real loopback HTTP: the form's place
/// from the map service, the chart, the wheel picture and the reports from the astrology service.
[Collection(AppGlobalsCollection.Name)]
public sealed class NatalEndToEndTests(ITestOutputHelper output) : IAsyncLifetime
{
    private readonly NatalPageFixture _f = new(realNetwork: true);
    private AlmanacHost? _almanac;
    private AtlasHost? _atlas;

    public async Task InitializeAsync()
    {
        _almanac = await AlmanacHost.StartAsync();
        _atlas = await AtlasHost.StartAsync();
        Defines.UseAstrologyService(_almanac.BaseUrl, _almanac.Credentials.AccountId, _almanac.Credentials.ApiKey);
        Defines.UseMapService(_atlas.BaseUrl, _atlas.Key);
    }

    public async Task DisposeAsync()
    {
        _f.Dispose();
        if (_almanac is not null) await _almanac.DisposeAsync();
        if (_atlas is not null) await _atlas.DisposeAsync();
    }

    [Fact]
    public async Task A_birth_in_Paris_shows_the_services_own_chart()
    {
        _f.Open();
        var page = _f.Page;
        ChooseParis(page);
        var cold = UntilFilled(page, () => _f.Next());
        var warm = UntilFilled(page, () => _f.Next(min: 31));

        var answer = await ServiceAnswer("/v1/western_horoscope",
            """{"day":"15","month":"7","year":"1990","hour":"10","min":"31","lat":"48.8566","lon":"2.3522","tzone":"2"}""");
        var sun = (JObject)answer["planets"]![0]!;
        var row = page.planetaryDetailList[0];
        var degree = (float)sun["norm_degree"]!;
        Assert.Equal(("Sun", Utility.Instance!.GetDegreesFromNormDegree(degree), (string)sun["house"]!),
            (row.txtPlanetName!.Text, row.txtPlanetDegree!.Text, row.txtHouse!.Text));
        Assert.Equal(ChartText.MinutesSeconds(degree), row.txtMinutesSeconds!.Text);
        Assert.Equal(((JArray)answer["aspects"]!).Count, page.aspectContainerList.Count);
        Assert.All(page.planetaryDetailList, r => Assert.NotNull(r.imgPlanetIcon!.Picture));
        Assert.Equal(920, page.imgNatalChart!.Picture!.Width);
        Assert.All(new[] { page.txtAscendantReport, page.txtPersonalityReport, page.txtLifeForecastReport },
            l => Assert.True(l!.Text.Length > 100));
        output.WriteLine($"Next to five blocks filled and the wheel drawn: first {cold.TotalMilliseconds:F1} ms, " +
            $"another birth {warm.TotalMilliseconds:F1} ms");
    }

    // The place typed into the form and the first suggestion of the map service chosen.
    private void ChooseParis(NatalChartManager page)
    {
        var form = page.BirthForm!;
        form.placeOfBirthInput!.Text = "paris";
        var rows = form.placeInputBoxPanel!.placesListContainer!;
        UntilTrue(() => rows.Children.Any(r => r.IsShownInTree));
        _f.Host.Click(rows.Children.First(r => r.IsShownInTree).ToString());
        UntilTrue(() => form.TimeZoneId is not null && !form.IsZonePending);
        Assert.Equal("Europe/Paris", form.TimeZoneId);
    }

    // Frames run back to back until every block is filled and the picture is in; the wall time taken.
    private TimeSpan UntilFilled(NatalChartManager page, Action next)
    {
        var watch = Stopwatch.StartNew();
        next();
        UntilTrue(() => page.imgNatalChart!.Picture is not null && page.aspectContainerList.Count > 0
            && page.planetaryDetailList[12].Node.IsShownInTree && page.houseCuspDetailList[11].Node.IsShownInTree
            && new[] { page.txtAscendantReport, page.txtPersonalityReport, page.txtLifeForecastReport }
                .All(l => l!.Text != NatalChartManager.DownloadingData));
        return watch.Elapsed;
    }

    private void UntilTrue(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the services did not answer within 30 s");
            _f.Host.Step();
        }
    }

    private async Task<JObject> ServiceAnswer(string path, string body)
    {
        using var client = new HttpClient();
        var credentials = Convert.ToBase64String(Encoding.UTF8.GetBytes($"{_almanac!.Credentials.AccountId}:{_almanac.Credentials.ApiKey}"));
        client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Basic", credentials);
        using var reply = await client.PostAsync(_almanac.BaseUrl + path, new StringContent(body, Encoding.UTF8, "application/json"));
        reply.EnsureSuccessStatusCode();
        return JObject.Parse(await reply.Content.ReadAsStringAsync());
    }
}
