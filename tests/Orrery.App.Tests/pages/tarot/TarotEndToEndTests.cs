/*
 * Runs the tarot page against a real service in the same process, to check that cards, request and
 * reading agree from end to end. The service starts first, since its address and credentials go
 * into the app's configuration before the page asks for anything. The test then fills the slots,
 * waits in real time for the reading, goes back and asks again from the notice.
 */
using System.Diagnostics;
using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.App.Pages.Tarot;
using Xunit.Abstractions;

namespace Orrery.App.Tests.Pages.Tarot;

/// The tarot page with the drawn deck against the embedded astrology service over real loopback HTTP.
public sealed class TarotEndToEndTests(ITestOutputHelper output) : IAsyncLifetime
{
    private readonly TarotPageFixture _tarot = new(realDeck: true, realNetwork: true);
    private AlmanacHost? _almanac;

    public async Task InitializeAsync()
    {
        _almanac = await AlmanacHost.StartAsync();
        _tarot.App.Config = _tarot.App.Config.WithAstrologyService(_almanac.BaseUrl, _almanac.Credentials.AccountId, _almanac.Credentials.ApiKey);
    }

    public async Task DisposeAsync()
    {
        // The page goes before the service it talks to. The null check covers a start that failed.
        _tarot.Dispose();
        if (_almanac is not null) await _almanac.DisposeAsync();
    }

    /// <summary>
    /// Steps frames until the finance text stops being the placeholder, so the request made by ask
    /// must leave the placeholder in place. A failed reading also ends the wait, because it empties
    /// that text; the assertions after the call tell the two apart.
    /// </summary>
    private void UntilRead(TarotCardManager page, Action ask)
    {
        var watch = Stopwatch.StartNew();
        ask();
        _tarot.Host.StepUntil(() => page.txtFinancePrediction!.Text != "Downloading data");
        output.WriteLine($"reading shown after {watch.Elapsed.TotalMilliseconds:F1} ms");
    }

    [Fact]
    public void The_three_cards_are_read_by_the_service_in_their_places_and_read_again_from_the_notice()
    {
        _tarot.Open();
        var page = _tarot.Page;
        Assert.Equal(78, page.tarotCardList.Count);
        // The Fool for career, Strength for love, the Ace of Cups for finance: ids 1, 9 and 37.
        foreach (var (id, slot) in new[] { (1, 1), (9, 2), (37, 3) })
            page.SetTarotCard(page.tarotCardList.Single(c => c.cardId == id), slot);
        Assert.Equal(["The Fool", "Strength", "Ace of Cups"],
            new[] { page.tarotCard1!.Node.Name, page.tarotCard2!.Node.Name, page.tarotCard3!.Node.Name });

        UntilRead(page, page.CalculateTarotCard);
        Assert.StartsWith("The Fool in your career position", page.txtCareerPrediction!.Text);
        Assert.StartsWith("In love, Strength speaks of gentle courage", page.txtLovePrediction!.Text);
        Assert.StartsWith("The Ace of Cups suggests money", page.txtFinancePrediction!.Text);
        Assert.Equal("Love · Strength", page.loveHeading!.Text);
        // Copied now, because going back resets the texts to the placeholder.
        var first = (page.txtCareerPrediction.Text, page.txtLovePrediction.Text, page.txtFinancePrediction.Text);

        MenuBack(page);
        Assert.True(page.gameObjectTarotCardUsagePopup!.IsShownInTree);
        UntilRead(page, page.CheckLastTarotCardPrediction);
        // The second reading is asked for with the stored ids, as the slots were emptied on the
        // way back, and must match the first word for word.
        Assert.Equal(first, (page.txtCareerPrediction.Text, page.txtLovePrediction.Text, page.txtFinancePrediction.Text));
    }

    private void MenuBack(TarotCardManager page)
    {
        _tarot.Host.Click("Scene/Main/Back");
        Assert.True(page.gameObjectTarotCardSelection!.IsShownInTree);
    }
}
