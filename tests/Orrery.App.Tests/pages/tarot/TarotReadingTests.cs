/*
 * Follows a reading from three placed cards through the request, the answer and the return to the
 * fan. Each test places the cards by dragging, starts the request through a button or the page's
 * method, and then answers the held request by hand, so it can look at the page both while it
 * waits and afterwards. The app's store links the steps: the card ids are written when the request
 * starts, the usage date when a reading arrives, and the notice on the way back is drawn from
 * both.
 */
using Orrery.App.Tests.Pages.Shared;
using Newtonsoft.Json.Linq;
using Orrery.App.Pages.Tarot;

namespace Orrery.App.Tests.Pages.Tarot;

/// Asking for the reading of three placed cards, showing it, and the two ways back.
public sealed class TarotReadingTests : IDisposable
{
    private readonly TarotPageFixture _tarot = new();

    public TarotReadingTests() => _tarot.Open();

    public void Dispose() => _tarot.Dispose();

    private TarotCardManager Page => _tarot.Page;

    /// <summary>
    /// Made anew over the app's store at each use, so it holds no state from an earlier check.
    /// </summary>
    private TarotUsage Usage => new(_tarot.App.Store);

    /// <summary>
    /// Slot order 1, 2, 3, which lines up with career, love, finance in SentIds; comparing the two
    /// arrays therefore checks which slot feeds which field.
    /// </summary>
    private int[] PlacedIds() => [Page.tarotCard1!.cardId, Page.tarotCard2!.cardId, Page.tarotCard3!.cardId];

    private static int[] SentIds(RecordedRequestView request) => [request.Career, request.Love, request.Finance];

    /// <summary>
    /// Takes the last request recorded, whether or not it has been answered, so call it only after
    /// a request was made.
    /// </summary>
    private RecordedRequestView LastRequest() => new(JObject.Parse(_tarot.TarotRequests[^1].BodyText));

    /// <summary>
    /// Reads the ids out of a sent body. They travel as JSON strings, such as "3", which the cast
    /// turns into numbers; a missing field makes the cast throw and the test fail.
    /// </summary>
    private readonly record struct RecordedRequestView(JObject Body)
    {
        public int Career => (int)Body["career"]!;
        public int Love => (int)Body["love"]!;
        public int Finance => (int)Body["finance"]!;
    }

    [Fact]
    public void Next_sends_the_three_ids_career_love_finance_stores_them_and_shows_the_placeholder()
    {
        _tarot.PlaceThree();
        var ids = PlacedIds();
        var changes = new List<IReadOnlyList<string>>();
        // Subscribed after the cards are placed, so the list holds just the writes caused by Next.
        _tarot.App.Store.Changed += changes.Add;
        _tarot.Host.Click("Scene/Main/TarotCardPanel/TarotCardSelection/Next");

        Assert.Equal(ids, SentIds(LastRequest()));
        Assert.Equal(ids, new[] { Usage.CardId(1), Usage.CardId(2), Usage.CardId(3) });
        // The reading's three cards are one record, written together.
        Assert.Contains(changes, keys => keys.Order().SequenceEqual(["TAROT_CARD_1_ID", "TAROT_CARD_2_ID", "TAROT_CARD_3_ID"]));
        // No write may carry only part of the card ids, or a listener could see a mix of two
        // readings.
        Assert.DoesNotContain(changes, keys => keys.Any(k => k.StartsWith("TAROT_CARD_")) && keys.Count < 3);
        // Asking does not use up the day; the date is written only when a reading arrives.
        Assert.False(Usage.HasUsageDate);
        Assert.False(Page.gameObjectTarotCardSelection!.IsShownSelf);
        Assert.True(Page.gameObjectTarotCardPrediction!.IsShownInTree);
        Assert.Equal("Downloading data", Page.txtLovePrediction!.Text);
        Assert.True(_tarot.Back.IsShownInTree);
        // The list covers the whole test, so the three placements made no sound and Next made one
        // at full volume.
        Assert.Equal([(_tarot.Audio.nextAudio!, 1f)], _tarot.Sounds.Played);
    }

