/*
 * Checks what the personal horoscope page sends when it is shown and what it writes for each kind
 * of answer. The constructor builds the page in a fixture and gives it a hidden first-time node;
 * Show stores a sign, shows the page and delivers its requests. Tests then answer those requests
 * through the fixture and read the page's labels. The language and any preset label text must be
 * set before Show, because showing the page starts the fetch and fills the traits and the year.
 */
using Orrery.App.Tests.Pages.Shared;
using Orrery.App.Core;
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Service;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Horoscopes;

/// The personal page through the test host: what it sends when shown, and what each answer writes.
public sealed class AboutMePageTests : IDisposable
{
    /// <summary>
    /// Listed in the order in which the page sends them, since the first test compares the whole
    /// sequence; the sign's name is appended to each path.
    /// </summary>
    private static readonly string[] Paths =
    [
        "/v1/sun_sign_prediction/daily/", "/v1/sun_sign_prediction/daily/next/", "/v1/horoscope_prediction/daily/",
        "/v1/horoscope_prediction/daily/next/", "/v1/horoscope_prediction/monthly/",
    ];

    private readonly HoroscopePageFixture _page = new();
    private readonly Node _root;
    private readonly AboutMeManager _about;
    private readonly Node _firstTime = new("FirstTimeChoice");

    public AboutMePageTests()
    {
        _root = _page.Add(AboutMeLayout.Build());
        _about = _root.GetComponent<AboutMeManager>()!;
        // The node starts hidden, so a test that finds it shown knows that the page did it.
        _page.App.Scene.Children.Add(_firstTime).Hide();
        _about.firstTimeChoiceSign = _firstTime;
    }

    public void Dispose() => _page.Dispose();

    /// <summary>
    /// The sign is stored before the page is shown, because the page reads it at that moment to
    /// decide between fetching and offering the first-time choice.
    /// </summary>
    private void Show(string sign)
    {
        _page.App.User.CurrentSign = sign;
        _root.Show();
        _page.App.Deliver();
    }

    [Fact]
    public void Showing_with_a_stored_sign_sends_the_five_requests_and_again_at_every_showing()
    {
        Show("Leo");
        // The expected offset is computed from the running machine's zone, so the test holds
        // wherever it runs. In this string form single braces are literal and doubled ones insert
        // a value.
        var body = $$"""{"timezone":"{{RequestBody.OneDecimal(ZoneOffsets.DeviceStandardHours(ZoneOffsets.SystemDeviceZone))}}"}""";
        Assert.Equal(Paths.Select(p => "https://astro.test" + p + "Leo"), _page.SignRequests.Select(r => r.Url));
        Assert.All(_page.SignRequests, r => Assert.Equal(("POST", body), (r.Method, r.BodyText)));
        Assert.False(_firstTime.IsShownSelf);
        _root.Hide();
        _root.Show();
        _page.App.Deliver();
        // Five requests for each of the two showings: nothing is kept from the first to spare the
        // second.
        Assert.Equal(10, _page.SignRequests.Count);
        Assert.Equal("LEO", _about.signNameText!.Text);
    }

    [Fact]
    public void Answers_for_a_sign_since_replaced_are_dropped_even_when_they_arrive_last()
    {
        // Aries is left unanswered while Leo is asked for, so requests for both signs are pending.
        // Answering the newest first makes the Aries texts arrive last, where they would overwrite
        // Leo's if the page did not drop them.
        Show("Aries");
        _page.App.User.CurrentSign = "Leo";
        _about.InvokeSignPredictions();
        _page.App.Deliver();
        _page.AnswerNewestFirst();
        Assert.Equal("LEO", _about.signNameText!.Text);
        Assert.Equal(("Leo today.", "Leo tomorrow.", "Leo", "Leo luck."),
            (_about.tPrediction!.Text, _about.twPrediction!.Text, _about.mHeader!.Text, _about.tLuck!.Text));
    }

