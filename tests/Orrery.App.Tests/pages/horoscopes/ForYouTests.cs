/*
 * Covers the personal transits section of the horoscope page: the day's list, the timeline drawn
 * after it and the wheel with its date buttons. The clock, the device zone and the HTTP answers
 * are all scripted, so the expected dates are exact. A test stores Me's birth, or leaves it out,
 * then shows the page and delivers the requests. The year's request follows only when the day's
 * list has been answered, so timeline and wheel tests call AnswerToday first. AnswerWheel and
 * ScrollIntoView serve the later steps, and PageMenu records which page was opened.
 */
using NodaTime;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Core.People;
using Orrery.App.Pages.Horoscopes;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Horoscopes;

/// "For you" on the personal page through the test host: with Me's birth it asks for today's transits from the
/// device's midnight and lists them tightest first with their dates, motion and meaning; without it, it invites
/// the user to enter the birth and its button opens the form's page.
[Collection(AppGlobalsCollection.Name)]
public sealed class ForYouTests : IDisposable
{
    /// <summary>
    /// In Tokyo, the device's zone in these tests, this is 18:30 on the same day, nine hours ahead.
    /// </summary>
    private static readonly DateTime Now = new(2027, 1, 4, 9, 30, 0, DateTimeKind.Utc);
    private static readonly BirthDetails Ann = new(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "London", "Europe/London");
    private readonly HoroscopePageFixture _page = new(Now);
    private readonly Node _root;
    private readonly AboutMeManager _about;
    private readonly Node _formPage = new("NatalChartPanel");
    private readonly PageMenu _menu = new();

    public ForYouTests()
    {
        // The zone is replaced before the page is built and shown, so the results do not depend on
        // the zone of the machine that runs the tests.
        _page.App.Services = _page.App.Services with { DeviceZone = () => DateTimeZoneProviders.Tzdb["Asia/Tokyo"] };
        _root = _page.Add(AboutMeLayout.Build());
        _about = _root.GetComponent<AboutMeManager>()!;
        _about.firstTimeChoiceSign = _page.App.Scene.Children.Add(new Node("FirstTimeChoice"));
        // The form's page is a bare node: the tests need only its identity, to see that the
        // invitation passes this one to the menu.
        _about.forYou!.birthFormPage = _formPage;
        _page.App.Navigation.AttachMenu(_menu);
        // A sign is stored because the page fetches nothing without one; the same sign is named in
        // the note about the general texts.
        _page.App.User.CurrentSign = "Cancer";
    }

    public void Dispose()
    {
        _page.Dispose();
    }

    [Fact]
    public void With_Me_today_s_transits_are_asked_from_the_device_s_midnight_and_listed_tightest_first()
    {
        _page.App.User.People = SavedPeople.Empty.WithMe("Ann", Ann);
        _root.Show();
        _page.App.Deliver();

        // The closing quote in the "days" text keeps this from matching longer spans, such as the
        // timeline's 365 days.
        var request = _page.App.AstrologyRequests.Single(r => r.Url.EndsWith("/v1/natal_transits") && r.BodyText.Contains("\"days\":\"1\""));
        // Midnight in Tokyo is 15:00 UTC the day before.
        Assert.Contains("\"day\":\"14\",\"month\":\"7\",\"year\":\"1990\",\"hour\":\"14\",\"min\":\"45\"", request.BodyText);
        // The chart settings follow, as on every chart request.
        Assert.Contains("\"from\":\"2027-01-03T15:00:00Z\",\"days\":\"1\",\"house_system\":\"placidus\"", request.BodyText);
        _page.App.Http.Answer(request, TransitAnswers.Today);
        _page.App.Deliver();

        var section = _about.forYou!;
        Assert.Equal(["Saturn square your Sun", "Mercury conjunction your Neptune", "Moon trine your Ascendant"],
            section.Shown.Select(TransitWording.Title));
        var rows = section.rows!.Children;
        Assert.Equal(3, rows.Count);
        // The motion agrees with the dates: Saturn is exact on 14 January, still ahead of the 4th,
        // so it grows, while Mercury was exact on the 3rd and fades.
        Assert.Equal("Growing", Text(rows[0], "Head/Motion"));
        Assert.Equal("exact 14 January, in orb until 2 February", Text(rows[0], "Dates"));
        Assert.Equal("Fading", Text(rows[1], "Head/Motion"));
        Assert.Equal("was exact 3 January, in orb until 5 January", Text(rows[1], "Dates"));
        // The Moon's moments fall on the device's today, so they read as times of day there.
        Assert.Equal("exact 20:05, in orb until 22:10", Text(rows[2], "Dates"));
        Assert.Equal("Saturn squares your natal Sun in your tenth house.", Text(rows[0], "Meaning"));
        Assert.Equal("3 transits to your chart today, the tightest first.", section.status!.Text);
        Assert.False(section.inviteButton!.IsShownSelf);
        Assert.Contains("everyone born under Cancer", section.signTextsNote!.Text);
    }