    [Fact]
    public void The_answer_fills_the_three_texts_and_uses_up_the_day()
    {
        _tarot.PlaceThree();
        Page.CalculateTarotCard();
        _tarot.AnswerReading(love: "a love text", career: "a career text", finance: "a finance text");

        Assert.Equal("a career text", Page.txtCareerPrediction!.Text);
        Assert.Equal("a love text", Page.txtLovePrediction!.Text);
        Assert.Equal("a finance text", Page.txtFinancePrediction!.Text);
        // The fixture fixes both the clock and the device zone, so the stored day does not depend
        // on where the test runs.
        Assert.Equal("2026-12-24", _tarot.App.Store.GetString(TarotUsage.UsageDateKey));
        Assert.Equal("Career · " + Page.tarotCard1!.Node.Name, Page.careerHeading!.Text);
    }

    /// <summary>
    /// Three ways to fail: an error status, valid JSON without the three texts, and JSON that
    /// breaks off.
    /// </summary>
    [Theory]
    [InlineData("{}", 500)]
    [InlineData("{}", 200)]
    [InlineData("{\"career\":", 200)]
    public void A_failed_reading_shows_its_failure_line_leaves_the_day_unused_and_try_again_asks_for_the_same_cards(string body, int status)
    {
        _tarot.PlaceThree();
        var ids = PlacedIds();
        Page.CalculateTarotCard();
        _tarot.App.Http.Answer(_tarot.App.Http.Pending.Single(), body, status);
        _tarot.App.Deliver();
        _tarot.Host.Step();
        Assert.True(FailureLines.IsShown(Page.txtCareerPrediction), Page.txtCareerPrediction!.Text);
        // The failure line takes the career label and the other two are emptied, so no placeholder
        // is left suggesting that the download still runs.
        Assert.Equal(("", ""), (Page.txtLovePrediction!.Text, Page.txtFinancePrediction!.Text));
        Assert.DoesNotContain(new[] { Page.txtCareerPrediction, Page.txtLovePrediction, Page.txtFinancePrediction },
            l => l!.Text == "Downloading data");
        Assert.False(Usage.HasUsageDate);

        FailureLines.PressTryAgain(_tarot.Host, Page.txtCareerPrediction!);
        Assert.Equal(ids, SentIds(LastRequest()));
        Assert.Equal("Downloading data", Page.txtLovePrediction!.Text);
        _tarot.AnswerReading();
        Assert.False(FailureLines.IsShown(Page.txtCareerPrediction));
        Assert.True(Usage.HasUsageDate);
    }

    [Fact]
    public void Outside_en_US_the_three_texts_are_written_when_their_translation_returns()
    {
        _tarot.App.Localization.SetLanguageAndCode("Español (España)", "es-ES", remember: false);
        _tarot.PlaceThree();
        Page.CalculateTarotCard();
        _tarot.AnswerReading();
        // The reading has arrived but its translation is still held, so the label keeps the
        // placeholder, itself shown in Spanish.
        Assert.Equal(_tarot.App.Localization.GetTranslation("Downloading data"), Page.txtLovePrediction!.Text);
        Assert.NotEqual("Downloading data", Page.txtLovePrediction.Text);
        // The day is used up by the reading itself, before any translation returns.
        Assert.Equal("2026-12-24", _tarot.App.Store.GetString(TarotUsage.UsageDateKey));
        _tarot.AnswerTranslations();
        // The prefix is the target language in the request: the code es-ES is sent as es.
        Assert.Equal("es:love text", Page.txtLovePrediction.Text);
        Assert.Equal("es:career text", Page.txtCareerPrediction!.Text);
        Assert.Equal("es:finance text", Page.txtFinancePrediction!.Text);
        Assert.Equal("Carrera · " + Page.tarotCard1!.Node.Name, Page.careerHeading!.Text);

        // The page's own captions are terms too, for a page shown in that language.
        var spanish = _tarot.App.Scene.Children.Add(TarotPageLayout.Build(_tarot.Deck));
        _tarot.App.Host.Step();
        Assert.Equal("SIGUIENTE", spanish.Find("TarotCardSelection/Next/Text")!.GetComponent<Orrery.Engine.Ui.Label>()!.Text);
        Assert.Equal("AMOR", spanish.Find("TarotCardSelection/Theme2")!.GetComponent<Orrery.Engine.Ui.Label>()!.Text);
    }

