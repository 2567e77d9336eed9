/*
 * Checks how the stored usage day and card ids decide what the tarot page opens with. Each test
 * writes them with Store, opens the page through the fixture and looks at the notice, the slots
 * and the fan. Store must come before Open, because the page settles on notice or draw while it
 * opens. Some tests change the current culture, which Dispose puts back.
 */
using System.Globalization;
using NodaTime;
using Orrery.App.Core;
using Orrery.App.Pages.Tarot;

namespace Orrery.App.Tests.Pages.Tarot;

/// One reading a calendar day: the stored day decides between the notice with that day's cards and a
/// new draw; the day is written in ISO form and older culture-form values are still read.
public sealed class TarotDailyLimitTests : IDisposable
{
    private readonly TarotPageFixture _tarot = new();
    /// <summary>
    /// Read when the test object is created, before a test can change the culture, so Dispose has
    /// the right one to restore.
    /// </summary>
    private readonly CultureInfo _formerCulture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _formerCulture;
        _tarot.Dispose();
    }

    /// <summary>
    /// Writes the day as a raw string, so a test can store old formats or nonsense, and the ids
    /// through TarotUsage. The default ids lie inside the deck, so the day alone decides.
    /// </summary>
    private void Store(string date, int career = 5, int love = 6, int finance = 7)
    {
        _tarot.App.Store.SetString(TarotUsage.UsageDateKey, date);
        new TarotUsage(_tarot.App.Store).WriteCardIds(career, love, finance);
    }

    /// <summary>
    /// A later day than today still brings the notice, so only an earlier or unreadable day opens a
    /// draw. "12/24/2026" is unreadable in de-DE, where 24 would be the month, and so gives a new
    /// draw although it names today in en-US.
    /// </summary>
    [Theory]                              // stored value, culture it is read in, notice shown; today is 24 December 2026
    [InlineData("2026-12-24", "en-US", true)]
    [InlineData("2026-12-23", "en-US", false)]
    [InlineData("2026-12-25", "en-US", true)]
    [InlineData("2027-01-10", "de-DE", true)]
    [InlineData("24.12.2026 00:00:00", "de-DE", true)]
    [InlineData("23.12.2026 00:00:00", "de-DE", false)]
    [InlineData("12/24/2026 12:00:00 AM", "en-US", true)]
    [InlineData("12/24/2026 00:00:00", "de-DE", false)]
    [InlineData("not a date", "en-US", false)]
    [InlineData("", "en-US", false)]
    public void The_stored_day_decides_between_the_notice_and_a_new_draw(string stored, string culture, bool isNoticeShown)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        Store(stored);
        _tarot.Open();
        Assert.Equal(isNoticeShown, _tarot.Page.gameObjectTarotCardUsagePopup!.IsShownInTree);
        Assert.Equal(isNoticeShown, _tarot.Page.imgTarotCardSelectionPanel1!.Node.IsShownInTree);
        // The hint to drag a card belongs to a draw, not to the notice that today's cards are drawn.
        Assert.Equal(!isNoticeShown, _tarot.Host.IsShown("Scene/Main/TarotCardPanel/TarotCardSelection/Hint"));
        if (!isNoticeShown)
        {
            // Places a card to show that the draw really works, beyond the notice being absent.
            _tarot.Place(_tarot.CardNearCentre(), 1);
            Assert.NotNull(_tarot.Page.tarotCard1);
        }
    }

    [Fact]
    public void The_notice_shows_the_stored_cards_whatever_was_drawn_and_leaves_the_slots_empty()
    {
        _tarot.Open();
        _tarot.Place(_tarot.CardNearCentre(), 1);
        Store("2026-12-24", career: 3, love: 1, finance: 24);
        // The page is hidden and opened again so that it reads the newly stored day; the card
        // placed before must not survive into the notice.
        _tarot.Page.Node.Hide();
        _tarot.Open();

        var page = _tarot.Page;
        // Ids count from 1 and the deck from 0: id 3 is Deck[2], id 1 is Deck[0] and id 24 is
        // Deck[23].
        Assert.Same(_tarot.Deck[2], page.imgTarotCardSelectionPanel1!.Picture);
        Assert.Same(_tarot.Deck[0], page.imgTarotCardSelectionPanel2!.Picture);
        Assert.Same(_tarot.Deck[23], page.imgTarotCardPredictionPanel3!.Picture);
        Assert.True(page.imgTarotCardSelectionPanel3!.Node.IsShownInTree);
        Assert.Null(page.tarotCard1);
        Assert.False(page.btnNext!.IsInteractable);
        // The notice lies over the fan: no card can be held under it.
        var card = _tarot.CardNearCentre();
        _tarot.Hold(card, 20);
        Assert.False(card.isDragOn);
    }

    [Fact]
    public void The_notice_veil_reaches_the_slots_with_a_fade_and_leaves_no_hard_line_between()
    {
        Store("2026-12-24", career: 3, love: 1, finance: 24);
        _tarot.Open();
        var veil = _tarot.Page.gameObjectTarotCardUsagePopup!;
        var edge = veil.Find("SoftEdge")!;
        var (veilLow, veilHigh) = Span(veil);
        var (edgeLow, edgeHigh) = Span(edge);
        var (slotLow, slotHigh) = Span(_tarot.Page.imgTarotCardSelectionPanel1!.Node);
        var (cardLow, cardHigh) = Span(_tarot.CardNearCentre().transformCard!);
        // The edge runs from the veil to the slots' near edge, with no gap on either side.
        Assert.True(Near(edgeHigh, veilLow) && Near(edgeLow, slotHigh) || Near(edgeLow, veilHigh) && Near(edgeHigh, slotLow),
            $"veil {veilLow}..{veilHigh}, edge {edgeLow}..{edgeHigh}, slot {slotLow}..{slotHigh}");
        Assert.Equal(veil.Transform.WorldBounds().Size.X, edge.Transform.WorldBounds().Size.X, 0.5f);
        Assert.True(cardLow >= veilLow - 0.5f && cardHigh <= veilHigh + 0.5f, "the fan's cards lie under the solid veil");

        var pixels = edge.GetComponent<Orrery.Engine.Ui.Image>()!.Picture!.Pixels;
        // Four bytes a pixel with alpha last: index 3 is the first pixel's alpha, fully clear, and
        // the last byte is the final pixel's, which must match the veil. A veil alpha of 0.8 would
        // call for 204, give or take 1.
        Assert.Equal(0, pixels[3]);
        var veilAlpha = veil.GetComponent<Orrery.Engine.Ui.Image>()!.Color.A;
        Assert.Equal(veilAlpha * 255, pixels[^1], 1f);
    }

    /// <summary>
    /// The node's vertical extent in world units, with Low the smaller Y.
    /// </summary>
    private static (float Low, float High) Span(Orrery.Engine.Tree.Node node)
    {
        var (min, size) = node.Transform.WorldBounds();
        return (min.Y, min.Y + size.Y);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.5f;

    /// <summary>
    /// Ids 0 and 25 lie just outside the deck's 1 to 24. One such id is enough to drop the notice,
    /// even with today's date stored and the other two valid.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 7)]
    [InlineData(5, 25, 7)]
    public void A_stored_card_outside_the_deck_opens_the_page_for_a_draw(int career, int love, int finance)
    {
        Store("2026-12-24", career, love, finance);
        _tarot.Open();
        Assert.False(_tarot.Page.gameObjectTarotCardUsagePopup!.IsShownInTree);
    }

    [Fact]
    public void The_day_is_the_devices_own_and_is_written_in_iso_form_in_any_culture()
    {
        // This culture's default calendar is not Gregorian, so a date written by culture would
        // come out with another year.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
        // Kiritimati is 14 hours ahead of UTC, so there it is already 25 December and the stored
        // 24th counts as yesterday.
        _tarot.App.Services = _tarot.App.Services with { DeviceZone = () => DateTimeZoneProviders.Tzdb["Pacific/Kiritimati"] };
        Store("2026-12-24");
        _tarot.Open();
        Assert.False(_tarot.Page.gameObjectTarotCardUsagePopup!.IsShownInTree);

        _tarot.PlaceThree();
        _tarot.Page.CalculateTarotCard();
        _tarot.AnswerReading();
        // Checked after the reading has been answered, and by the device's day: the 25th, in ISO
        // form.
        Assert.Equal("2026-12-25", _tarot.App.Store.GetString(TarotUsage.UsageDateKey));
    }
}
