/*
 * Plays failing answers to the natal chart page and checks what each block shows and which
 * requests go out afterwards. Each test presses Next, answers some requests badly through the
 * fixture, lets AnswerAll serve the rest, then retries by Next or by a block's own Try again. The
 * bad answer has to be given before AnswerAll, which would otherwise answer that request well. A
 * full chart is six requests, so a count of seven, or the entry at index 6, means exactly one
 * retry.
 */
using Orrery.App.Pages.Natal;
using Orrery.App.Tests.Pages.Shared;
using Orrery.Engine.Testing;

namespace Orrery.App.Tests.Pages.Natal;

/// A block whose request failed says so, and Next with the same details asks again for the
/// failed blocks only.
[Collection(AppGlobalsCollection.Name)]
public sealed class ChartFailureTests : IDisposable
{
    private readonly NatalPageFixture _f = new();
    private NatalChartManager Page => _f.Page;

    public ChartFailureTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_failed_report_says_so_and_Next_again_retries_only_it()
    {
        _f.Next();
        _f.Answer("/general_ascendant_report/tropical", "{}", status: 500);
        _f.AnswerAll();
        Assert.Equal(NatalChartManager.CouldNotLoad, Page.txtAscendantReport!.Text);
        Assert.Equal("P1\n\nP2\n\nL\nKey quality: Q", Page.txtPersonalityReport!.Text);
        Assert.True(Page.HasFailed(ChartPart.Ascendant));

        _f.Next();
        // The first Next sent six requests, so whatever follows them was sent by the second press.
        var retried = _f.ChartRequests.Skip(6).ToList();
        Assert.Equal(["/v1/general_ascendant_report/tropical"], retried.Select(r => new Uri(r.Url).AbsolutePath));
        // The retry carries the same birth details and settings as the first batch, not a shorter
        // body of its own.
        Assert.Equal(_f.ChartRequests[2].BodyText, retried[0].BodyText);
        Assert.Equal(NatalChartManager.DownloadingData, Page.txtAscendantReport.Text);
        // The aspect rows from the first round are still there, so a retry resets the failed block
        // and leaves the filled ones alone.
        Assert.Equal(3, Page.aspectContainerList.Count);
        _f.AnswerAll();
        Assert.Equal("Your ascendant is Leo.", Page.txtAscendantReport.Text);
        // With no failed block left and the details unchanged, Next has nothing to ask, and the
        // count stays at 6 + 1 = 7.
        _f.Next();
        Assert.Equal(7, _f.ChartRequests.Count);
    }

    [Fact]
    public void A_failed_block_has_a_Try_again_that_asks_for_that_block_alone()
    {
        _f.Next();
        _f.Answer("/general_ascendant_report/tropical", "{}", status: 500);
        var western = _f.App.Http.Pending.Single(r => r.Url.EndsWith("/western_horoscope"));
        // The tables fail in transport here while the ascendant fails by status 500, so two blocks
        // of different kinds are down at once.
        _f.App.Http.Answer(western, ScriptedAnswer.Failure());
        _f.AnswerAll();
        Assert.True(FailureLines.TryAgain(Page.txtAscendantReport!) is { IsShownSelf: true });
        Assert.True(FailureLines.TryAgain(Page.txtPlanetaryDetailsMessage!) is { IsShownSelf: true });

        FailureLines.PressTryAgain(_f.Host, Page.txtAscendantReport!);
        Assert.Equal("/v1/general_ascendant_report/tropical", new Uri(_f.ChartRequests[^1].Url).AbsolutePath);
        // Two blocks are down, yet only one request is added: Try again asks for its own block,
        // where Next would ask for both.
        Assert.Equal(7, _f.ChartRequests.Count);
        Assert.False(FailureLines.TryAgain(Page.txtAscendantReport!)!.IsShownSelf);
        Assert.Equal(NatalChartManager.DownloadingData, Page.txtAscendantReport!.Text);
        _f.AnswerAll();
        Assert.Equal("Your ascendant is Leo.", Page.txtAscendantReport.Text);
        Assert.True(Page.HasFailed(ChartPart.Tables), "the tables wait for their own Try again");
    }

