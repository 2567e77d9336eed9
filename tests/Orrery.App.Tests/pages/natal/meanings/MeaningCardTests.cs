/*
 * Drives the natal page through taps, keys and canned service answers, and reads what the meaning
 * card then shows. Most tests follow one path: Next sends the birth details, AnswerAll delivers
 * the chart and meanings, TapRow scrolls to a row and taps it, and Texts reads the card's body.
 * The answers must come before the tap, since rows cannot be pressed without meanings. The
 * remaining tests cover closing the card, a service that lacks the operation, an unknown birth
 * time and a new request.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Orrery.App.Core;
using Orrery.App.Pages.Natal;
using Orrery.App.Pages.Natal.Meanings;
using Orrery.App.Pages.Shared.Meanings;
using Orrery.Engine.Input;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Natal.Meanings;

/// A tap on a planet, house or aspect row opens its meaning over the page; a tap outside, Escape or the
/// back button closes it. Without the meanings operation the rows stay shut and the page says why, once.
[Collection(AppGlobalsCollection.Name)]
public sealed class MeaningCardTests : IDisposable
{
    private readonly NatalPageFixture _f = new();
    private NatalChartManager Page => _f.Page;
    private MeaningCard Card => Page.MeaningCard!;

    public MeaningCardTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Reads only the children now on screen, in order. Each of them must carry a Label, or the
    /// lookup fails with a null reference.
    /// </summary>
    private string[] Texts() =>
        Card.Body!.Children.Where(c => c.IsShownInTree).Select(c => c.GetComponent<Orrery.Engine.Ui.Label>()!.Text).ToArray();

    // Scrolls the page until the row's centre is in sight, then taps it.
    private void TapRow(Node row)
    {
        // Tries the present scroll position first, then goes from 1 down towards 0 in steps of
        // 0.02. If the row never comes into reach, the tap below is still made and the caller's
        // assertion fails.
        for (var position = 1f; !_f.Host.CanClick(row.ToString()) && position >= 0; position -= 0.02f)
        {
            Page.scrollViewRect!.NormalizedPosition = position;
            // The new scroll position needs a step of the host before CanClick is asked again.
            _f.Host.Step();
        }
        _f.Host.Tap(row.ToString());
    }

    [Fact]
    public void A_planet_row_opens_the_planet_in_its_sign_in_its_house_and_a_line_for_each_aspect()
    {
        _f.Next();
        _f.AnswerAll();
        Assert.Equal(MeaningRows.TapToRead, Page.MeaningNote!.Text);
        TapRow(Page.planetaryDetailList[1].Node);   // the Moon, second in reading order

        Assert.True(Card.IsOpen);
        Assert.Equal("Moon in Taurus", Card.Title!.Text);
        // The headings name the opened planet first (Moon trine Sun), while the text keeps its own
        // order (Sun and Moon).
        Assert.Equal(["Moon in Taurus reads so.", "In your second house", "Moon in house 2 reads so.",
            "Moon trine Sun", "Sun and Moon first.", "Moon square Mars", "Moon and Mars first."], Texts());
    }

    [Fact]
    public void A_house_row_opens_its_matters_its_cusp_sign_and_where_the_ruler_sits()
    {
        _f.Next();
        _f.AnswerAll();
        // The list counts from 0, so index 3 is the fourth house.
        TapRow(Page.houseCuspDetailList[3].Node);

        Assert.Equal("Fourth house", Card.Title!.Text);
        Assert.Equal(["House 4 holds its matters.", "Libra on the cusp, ruled by Venus",
            "Libra is on the cusp, and its ruler Venus sits in Leo, in your sixth house. Venus in house 6 reads so."], Texts());
        // An open card lies over the page, so it has to go before another row can be tapped.
        Card.Close();
        TapRow(Page.houseCuspDetailList[0].Node);
        // The first house also tells of the Ascendant, as its cusp is that angle.
        Assert.Contains("Ascendant in Aries", Texts());
    }

    [Fact]
    public void An_aspect_row_opens_what_the_two_points_do_together()
    {
        _f.Next();
        _f.AnswerAll();
        TapRow(Page.aspectContainerList[2].Node);

        Assert.Equal("Mars square Mercury", Card.Title!.Text);
        // The orb is written in degrees and minutes: half a degree becomes 30 minutes.
        Assert.Equal(["A hard aspect, orb 4\u00B030\u2032", "Mars and Mercury first. Mars and Mercury then."], Texts());
    }

    // With Lilith and the minor aspects in the settings, the meanings are asked for with what those add; Lilith's row
    // opens her sign and what she is, a minor aspect what its kind does, and an aspect to Lilith what she is.
    [Fact]
    public void Lilith_and_the_minor_aspects_open_what_they_are_when_the_settings_show_them()
    {
        _f.Next();
        // With neither setting on, the option is absent from the request, not sent as false.
        Assert.Null(JObject.Parse(MeaningsRequest().BodyText)["with_options"]);
        _f.AnswerAll();
        // The settings change after the first chart is answered, so only the second Next can carry
        // them.
        var settings = _f.App.User.Chart;
        (settings.HasMinorAspects, settings.HasLilith) = (true, true);
        _f.Next();
        Assert.Equal("true", (string?)JObject.Parse(MeaningsRequest().BodyText)["with_options"]);

        // The added rows must agree with each other: Virgo starts at 150 degrees, so 160.5 on the
        // full circle is 10.5 within the sign.
        var chart = JObject.Parse(NatalAnswers.Western());
        ((JArray)chart["planets"]!).Add(new JObject { ["name"] = "Lilith", ["full_degree"] = 160.5, ["norm_degree"] = 10.5, ["sign"] = "Virgo", ["house"] = 6 });
        ((JArray)chart["aspects"]!).Add(new JObject { ["aspecting_planet"] = "Sun", ["aspected_planet"] = "Moon", ["type"] = "Quincunx", ["orb"] = 1.25 });
        ((JArray)chart["aspects"]!).Add(new JObject { ["aspecting_planet"] = "Venus", ["aspected_planet"] = "Lilith", ["type"] = "Trine", ["orb"] = 2.0 });
        var meanings = JObject.Parse(NatalAnswers.Meanings());
        meanings["lilith"] = new JObject { ["sign"] = "Virgo", ["house"] = 6, ["text"] = "Lilith is the wild part.", ["sign_text"] = "Lilith in Virgo reads so.",
            ["house_text"] = "Lilith in house 6 reads so." };
        meanings["minor_aspects"] = new JArray(new JObject { ["type"] = "Quincunx", ["text"] = "A quincunx asks for adjustment." });
        // Only the chart and the meanings are replaced; other paths keep their standard answers.
        _f.AnswerAll(path => path switch
        {
            "/v1/western_horoscope" => chart.ToString(),
            "/v1/chart_meanings" => meanings.ToString(),
            _ => NatalAnswers.ByPath(path),
        });

        TapRow(Page.planetaryDetailList.Single(r => r.data?.Name == "Lilith").Node);
        Assert.Equal("Lilith in Virgo", Card.Title!.Text);
        Assert.Equal(["Lilith in Virgo reads so.", "In your sixth house", "Lilith in house 6 reads so.", "What Lilith is", "Lilith is the wild part."], Texts());
        foreach (var (type, title, texts) in new[]
                 {
                     ("Quincunx", "Sun quincunx Moon", new[] { "A minor aspect, orb 1\u00B015\u2032", "A quincunx asks for adjustment." }),
                     ("Trine", "Venus trine Lilith", new[] { "A soft aspect to Lilith, orb 2\u00B000\u2032", "Lilith is the wild part." }),
                 })
        {
            Card.Close();
            // The type alone is not enough, as the standard chart already has Sun trine Moon. The
            // orb limit lets in the added trine at 2.0, and Single throws if more than one row is
            // left.
            TapRow(Page.aspectContainerList.Single(r => r.data?.Type == type && r.Node.IsShownInTree && r.data.Orb < 2.1f).Node);
            Assert.Equal(title, Card.Title.Text);
            // Minutes take two digits, so 1.25 reads 1°15′ and 2.0 reads 2°00′.
            Assert.Equal(texts, Texts());
        }
    }

    /// <summary>
    /// Takes the latest request, because each Next adds another; it throws if none was sent.
    /// </summary>
    private Orrery.Engine.Testing.RecordedRequest MeaningsRequest() =>
        _f.ChartRequests.Last(r => r.Url.EndsWith("/v1/chart_meanings", StringComparison.Ordinal));

    [Fact]
    public void Escape_a_tap_outside_and_the_back_button_close_the_card_and_leave_the_chart_on_screen()
    {
        _f.Next();
        _f.AnswerAll();
        var row = Page.aspectContainerList[0].Node;

        TapRow(row);
        _f.Host.PressKey(Key.Escape);
        Assert.False(Card.IsOpen);
        // The form staying hidden shows that Escape closed the card without also leaving the
        // chart.
        Assert.False(Page.birthDetailFormPanel!.IsShownInTree);

        TapRow(row);
        _f.Host.Tap(Card.Card!.ToString());
        Assert.True(Card.IsOpen, "a tap on the card itself keeps it open");
        // A point 20 units inside the page's edge, straight above the centre, where the overlay is
        // but the card is not.
        var top = Card.Overlay!.Transform.WorldCenter + new Vector2(0, AppStyle.PageHeight / 2 - 20);
        _f.Host.ClickAt(top);
        Assert.False(Card.IsOpen);

        TapRow(row);
        // The same button acts twice: with the card open it only closes the card, and the next
        // click returns to the form.
        _f.Host.Click(_f.Back.ToString());
        Assert.False(Card.IsOpen);
        Assert.False(Page.birthDetailFormPanel.IsShownInTree);
        Assert.True(_f.Back.IsShownInTree, "the back button is the page's own again");
        _f.Host.Click(_f.Back.ToString());
        Assert.True(Page.birthDetailFormPanel.IsShownInTree);
    }

    [Fact]
    public void Against_a_service_without_the_operation_rows_stay_shut_and_the_page_says_why_once()
    {
        _f.Next();
        // Answered before AnswerAll, so that this request fails while the others succeed.
        _f.Answer("/v1/chart_meanings", """{"status":false,"msg":"Not found"}""", status: 404);
        _f.AnswerAll();

        Assert.Equal(MeaningRows.OnlyEmbedded, Page.MeaningNote!.Text);
        Assert.True(Page.MeaningNote.Node.IsShownInTree);
        Assert.Single(_f.Root.GetComponentsInChildren<Orrery.Engine.Ui.Label>(), l => l.Text == MeaningRows.OnlyEmbedded);
        var row = Page.planetaryDetailList[0].Node;
        Page.scrollViewRect!.NormalizedPosition = 0.8f;
        _f.Host.Step();
        // Passes if the row is out of reach or its button is off; either way a tap does nothing.
        Assert.False(_f.Host.CanClick(row.ToString()) && row.GetComponent<Orrery.Engine.Ui.Button>()!.IsInteractable);
        // Calls the page directly, past the button, to show that opening is refused there as well.
        Page.OpenPlanet("Sun");
        Assert.False(Card.IsOpen);
    }

    [Fact]
    public void Without_a_birth_time_no_card_speaks_of_houses_or_angles()
    {
        // The switch must be set before Next, since the request is built from the form.
        _f.Host.Click(Page.BirthForm!.timeUnknownSwitch!.Node.ToString());
        _f.Next(hour: 0, min: 0);
        _f.AnswerAll();

        TapRow(Page.planetaryDetailList[1].Node);   // the Moon
        Assert.Equal(["Moon in Taurus reads so.", "Moon trine Sun", "Sun and Moon first.", "Moon square Mars", "Moon and Mars first."], Texts());
        Card.Close();
        // House and angle are opened by direct call, so the refusal does not depend on which rows
        // are shown.
        Page.OpenHouse(4);
        Assert.False(Card.IsOpen);
        Page.OpenPlanet("Ascendant");
        Assert.False(Card.IsOpen);
        Assert.DoesNotContain(Page.Glance!.Body!.GetComponentsInChildren<Orrery.Engine.Ui.Label>(), l => l.Text.StartsWith("Chart ruler", StringComparison.Ordinal));
    }

    [Fact]
    public void New_details_close_the_card_and_shut_the_rows_until_their_meanings_come()
    {
        _f.Next();
        _f.AnswerAll();
        TapRow(Page.planetaryDetailList[0].Node);
        // Only the minute changes, and the new request is left unanswered. The checks below
        // therefore see the page while it waits, when the old meanings must already be gone.
        Page.CallAPI(Page.previousBirth! with { Minute = 31 });

        Assert.False(Card.IsOpen);
        Assert.Null(Page.Meanings);
        Assert.False(Page.planetaryDetailList[0].Node.GetComponent<Orrery.Engine.Ui.Button>()!.IsInteractable);
    }
}
