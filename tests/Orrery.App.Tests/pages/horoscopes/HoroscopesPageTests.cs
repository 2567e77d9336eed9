/*
 * Tests the horoscopes page on its own in the fixture's headless scene. xUnit builds a new
 * instance for each test, so each starts with the page shown, its wheel open and no sign chosen.
 * Choose then sends five requests, which stay held until the test answers them through the fixture
 * or directly. A second choice needs a click on the back button first, because a choice closes the
 * wheel.
 */
using Orrery.App.Tests.Pages.Shared;
using Orrery.App.Core;
using Orrery.App.Pages.Horoscopes;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Horoscopes;

/// The horoscopes page for any sign: it fetches only on a choice, never touches the stored sign,
/// shows every text as received and reopens on the first tab at every choice.
public sealed class HoroscopesPageTests : IDisposable
{
    private readonly HoroscopePageFixture _page = new();
    private readonly Node _root;
    private readonly HoroscopesManager _horoscopes;
    private readonly Node _back;

    public HoroscopesPageTests()
    {
        _back = _page.AddMenuBackButton();
        _root = _page.Add(HoroscopesLayout.Build());
        _horoscopes = _root.GetComponent<HoroscopesManager>()!;
        // Set before the page is shown, and to a sign no test chooses, so a fetch for the stored
        // sign or a write to it would be noticed.
        _page.App.User.CurrentSign = "Aries";
        _root.Show();
        _page.App.Deliver();
    }

    public void Dispose() => _page.Dispose();

    // Through the page's wheel: turned to the sign, then confirmed with a click.
    private void Choose(string sign)
    {
        // The wheel takes an angle, not a name, so the sign's own angle from the catalogue turns
        // it there.
        _horoscopes.pickSignWheel!.CheckAngle(TestSigns.Catalogue.GetSign(sign)!.Angle);
        _page.Host.Click(_horoscopes.pickSignWheel.nextButton!.Node.ToString());
        _page.App.Deliver();
    }

    [Fact]
    public void Showing_sends_nothing_and_opens_the_sign_choice()
    {
        Assert.Empty(_page.SignRequests);
        Assert.True(_horoscopes.datePickerPanel!.IsShownInTree);
        // A reaction without a sign must be ignored: no exception and no request.
        _horoscopes.ChangeSignReaction(null);
        _page.App.Deliver();
        Assert.Empty(_page.SignRequests);
    }

    [Fact]
    public void Answers_to_an_earlier_choice_that_arrive_last_are_dropped()
    {
        Choose("Leo");
        _page.Host.Click(_back.ToString());
        Choose("Virgo");
        // Five requests for Leo are still unanswered when the five for Virgo join them.
        Assert.Equal(10, _page.App.Http.Pending.Count);
        // Virgo's answers are delivered first and Leo's last. A page that took whatever arrived
        // would end up showing "Leo today."; the labels must keep Virgo's texts.
        _page.AnswerNewestFirst();
        Assert.Equal(("Virgo today.", "Virgo tomorrow.", "Virgo"), (_horoscopes.tPrediction!.Text, _horoscopes.twPrediction!.Text, _horoscopes.mHeader!.Text));
        Assert.Equal("Virgo health.", _horoscopes.tHealth!.Text);
    }

    [Fact]
    public void A_choice_fetches_that_sign_and_leaves_the_stored_sign_alone()
    {
        Choose("Leo");
        Assert.Equal(5, _page.SignRequests.Count);
        Assert.All(_page.SignRequests, r => Assert.EndsWith("/Leo", r.Url));
        Assert.Equal("Aries", _page.App.User.CurrentSign);
        Assert.Equal("LEO", _horoscopes.signNameText!.Text);
        Assert.Same(TestSigns.Catalogue.GetSign("Leo")!.signImage, _horoscopes.signImage!.Picture);
        _page.AnswerAll(HoroscopeAnswers.ByPath);
        Assert.Equal("Today in general.", _horoscopes.tPrediction!.Text);
        Assert.Equal("Tomorrow travel.", _horoscopes.twTravel!.Text);
        // Each paragraph is followed by a blank line, the last one included, which is why the text
        // ends in two line breaks.
        Assert.Equal(("March", "One.\n\nTwo.\n\nThree.\n\n"), (_horoscopes.mHeader!.Text, _horoscopes.mHealth!.Text));
        // None of the five requests asks for the year: its text is shipped content, found under
        // the sign's name in lower case.
        Assert.Equal(string.Concat(Orrery.App.Content.ShippedContent.YearForecasts["leo"].Select(p => p + "\n\n")), _horoscopes.yearPrediction!.Text);
        Assert.Equal(TestSigns.Catalogue.GetSign("Leo")!.signCharacteristics, _horoscopes.traitsContent!.Text);
    }

