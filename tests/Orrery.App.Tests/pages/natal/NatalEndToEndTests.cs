using Newtonsoft.Json.Linq;
using Orrery.App.Core;
using Orrery.App.Pages.Natal;
using Orrery.App.Tests.Pages.Shared;
using Xunit.Abstractions;

namespace Orrery.App.Tests.Pages.Natal;

/// The natal chart page against the embedded services over real loopback HTTP: the form's place
/// from the map service, the chart, the wheel picture and the reports from the astrology service.
[Collection(AppGlobalsCollection.Name)]
public sealed class NatalEndToEndTests(ITestOutputHelper output) : IAsyncLifetime
{
    private readonly NatalPageFixture _f = new(realNetwork: true);
    private readonly LiveServices _services = new();

    public Task InitializeAsync() => _services.StartAsync(_f.App, withMaps: true);

    public async Task DisposeAsync()
    {
        _f.Dispose();
        await _services.DisposeAsync();
    }

    [Fact]
    public async Task A_birth_in_Paris_shows_the_services_own_chart()
    {
        _f.Open();
        var page = _f.Page;
        ChooseParis(page);
        var cold = UntilFilled(page, () => _f.Next());
        var warm = UntilFilled(page, () => _f.Next(min: 31));

        var answer = await _services.Ask("/v1/western_horoscope",
            """{"day":"15","month":"7","year":"1990","hour":"10","min":"31","lat":"48.8566","lon":"2.3522","tzone":"2"}""");
        var sun = (JObject)answer["planets"]![0]!;
        var row = page.planetaryDetailList[0];
        var degree = (float)sun["norm_degree"]!;
        Assert.Equal(("Sun", ChartText.Degrees(degree), (string)sun["house"]!),
            (row.txtPlanetName!.Text, row.txtPlanetDegree!.Text, row.txtHouse!.Text));
        Assert.Equal(ChartText.MinutesSeconds(degree), row.txtMinutesSeconds!.Text);
        Assert.Equal(((JArray)answer["aspects"]!).Count, page.aspectContainerList.Count);
        Assert.All(page.planetaryDetailList.Where(r => r.Node.IsShownInTree), r => Assert.NotNull(r.imgPlanetIcon!.Picture));
        Assert.Equal("Placidus", page.HousesTitle!.Text.Split(" \u00B7 ")[1]);   // the embedded service names its houses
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
        return LiveServices.StepUntil(_f.Host, () => page.imgNatalChart!.Picture is not null && page.aspectContainerList.Count > 0
            && page.planetaryDetailList[12].Node.IsShownInTree && page.houseCuspDetailList[11].Node.IsShownInTree
            && new[] { page.txtAscendantReport, page.txtPersonalityReport, page.txtLifeForecastReport }
                .All(l => l!.Text != NatalChartManager.DownloadingData), next);
    }

    private void UntilTrue(Func<bool> condition) => LiveServices.StepUntil(_f.Host, condition);

}