    [Fact]
    public void Without_a_stored_sign_nothing_is_sent_and_the_first_time_choice_shows()
    {
        // An empty sign counts as none stored.
        Show("");
        Assert.Empty(_page.SignRequests);
        Assert.True(_firstTime.IsShownInTree);
    }

    [Fact]
    public void Each_answer_fills_only_its_own_labels()
    {
        Show("Leo");
        _page.AnswerAll(HoroscopeAnswers.ByPath);
        Assert.Equal("Today in general.", _about.tPrediction!.Text);
        Assert.Equal(["Today health.", "Today profession.", "Today personal_life.", "Today emotions.", "Today travel.", "Today luck."],
            new[] { _about.tHealth, _about.tProfession, _about.tPersonalLife, _about.tEmotions, _about.tTravel, _about.tLuck }.Select(l => l!.Text));
        Assert.Equal("Tomorrow in general.", _about.twPrediction!.Text);
        Assert.Equal("Tomorrow luck.", _about.twLuck!.Text);
        Assert.Equal("March", _about.mHeader!.Text);
        // A blank line follows each paragraph, the last one included; the year's text below is
        // built the same way.
        Assert.Equal("One.\n\nTwo.\n\nThree.\n\n", _about.mHealth!.Text);
        // Traits and year come from the app's own content and not from an answer. The year's
        // forecasts are keyed by the sign in lower case.
        var leo = TestSigns.Catalogue.GetSign("Leo")!;
        Assert.Equal((leo.signCharacteristicsHeader, leo.signCharacteristics), (_about.traitsHeader!.Text, _about.traitsContent!.Text));
        Assert.Equal(string.Concat(Orrery.App.Content.ShippedContent.YearForecasts["leo"].Select(p => p + "\n\n")), _about.yearPrediction!.Text);
        Assert.Equal(HoroscopeTabsLayout.YearHeading, _about.yearHeader!.Text);
    }

    [Fact]
    public void Answers_with_a_false_status_show_not_ready_and_unreadable_answers_their_failure_line()
    {
        Show("Leo");
        // The path for tomorrow must be tested first, because the shorter "sun_sign_prediction"
        // matches it too and would give it today's answer.
        _page.AnswerAll(path => path.Contains("sun_sign_prediction/daily/next/") ? "not json"
            : path.Contains("sun_sign_prediction") ? HoroscopeAnswers.Daily("Today", status: false)
            : path.Contains("monthly") ? HoroscopeAnswers.MonthNotReady
            : HoroscopeAnswers.ByPath(path));
        Assert.All(new[] { _about.tHealth, _about.tProfession, _about.tPersonalLife, _about.tEmotions, _about.tTravel, _about.tLuck },
            l => Assert.Equal("Not ready", l!.Text));
        // A false status affects the six topic labels only; the general text of the same answer is
        // still written.
        Assert.Equal("Today in general.", _about.tPrediction!.Text);
        Assert.Equal(("Not Ready", "Not Ready"), (_about.mHeader!.Text, _about.mHealth!.Text));
        Assert.All(new[] { _about.twHealth, _about.twProfession, _about.twPersonalLife, _about.twEmotions, _about.twTravel, _about.twLuck },
            l => Assert.True(FailureLines.IsShown(l), l!.Text));
        // "Not ready" is an ordinary text and not a failure, so it must not be taken for a failure
        // line.
        Assert.False(FailureLines.IsShown(_about.tHealth));
    }