    /// <summary>
    /// The "es:" mark shows that the meaning sent by the service went through the translator before
    /// it was written in the row.
    /// </summary>
    [Fact]
    public void Outside_US_English_the_meanings_are_machine_translated_like_the_page_s_other_texts()
    {
        _page.App.Localization.SetLanguageAndCode("es-ES", "es-ES");
        _page.App.User.People = SavedPeople.Empty.WithMe("Ann", Ann);
        _root.Show();
        _page.App.Deliver();
        AnswerToday();
        _page.App.Deliver();

        var rows = _about.forYou!.rows!.Children;
        Assert.Equal("es:Saturn squares your natal Sun in your tenth house.", Text(rows[0], "Meaning"));
    }

    [Fact]
    public void Without_Me_the_section_invites_in_one_line_and_its_button_opens_the_birth_form()
    {
        _root.Show();
        _page.App.Deliver();

        // Without a birth there is nothing to ask for, so no transit request may go out, and the
        // timeline is hidden as well.
        Assert.DoesNotContain(_page.App.AstrologyRequests, r => r.Url.EndsWith("/v1/natal_transits"));
        Assert.False(_about.forYou!.timeline!.Node.IsShownSelf);
        var section = _about.forYou!;
        Assert.Equal(ForYouSection.Invitation, section.status!.Text);
        Assert.Empty(section.rows!.Children);
        Assert.True(section.inviteButton!.IsShownInTree);
        _page.Host.Click(section.inviteButton.ToString());
        // The menu's record holds the form's page and nothing else, so the button opened that page
        // exactly once.
        Assert.Equal([_formPage], _menu.Shown);
    }

    [Fact]
    public void A_failed_request_says_so_and_an_answer_to_a_replaced_request_is_dropped()
    {
        _page.App.User.People = SavedPeople.Empty.WithMe("Ann", Ann);
        _root.Show();
        _page.App.Deliver();
        var first = _page.App.Http.Pending.First(r => r.Url.EndsWith("/v1/natal_transits") && r.BodyText.Contains("\"days\":\"1\""));
        // Fetching again replaces the request still under way. Both stay pending, so the test can
        // answer them in the opposite order.
        _about.InvokeSignPredictions();
        _page.App.Deliver();
        var second = _page.App.Http.Pending.Single(r => r.Url.EndsWith("/v1/natal_transits") && r.BodyText.Contains("\"days\":\"1\"") && r != first);

        // The newer request fails first and the older one then succeeds. If the late answer were
        // accepted, its rows would replace the failure line, although it belongs to a request the
        // page has given up.
        _page.App.Http.Answer(second, "{}", 500);
        _page.App.Deliver();
        _page.App.Http.Answer(first, TransitAnswers.Today);
        _page.App.Deliver();

        Assert.Equal(ForYouSection.Failed, _about.forYou!.status!.Text);
        Assert.Empty(_about.forYou.rows!.Children);
    }

    [Fact]
    public void The_timeline_draws_a_year_of_slow_and_a_month_of_fast_transits_and_a_tap_on_a_bar_reads_it()
    {
        _page.App.User.People = SavedPeople.Empty.WithMe("Ann", Ann);
        _root.Show();
        _page.App.Deliver();

        // The year is asked once today's list has come.
        Assert.DoesNotContain(_page.App.AstrologyRequests, r => r.BodyText.Contains("\"days\":\"365\""));
        // Answering the day's list is what releases the year's request, which starts from the same
        // midnight.
        AnswerToday();
        var year = _page.App.AstrologyRequests.Single(r => r.Url.EndsWith("/v1/natal_transits") && r.BodyText.Contains("\"days\":\"365\""));
        Assert.Contains("\"from\":\"2027-01-03T15:00:00Z\"", year.BodyText);
        _page.App.Http.Answer(year, TransitAnswers.Today);
        _page.App.Deliver();
        var timeline = _about.forYou!.timeline!;
        // The picture is drawn off the frame loop: wait for it, not for a number of frames.
        _page.Host.StepUntil(() => timeline.picture!.Picture is not null);

        // Saturn in the year's stretch; the Sun (to Mars) and Mercury (to Neptune) in the month's; never the Moon.
        Assert.Equal(["Saturn", "Sun", "Mercury"], timeline.Bars.Select(b => b.Transit.TransitingPlanet));
        Assert.Equal(TimelinePainter.Width, timeline.picture!.Picture!.Width);
        Assert.Equal(TransitTimeline.TapHint, timeline.hint!.Text);
        Assert.False(timeline.reading!.IsShownSelf);
        var saturn = timeline.Bars[0];
        // 03:00 UTC is noon on 14 January in Tokyo, the date shown for Saturn in the day's list.
        Assert.Equal([new DateTime(2027, 1, 14, 3, 0, 0, DateTimeKind.Utc)], saturn.ExactUtc);

        // The bar's place is passed as a function because it moves with each scroll step, and it
        // is read once more for the click itself.
        ScrollIntoView(() => timeline.WhereIs(timeline.Bars[1])!.Value.Y);
        _page.Host.ClickAt(timeline.WhereIs(timeline.Bars[1])!.Value);
        _page.Host.Step();

        Assert.True(timeline.reading.IsShownInTree);
        Assert.Equal("Sun sextile your Mars", timeline.readingTitle!.Text);
        Assert.Equal("Exact 7 January, in orb until 9 January.\nThe Sun forms a sextile to your natal Mars in your sixth house.", timeline.detail!.Text);
        // PressEscape reports that something took the key, here the open reading, which then
        // closes.
        Assert.True(_page.App.Navigation.PressEscape());
        Assert.False(timeline.reading.IsShownSelf);
    }

