/*
 * Drives the whole natal page through its form: Next sends the requests, the fixture answers them,
 * and the tests read the blocks, the picture and the Back button. The page remembers the details
 * it last asked for, so the same details send nothing and changed ones send all six again.
 * AssertAllLoading describes the state between sending and answering, and is used after a first
 * request, after a reset and after late answers. Each test has its own fixture, opened in the
 * constructor and disposed at the end.
 */
using Orrery.App.Pages.Natal;
using Orrery.Engine.Input;

namespace Orrery.App.Tests.Pages.Natal;

/// The natal chart page through its form: the six requests, the blocks they fill and reset, and
/// when the same details are asked for again.
[Collection(AppGlobalsCollection.Name)]
public sealed class NatalChartPageTests : IDisposable
{
    private readonly NatalPageFixture _f = new();
    private NatalChartManager Page => _f.Page;

    public NatalChartPageTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Next_sends_the_six_requests_in_order_with_the_birth_details()
    {
        Assert.True(Page.birthDetailFormPanel!.IsShownInTree);
        _f.Next();
        // A raw string cannot end in a quote right before its closing quotes, hence the space at
        // the end, which TrimEnd removes before the parts are joined.
        const string birth = """{"day":"15","month":"7","year":"1990","hour":"10","min":"30","lat":"48.8566","lon":"2.3522","tzone":"2" """;
        const string chart = ""","house_system":"placidus","orbs":"standard","minor_aspects":"false","lilith":"false"}""";
        var requests = _f.ChartRequests;
        Assert.Equal(NatalPageFixture.Paths, requests.Select(r => new Uri(r.Url).AbsolutePath));
        Assert.All(requests, r => Assert.StartsWith("Basic ", r.Headers["Authorization"]));
        Assert.Equal(birth.TrimEnd() + chart, requests[0].BodyText);
        // Only the wheel request, the second, has members for the picture, and they stand between
        // the birth details and the settings. The bodies are compared as text, so the order of
        // members matters.
        Assert.Equal(birth.TrimEnd() + ""","chart_size":"920","image_type":"png" """.TrimEnd() + chart, requests[1].BodyText);
        Assert.All(requests.Skip(2), r => Assert.Equal(birth.TrimEnd() + chart, r.BodyText));
        Assert.False(Page.birthDetailFormPanel.IsShownInTree);
        Assert.True(_f.Back.IsShownInTree);
        // The caption shows the zone as an offset, UTC+02:00, where the request sends the plain
        // number 2.
        Assert.Equal("15 July 1990, 10:30 \u00B7 Paris, Île-de-France, France \u00B7 UTC+02:00", Page.BirthCaption!.Text);
    }

    [Fact]
    public void Every_block_fills_from_its_own_answer()
    {
        _f.Next();
        // This has to run before AnswerAll, while no block has its answer yet.
        AssertAllLoading();
        _f.AnswerAll();
        Assert.False(Page.txtPlanetaryDetailsMessage!.Node.IsShownInTree);
        Assert.True(Page.gameObjectPlanetaryDetailContainer!.IsShownInTree);
        Assert.True(Page.gameObjectHouseCuspDetailContainer!.IsShownInTree);
        Assert.False(Page.txtAspectsDetailsMessage!.Node.IsShownInTree);
        Assert.Equal(3, Page.aspectContainerList.Count);
        Assert.Equal(["Sun", "Moon", "Mars"], Page.aspectContainerList.Select(r => r.txtAspectingPlanetName!.Text));
        Assert.Equal((40, 40), (Page.imgNatalChart!.Picture!.Width, Page.imgNatalChart.Picture.Height));
        Assert.Null(Page.imgNatalChart.Node.Find("Loader"));
        Assert.False(Page.ChartWaiting!.IsShownInTree);
        Assert.Equal("Your ascendant is Leo.", Page.txtAscendantReport!.Text);
        Assert.Equal("P1\n\nP2\n\nL\nKey quality: Q", Page.txtPersonalityReport!.Text);
        Assert.Equal("Jupiter in house 1 \u2014 exact 1 March 2027\nForecast 1.", Page.txtLifeForecastReport!.Text);
    }

    [Fact]
    public void The_same_details_twice_send_nothing_and_keep_the_blocks()
    {
        _f.Next();
        _f.AnswerAll();
        _f.Next();
        // Still the six of the first press: the second closes the form and leaves the filled
        // blocks as they are.
        Assert.Equal(6, _f.ChartRequests.Count);
        Assert.False(Page.birthDetailFormPanel!.IsShownInTree);
        Assert.Equal(3, Page.aspectContainerList.Count);
        Assert.NotNull(Page.imgNatalChart!.Picture);
        Assert.Equal("Your ascendant is Leo.", Page.txtAscendantReport!.Text);
    }

    [Fact]
    public void Only_the_minute_changed_asks_again_and_resets_every_block()
    {
        _f.Next();
        _f.AnswerAll();
        _f.Next(min: 31);
        // Six from the first press and six more from the second, so index 6 is the first request
        // with the new minute.
        Assert.Equal(12, _f.ChartRequests.Count);
        Assert.Contains("\"min\":\"31\"", _f.ChartRequests[6].BodyText);
        AssertAllLoading();
        // An empty row list does not show that the old rows have left the container, so the
        // container itself is searched after one step of the host.
        _f.Host.Step();
        Assert.DoesNotContain(Page.transformAspectListContainer!.Children, c => c.GetComponent<AspectsContainerDetailsObject>() is not null);
    }