    [Fact]
    public void The_new_draw_back_action_reshuffles_and_then_shows_the_days_notice()
    {
        _tarot.PlaceThree();
        var ids = PlacedIds();
        Page.CalculateTarotCard();
        _tarot.AnswerReading();
        // Taken just before going back, so the difference found below comes from the reshuffle.
        // The random generator is seeded, so the outcome is the same on every run.
        var order = _tarot.Fan.Select(c => c.cardId).ToArray();
        // Moves the fan off its start, otherwise the check that Back returns it there would pass
        // without any reset.
        Page.transformScrollviewBlankCard!.Position += new System.Numerics.Vector2(-400, 0);

        _tarot.Host.Click("Scene/Main/Back");
        Assert.NotEqual(order, _tarot.Fan.Select(c => c.cardId));
        Assert.Equal(TarotCardManager.FanStartX, Page.transformScrollviewBlankCard.Position.X);
        Assert.True(Page.gameObjectTarotCardSelection!.IsShownInTree);
        Assert.False(Page.gameObjectTarotCardPrediction!.IsShownSelf);
        Assert.False(_tarot.Back.IsShownSelf);
        Assert.Null(Page.tarotCard1);
        Assert.Equal("Downloading data", Page.txtCareerPrediction!.Text);
        Assert.True(Page.gameObjectTarotCardUsagePopup!.IsShownInTree);
        // The slots are empty by now, so the notice's picture comes from the stored id: ids[1] is
        // the love card of slot 2, found at its id minus one in the deck.
        Assert.Same(_tarot.Deck[ids[1] - 1], Page.imgTarotCardSelectionPanel2!.Picture);
    }

    [Fact]
    public void The_notices_button_asks_for_the_stored_cards_again_and_its_return_does_not_reshuffle()
    {
        _tarot.PlaceThree();
        var ids = PlacedIds();
        Page.CalculateTarotCard();
        _tarot.AnswerReading();
        _tarot.Host.Click("Scene/Main/Back");
        // Taken after the first Back, which has already reshuffled; only the second Back, from a
        // repeated reading, must leave the order alone.
        var order = _tarot.Fan.Select(c => c.cardId).ToArray();

        _tarot.Host.ClickText("SEE TODAY'S READING");
        Assert.Equal(2, _tarot.TarotRequests.Count);
        Assert.Equal(2, _tarot.Sounds.Played.Count(p => p.Clip == _tarot.Audio.nextAudio && p.Volume == 1f));
        Assert.Equal(ids, SentIds(LastRequest()));
        Assert.False(Page.gameObjectTarotCardUsagePopup!.IsShownSelf);
        Assert.True(Page.gameObjectTarotCardPrediction!.IsShownInTree);
        _tarot.AnswerReading(career: "again");
        Assert.Equal("again", Page.txtCareerPrediction!.Text);

        _tarot.Host.Click("Scene/Main/Back");
        Assert.Equal(order, _tarot.Fan.Select(c => c.cardId));
        Assert.True(Page.gameObjectTarotCardUsagePopup.IsShownInTree);
        Assert.False(Page.btnNext!.IsInteractable);
    }

    [Fact]
    public void An_answer_to_a_replaced_request_is_dropped()
    {
        _tarot.PlaceThree();
        Page.CalculateTarotCard();
        // Kept before the second request is made, since Single throws once two are pending.
        var first = _tarot.App.Http.Pending.Single();
        Page.CheckLastTarotCardPrediction();
        _tarot.App.Http.Answer(first, new JObject { ["love"] = "old", ["career"] = "old", ["finance"] = "old" }.ToString());
        _tarot.App.Deliver();
        Assert.Equal("Downloading data", Page.txtLovePrediction!.Text);
        // The first request is answered by now, so the helper finds just the second one pending.
        _tarot.AnswerReading(love: "new");
        Assert.Equal("new", Page.txtLovePrediction.Text);
    }
}