    [Fact]
    public void The_bi_wheel_shows_the_hour_s_sky_and_its_date_control_moves_it_a_day_or_a_month()
    {
        // Answers each picture request at once with a small PNG, so that a wheel's address leads
        // to a real picture without a further step in the test.
        _page.App.Http.When(r => r.Url.EndsWith(".png"), _ => ScriptedAnswer.Data(Pages.Natal.NatalPageFixture.Png(30, 30), "image/png"));
        _page.App.User.People = SavedPeople.Empty.WithMe("Ann", Ann);
        _root.Show();
        _page.App.Deliver();
        var wheel = _about.forYou!.skyWheel!;
        AnswerToday();
        // The wheel is asked for the start of the hour: 09:30 UTC becomes 09:00, which is 18:00 in
        // Tokyo.
        AnswerWheel("\"at\":\"2027-01-04T09:00:00Z\"");
        Assert.NotNull(wheel.picture!.Picture);
        Assert.Equal("4 January 2027, 18:00", wheel.dateLabel!.Text);

        // Each step asks for the wheel of its moment, and the date shows it at once.
        (string Button, string At, string Date)[] steps =
        [
            ("NextDay", "2027-01-05T09:00:00Z", "5 January 2027, 18:00"), ("NextMonth", "2027-02-05T09:00:00Z", "5 February 2027, 18:00"),
            ("PreviousDay", "2027-02-04T09:00:00Z", "4 February 2027, 18:00"), ("PreviousMonth", "2027-01-04T09:00:00Z", "4 January 2027, 18:00"),
        ];
        // Each step starts from the moment the last one reached: 5 January, 5 February, 4
        // February, and back to 4 January, where the final check expects it. The date is read
        // before the answer is given, so it cannot depend on the picture.
        foreach (var (button, at, date) in steps)
        {
            var node = wheel.Node.Find("DateControl/" + button)!;
            ScrollIntoView(() => node.Transform.WorldCenter.Y);
            _page.Host.Click(node.ToString());
            Assert.Equal(date, wheel.dateLabel.Text);
            AnswerWheel($"\"at\":\"{at}\"");
        }
        Assert.Equal(new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc), wheel.AtUtc);
    }

    /// <summary>
    /// Single requires exactly one pending request for the day, so the page must have been shown
    /// with Me's birth and its list not yet answered.
    /// </summary>
    private void AnswerToday()
    {
        _page.App.Http.Answer(_page.App.Http.Pending.Single(r => r.Url.EndsWith("/v1/natal_transits") && r.BodyText.Contains("\"days\":\"1\"")),
            TransitAnswers.Today);
        _page.App.Deliver();
    }

    /// <summary>
    /// Checks the moment asked for, then answers. Exactly one wheel request may be pending, so each
    /// step of the date control must be answered before the next is taken.
    /// </summary>
    private void AnswerWheel(string atMember)
    {
        var request = _page.App.Http.Pending.Single(r => r.Url.EndsWith("/v1/transit_wheel_chart"));
        Assert.Contains(atMember, request.BodyText);
        _page.App.Http.Answer(request, """{"status":true,"chart_url":"https://astro.test/chart_pictures/transits/a.png","msg":"ok"}""");
        // Two deliveries are made: the first hands over the answer with the picture's address, the
        // second the picture fetched from it.
        _page.App.Deliver();
        _page.App.Deliver();
    }

    // Scrolls the page down until a point is well inside the page area, below the sticky strip.
    private void ScrollIntoView(Func<float> y)
    {
        var scroll = _about.scrollViewRect!;
        // The point is measured again after each frame, and scrolling stops once it lies at least
        // 200 units above the page's bottom edge or the end of the page is reached.
        for (var at = 1f; at >= 0 && y() < AppStyle.PageBottom + 200; at -= 0.02f)
        {
            scroll.NormalizedPosition = at;
            _page.Host.Step();
        }
    }

    private static string Text(Node row, string path) => row.Find(path)!.GetComponent<Engine.Ui.Label>()!.Text;

    /// <summary>
    /// Stands in for the app's menu: it keeps the pages in the order they were asked for and
    /// reports each one as shown, without showing anything.
    /// </summary>
    private sealed class PageMenu : IPageMenu
    {
        public List<Node> Shown { get; } = [];

        public bool ShowPage(Node page)
        {
            Shown.Add(page);
            return true;
        }
    }
}
