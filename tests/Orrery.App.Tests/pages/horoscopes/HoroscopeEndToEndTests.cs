/*
 * Runs both horoscope pages against services started by LiveServices, with the fixture on the real
 * network. xUnit awaits InitializeAsync before the test and DisposeAsync after it. UntilServed
 * starts a fetch and steps frames until the labels listed by Served hold text, which gives the
 * three timings written at the end.
 */
using Orrery.App.Core;
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Tests.Pages.Shared;
using Orrery.Engine.Ui;
using Xunit.Abstractions;

namespace Orrery.App.Tests.Pages.Horoscopes;

/// Both horoscope pages against the embedded astrology service over real loopback HTTP.
public sealed class HoroscopeEndToEndTests(ITestOutputHelper output) : IAsyncLifetime
{
    private readonly HoroscopePageFixture _page = new(realNetwork: true);
    private readonly LiveServices _services = new();

    public Task InitializeAsync() => _services.StartAsync(_page.App);

    public async Task DisposeAsync()
    {
        // The page goes first, so nothing on it can still call the services while they stop.
        _page.Dispose();
        await _services.DisposeAsync();
    }

    /// <summary>
    /// Seven labels for today, seven for tomorrow, and the month's heading and body. The year's
    /// text is left out because it comes from shipped content, not from an answer.
    /// </summary>
    private static Label?[] Served(SignHoroscopePage page) =>
    [
        page.tPrediction, page.tHealth, page.tProfession, page.tPersonalLife, page.tEmotions, page.tTravel, page.tLuck,
        page.twPrediction, page.twHealth, page.twProfession, page.twPersonalLife, page.twEmotions, page.twTravel, page.twLuck,
        page.mHeader, page.mHealth,
    ];

    // Frames run back to back until every served label holds a real text; returns the wall time taken.
    private TimeSpan UntilServed(SignHoroscopePage page, Action fetch)
    {
        // Emptied first, or texts left from the previous fetch would end the wait at once.
        foreach (var label in Served(page)) label!.Text = "";
        return LiveServices.StepUntil(_page.Host, () => Served(page).All(l => l!.Text.Length > 0), fetch);
    }

    [Fact]
    public void Both_pages_show_the_services_texts_for_their_sign()
    {
        _page.App.User.CurrentSign = "Leo";
        var about = _page.Add(AboutMeLayout.Build()).GetComponent<AboutMeManager>()!;
        var cold = UntilServed(about, () => about.Node.Show());
        var warm = UntilServed(about, about.InvokeSignPredictions);
        // The wait ends on any non-empty text, so the not-ready line has to be ruled out here.
        Assert.All(Served(about), l => Assert.NotEqual(SignHoroscopePage.NotReady, l!.Text));
        Assert.EndsWith("\n\n", about.mHealth!.Text);
        Assert.Contains("Leo", about.yearPrediction!.Text);

        var horoscopes = _page.Add(HoroscopesLayout.Build()).GetComponent<HoroscopesManager>()!;
        horoscopes.Node.Show();
        var chosen = UntilServed(horoscopes, () => horoscopes.ChangeSignReaction(TestSigns.Catalogue.GetSign("Pisces")));
        Assert.NotEqual(about.tPrediction!.Text, horoscopes.tPrediction!.Text);
        Assert.Contains("Pisces", horoscopes.yearPrediction!.Text);
        Assert.Equal("Leo", _page.App.User.CurrentSign);
        output.WriteLine($"five answers shown: first fetch {cold.TotalMilliseconds:F1} ms, again {warm.TotalMilliseconds:F1} ms, " +
            $"a choice on the horoscopes page {chosen.TotalMilliseconds:F1} ms");
    }
}