    [Fact]
    public void The_month_card_ends_with_its_last_written_line()
    {
        Choose("Leo");
        _page.AnswerAll(HoroscopeAnswers.ByPath);
        _page.Host.ClickText("Month");
        _page.Host.Step(2);
        var body = _horoscopes.mHealth!;
        var lines = body.Lines;
        Assert.Equal("", lines[^1]);                    // the text keeps its blank line after each paragraph
        // Counts the lines up to the last one with text. Split at each line break,
        // "One.\n\nTwo.\n\nThree.\n\n" gives seven lines with two blank at the end, so five count
        // and the card is 5/7 of the full text height.
        var written = lines.Count - lines.Reverse().TakeWhile(string.IsNullOrWhiteSpace).Count();
        Assert.Equal(written * body.TextHeight / lines.Count, body.Node.Size.Y, 0.01f);
    }

    [Fact]
    public void A_card_of_tomorrow_copies_the_sign_its_heading_tomorrows_date_and_its_text()
    {
        Choose("Leo");
        _page.AnswerAll(HoroscopeAnswers.ByPath);
        _page.Host.ClickText("Tomorrow");
        _page.Host.Step(2);
        // The copy button belongs to the card, which is the parent of the text label.
        var card = _horoscopes.twHealth!.Node.Parent!;
        _page.Host.Click(card.Find("CopyButton")!.ToString());
        // The expected date is written by the same LongDate with the app's own Term, so this
        // checks which day is copied, not how it is worded.
        Assert.Equal(["Leo: Health\n" + Orrery.App.Pages.Shared.CopyButton.LongDate(DateTime.Now.AddDays(1), _page.App.Services.Term) + "\n\nTomorrow health."],
            _page.Host.Backend.CopiedTexts);
    }

    [Fact]
    public void Outside_en_US_every_text_is_still_shown_as_received()
    {
        _page.App.Localization.SetLanguageAndCode("es-ES", "es-ES");
        Choose("Pisces");
        _page.AnswerAll(HoroscopeAnswers.ByPath);
        // Had a text been sent for translation, the fixture would have recorded the request and
        // put the target language in front of the text.
        Assert.Empty(_page.TranslationRequests);
        Assert.Equal("Today in general.", _horoscopes.tPrediction!.Text);
        Assert.Equal("March", _horoscopes.mHeader!.Text);
        Assert.Equal(TestSigns.Catalogue.GetSign("Pisces")!.signCharacteristicsHeader, _horoscopes.traitsHeader!.Text);
    }

    [Fact]
    public void Every_choice_selects_the_first_tab_and_the_same_sign_twice_fetches_twice()
    {
        Choose("Leo");
        var tabs = _horoscopes.tabController!;
        _page.Host.Click(tabs.tabButtons[3].Node.ToString());
        Assert.True(tabs.tabPanels[3].IsShownInTree);
        Assert.False(tabs.tabPanels[0].IsShownInTree);
        // The open tab's button can't be pressed again.
        Assert.False(tabs.tabButtons[3].IsInteractable);
        _page.Host.Click(_back.ToString());
        Assert.True(_horoscopes.datePickerPanel!.IsShownInTree);
        Choose("Leo");
        Assert.True(tabs.tabPanels[0].IsShownInTree);
        Assert.False(tabs.tabPanels[3].IsShownInTree);
        // Two choices of five requests each: the sign's earlier fetch is not reused, although its
        // name is the same.
        Assert.Equal(10, _page.SignRequests.Count);
    }

    [Fact]
    public void A_failed_request_shows_its_failure_line_in_place_of_the_previous_choices_text_and_try_again_asks_again()
    {
        Choose("Leo");
        _page.AnswerAll(HoroscopeAnswers.ByPath);
        _page.Host.Click(_back.ToString());
        Choose("Virgo");
        // Leo's requests were all answered above, so only Virgo's five are held and fail.
        foreach (var request in _page.App.Http.Pending) _page.App.Http.Answer(request, "{}", 500);
        _page.App.Deliver();
        Assert.Equal("VIRGO", _horoscopes.signNameText!.Text);
        Assert.True(FailureLines.IsShown(_horoscopes.tPrediction), _horoscopes.tPrediction!.Text);
        Assert.True(FailureLines.IsShown(_horoscopes.tHealth));

        // Nothing is retried unasked; a new request appears only after the press.
        Assert.Empty(_page.App.Http.Pending);
        FailureLines.PressTryAgain(_page.Host, _horoscopes.tPrediction!);
        // Just the request behind this label is repeated, not all five of the choice.
        var again = Assert.Single(_page.App.Http.Pending);
        Assert.EndsWith("/v1/horoscope_prediction/daily/Virgo", again.Url);
        // The button is hidden while its request is under way.
        Assert.False(FailureLines.TryAgain(_horoscopes.tPrediction!)!.IsShownInTree);
        _page.App.Http.Answer(again, HoroscopeAnswers.ByPath(new Uri(again.Url).AbsolutePath));
        _page.App.Deliver();
        Assert.Equal("Today in general.", _horoscopes.tPrediction!.Text);
        Assert.True(FailureLines.IsShown(_horoscopes.tHealth));      // the other requests still wait for their own Try again
    }
}