    [Fact]
    public void Reopening_the_page_shows_the_form_over_the_last_results()
    {
        _f.Next();
        _f.AnswerAll();
        // Hiding and opening again brings back the form but does not clear the results or the
        // remembered details, which is why the Next below sends nothing.
        _f.Root.Hide();
        _f.Open();
        Assert.True(Page.birthDetailFormPanel!.IsShownInTree);
        Assert.False(_f.Back.IsShownInTree);
        Assert.Equal(1f, Page.scrollViewRect!.NormalizedPosition);
        _f.Next();
        Assert.Equal(6, _f.ChartRequests.Count);
        Assert.False(Page.birthDetailFormPanel.IsShownInTree);
        Assert.Equal("Your ascendant is Leo.", Page.txtAscendantReport!.Text);
    }

    [Fact]
    public void A_wheel_answer_with_status_false_hides_the_picture_until_the_next_request()
    {
        _f.Next();
        _f.AnswerAll(path => path.EndsWith("natal_wheel_chart") ? NatalAnswers.Wheel(status: false) : NatalAnswers.ByPath(path));
        Assert.False(Page.imgNatalChart!.Node.IsShownInTree);
        // The answer still holds a picture address, but status false means that it is not fetched.
        Assert.Empty(_f.PictureRequests);
        // Another day makes the details new. The picture's node must come back at once, still
        // empty, and not only when the new picture arrives.
        _f.Next(day: 16);
        Assert.True(Page.imgNatalChart.Node.IsShownInTree);
        Assert.Null(Page.imgNatalChart.Picture);
        _f.AnswerAll();
        Assert.NotNull(Page.imgNatalChart.Picture);
        Assert.True(Page.imgNatalChart.Node.IsShownInTree);
    }

    [Fact]
    public void A_late_answer_to_replaced_details_is_dropped()
    {
        _f.Next();
        // The list is copied before the second press, so it holds only the requests for hour 10.
        var first = _f.App.Http.Pending.Where(r => r.Url.Contains("/v1/")).ToList();
        _f.Next(hour: 11);
        // Good answers to the old details arrive while the new ones are awaited; not one of them
        // may fill a block.
        foreach (var request in first)
            _f.App.Http.Answer(request, NatalAnswers.ByPath(new Uri(request.Url).AbsolutePath));
        _f.App.Deliver();
        AssertAllLoading();
        // Two aspects with a starred name cannot be mistaken for the three unstarred ones of the
        // old answers.
        _f.AnswerAll(path => path.EndsWith("western_horoscope") ? NatalAnswers.Western(aspects: 2, tag: "*") : NatalAnswers.ByPath(path));
        Assert.Equal(["Sun*", "Moon*"], Page.aspectContainerList.Select(r => r.txtAspectingPlanetName!.Text));
        // The dropped wheel answer started no download either; the one picture request belongs to
        // the new details.
        Assert.Single(_f.PictureRequests);
    }

    [Fact]
    public void The_picture_opens_large_on_a_tap_and_closes_on_a_tap_or_Escape()
    {
        _f.Next();
        _f.AnswerAll();
        var actions = Page.PictureActions!;
        _f.Host.Click(Page.imgNatalChart!.Node.ToString());
        Assert.True(actions.IsLargeOpen);
        Assert.Same(Page.imgNatalChart.Picture, actions.LargeImage!.Picture);
        Assert.False(_f.Back.IsShownInTree);
        _f.Host.Click(actions.LargeView!.ToString());
        Assert.False(actions.IsLargeOpen);
        Assert.True(_f.Back.IsShownInTree);

        _f.Host.Click(Page.imgNatalChart.Node.ToString());
        // Escape closes the large view and goes no further: the form stays closed and Back is
        // shown again.
        _f.Host.PressKey(Key.Escape);
        Assert.False(actions.IsLargeOpen);
        Assert.False(Page.birthDetailFormPanel!.IsShownInTree);
        Assert.True(_f.Back.IsShownInTree);
    }

    /// <summary>
    /// Covers every block at once. The tables show the waiting text with their containers hidden,
    /// the aspect rows are gone, and the reports show the same text. The picture's node stays shown
    /// but has no picture, with the waiting sign on.
    /// </summary>
    private void AssertAllLoading()
    {
        foreach (var message in new[] { Page.txtPlanetaryDetailsMessage, Page.txtHouseCuspDetailsMessage, Page.txtAspectsDetailsMessage })
        {
            Assert.Equal(NatalChartManager.DownloadingData, message!.Text);
            Assert.True(message.Node.IsShownInTree);
        }
        Assert.False(Page.gameObjectPlanetaryDetailContainer!.IsShownInTree);
        Assert.False(Page.gameObjectHouseCuspDetailContainer!.IsShownInTree);
        Assert.Empty(Page.aspectContainerList);
        Assert.Null(Page.imgNatalChart!.Picture);
        Assert.True(Page.imgNatalChart.Node.IsShownInTree);
        Assert.True(Page.ChartWaiting!.IsShownInTree);
        Assert.All(new[] { Page.txtAscendantReport, Page.txtPersonalityReport, Page.txtLifeForecastReport },
            l => Assert.Equal(NatalChartManager.DownloadingData, l!.Text));
    }
}