    [Theory]                                          // what the failing service sends instead of the texts
    [InlineData("<html><body>Internal Server Error</body></html>", 500)]
    [InlineData("", 503)]
    [InlineData("{\"status\":true,\"prediction\":", 200)]
    [InlineData("{\"status\":true,\"prediction\":null}", 200)]
    [InlineData("{\"status\":\"maybe\",\"prediction\":5}", 200)]
    [InlineData("garbage", 200)]
    public void Every_failed_or_unreadable_text_shows_its_failure_line_and_try_again_fills_it(string body, int status)
    {
        // Each of the five requests gets the same bad reply: error statuses, an empty body,
        // cut-off JSON, a null prediction, wrong types or plain text. Labels from today, tomorrow
        // and the month must then show the failure line.
        Show("Leo");
        foreach (var request in _page.App.Http.Pending) _page.App.Http.Answer(request, body, status);
        _page.App.Deliver();
        _page.Host.Step();
        foreach (var label in new[] { _about.tPrediction, _about.tHealth, _about.twPrediction, _about.twLuck, _about.mHealth })
            Assert.True(FailureLines.IsShown(label), label!.Node.Name + ": " + label.Text);

        // Trying again from a month label sends the month's request alone, which Single proves,
        // and empties the label until the new answer comes.
        FailureLines.PressTryAgain(_page.Host, _about.mHealth!);
        var again = Assert.Single(_page.App.Http.Pending);
        Assert.Contains("/v1/horoscope_prediction/monthly/", again.Url);
        Assert.Equal("", _about.mHealth!.Text);
        _page.App.Http.Answer(again, HoroscopeAnswers.ByPath(new Uri(again.Url).AbsolutePath));
        _page.App.Deliver();
        Assert.False(FailureLines.IsShown(_about.mHealth));
        Assert.NotEqual("", _about.mHealth!.Text);
    }

    [Theory]
    [InlineData("en-US", "March")]
    [InlineData("es-ES", "Marzo")]
    public void The_month_heading_is_the_service_month_in_en_US_and_the_month_term_otherwise(string language, string heading)
    {
        // In US English the heading is the month's name as the service sent it; in Spanish it is
        // the app's own term for that month.
        _page.App.Localization.SetLanguageAndCode(language, language);
        Show("Leo");
        _page.AnswerAll(HoroscopeAnswers.ByPath);
        Assert.Equal(heading, _about.mHeader!.Text);
    }

    [Fact]
    public void Another_language_sends_one_batch_per_answer_and_writes_on_completion()
    {
        _page.App.Localization.SetLanguageAndCode("es-ES", "es-ES");
        Show("Leo");
        var beforeAnswers = _page.TranslationRequests.Count;
        Assert.Equal(2, beforeAnswers); // traits and year, filled at the fetch
        _page.AnswerAll(HoroscopeAnswers.ByPath);
        // One batch for each of the five answers, however many labels the answer fills, so the
        // total goes from 2 to 7.
        Assert.Equal(beforeAnswers + 5, _page.TranslationRequests.Count);
        Assert.Equal("es:Today in general.", _about.tPrediction!.Text);
        Assert.Equal("es:Tomorrow luck.", _about.twLuck!.Text);
        // The "es:" mark stands before each paragraph, so the paragraphs are translated one by one
        // and the blank lines are put back between them.
        Assert.Equal("es:One.\n\nes:Two.\n\nes:Three.\n\n", _about.mHealth!.Text);
        Assert.Equal("es:" + TestSigns.Catalogue.GetSign("Leo")!.signCharacteristics, _about.traitsContent!.Text);
        Assert.StartsWith("es:", _about.yearPrediction!.Text);
    }

    [Fact]
    public void An_unknown_stored_sign_still_sends_its_requests_and_leaves_traits_alone()
    {
        // A marker text is set before showing, so that "left alone" can be told from "cleared":
        // the traits keep it, while the year, which has no forecast for this sign, is empty.
        _about.traitsHeader!.Text = "kept";
        Show("Ophiuchus");
        Assert.Equal(5, _page.SignRequests.Count);
        Assert.EndsWith("/Ophiuchus", _page.SignRequests[0].Url);
        Assert.Equal("kept", _about.traitsHeader.Text);
        Assert.Equal("", _about.yearPrediction!.Text);
    }
}