    [Fact]
    public void A_transport_failure_of_the_tables_fails_all_three_blocks_until_retried()
    {
        _f.Next();
        var western = _f.App.Http.Pending.Single(r => r.Url.EndsWith("/western_horoscope"));
        _f.App.Http.Answer(western, ScriptedAnswer.Failure());
        _f.AnswerAll();
        // Planets, houses and aspects come from one answer, so losing that one request puts the
        // failure text in all three places, and the single retry below brings them back together.
        Assert.All(new[] { Page.txtPlanetaryDetailsMessage, Page.txtHouseCuspDetailsMessage, Page.txtAspectsDetailsMessage },
            m => Assert.Equal(NatalChartManager.CouldNotLoad, m!.Text));
        _f.Next();
        Assert.Equal("/v1/western_horoscope", new Uri(_f.ChartRequests[^1].Url).AbsolutePath);
        Assert.Equal(7, _f.ChartRequests.Count);
        _f.AnswerAll();
        Assert.True(Page.gameObjectPlanetaryDetailContainer!.IsShownInTree);
        Assert.False(Page.HasFailed(ChartPart.Tables));
    }

    /// <summary>
    /// The first body does not parse at all. The second parses, but its planets are empty and it
    /// has no houses or aspects; it must count as a failure and not as a chart with empty tables.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"planets":[]}""")]
    public void An_unreadable_or_incomplete_table_answer_fails_the_block(string body)
    {
        _f.Next();
        _f.Answer("/western_horoscope", body);
        Assert.True(Page.HasFailed(ChartPart.Tables));
        Assert.Equal(NatalChartManager.CouldNotLoad, Page.txtHouseCuspDetailsMessage!.Text);
    }

    [Fact]
    public void A_picture_that_does_not_download_fails_the_wheel_and_is_fetched_again()
    {
        // The first rule below captures this variable, so setting it to false later changes how
        // the same address answers without registering a new rule.
        var pictureFails = true;
        // Both rules match while the flag is true, and the test relies on this earlier one
        // winning; once the flag is false only the second matches.
        _f.App.Http.When(r => r.Url.EndsWith("/broken.png") && pictureFails, _ => ScriptedAnswer.Text("gone", 404, "text/plain"));
        _f.App.Http.When(r => r.Url.EndsWith("/broken.png"), _ => ScriptedAnswer.Data(NatalPageFixture.Png(8, 8), "image/png"));
        _f.Next();
        // The wheel takes two steps: its answer succeeds and names a picture, and the download of
        // that picture is what fails.
        _f.AnswerAll(path => path.EndsWith("natal_wheel_chart") ? NatalAnswers.Wheel(url: "https://astro.test/broken.png") : NatalAnswers.ByPath(path));
        _f.App.Deliver();
        Assert.True(Page.HasFailed(ChartPart.Wheel));
        Assert.Equal(NatalChartManager.CouldNotLoad, Page.ChartMessage!.Text);
        Assert.True(Page.ChartMessage.Node.IsShownInTree);
        pictureFails = false;
        _f.Next();
        // The retry starts again from the wheel operation rather than repeating only the picture
        // download.
        Assert.Equal("/v1/natal_wheel_chart", new Uri(_f.ChartRequests[^1].Url).AbsolutePath);
        // This gives the wheel answer whatever the path, which works because the wheel is the only
        // chart request waiting.
        _f.AnswerAll(path => NatalAnswers.Wheel(url: "https://astro.test/broken.png"));
        _f.App.Deliver();
        Assert.Equal(8, Page.imgNatalChart!.Picture!.Width);
        Assert.False(Page.ChartMessage.Node.IsShownInTree);
    }
}
