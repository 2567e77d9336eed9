/*
 * Drives the couple panel of the love report end to end through a simulated page and a scripted
 * HTTP service. The constructor walks from the sign page to the detailed report, so each test
 * starts with the report's forms ready. A test then submits the two births, which leaves requests
 * pending, feeds canned JSON to them with Answer and reads the labels and cards that result. The
 * order matters: Answer looks for a pending request, so it has nothing to find before the births
 * are sent. Synastry and Composite are the standard bodies, and Glance with CompositeWith extends
 * the second one.
 */
using Newtonsoft.Json.Linq;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.Engine.Input;

namespace Orrery.App.Tests.Pages.Compatibility.Couple;

/// The two charts together under the love report: both operations asked with the two births, the score card, the
/// contacts closest first and the composite's placements, each row opening its meaning.
public sealed class CouplePanelTests : IDisposable
{
    /// <summary>
    /// Both paths are matched with EndsWith, so the tests do not depend on the service's host, and
    /// the wheel requests, whose paths end differently, are not caught by them.
    /// </summary>
    private const string SynastryPath = "/v1/synastry/tropical";
    private const string CompositePath = "/v1/composite_chart/tropical";
    /// <summary>
    /// Panel and Content end in a slash so that child names can be appended directly; a test that
    /// needs the node itself trims the slash first.
    /// </summary>
    private const string Panel = CompatibilityScene.Report + "ReportPanel/";
    private const string Content = Panel + "ScrollView/Content/";
    private readonly CompatibilityScene _scene = new();

    /// <summary>
    /// Scrolls to the end of the sign page (0 is the far end, 1 the start), hides the date picker
    /// and runs a frame before clicking the report button, then one more so the click has taken
    /// effect when the test begins.
    /// </summary>
    public CouplePanelTests()
    {
        _scene.Page.scrollViewRect!.NormalizedPosition = 0;
        _scene.Page.datePickerPanel!.Hide();
        _scene.Host.Step();
        _scene.Host.Click(CompatibilityScene.SignPage + "ScrollView/Content/DetailedReportButton");
        _scene.Host.Step();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The contacts stand in ascending orb order, 0.2, 1.5 and 4.25, and the row test expects them
    /// in that order. "Node" and "Conjunction" are here because the page words them differently, as
    /// "North Node" and "conjunct".
    /// </summary>
    private static readonly string Synastry = new JObject
    {
        ["contacts"] = new JArray(
            Contact("Venus", "Mars", "Trine", 0.2, "Venus and Mars meet kindly."),
            Contact("Node", "Sun", "Conjunction", 1.5, "The North Node and the Sun meet."),
            Contact("Moon", "Saturn", "Square", 4.25, "The Moon and Saturn strain.")),
        ["score"] = new JObject
        {
            ["percentage"] = 64, ["rule"] = "How this score is found: by the contacts.",
            ["strongest"] = new JArray(new JObject
            {
                ["first_point"] = "Venus", ["second_point"] = "Mars", ["aspect"] = "Trine", ["orb"] = 0.2, ["counts"] = 5.9,
                ["why"] = "Your Venus trine your partner's Mars, 0.2° from exact: adds 5.9 of a possible 6.",
            }),
        },
        ["first_angles_known"] = true, ["second_angles_known"] = true,
    }.ToString();

    /// <summary>
    /// The Sun's two degrees agree: Leo starts at 120°, so 130.5 in the full circle is 10.5 within
    /// the sign. The Ascendant carries house 0 and an empty house meaning, which covers a point
    /// that has no house to show.
    /// </summary>
    private static readonly string Composite = new JObject
    {
        ["planets"] = new JArray(
            new JObject { ["name"] = "Sun", ["full_degree"] = 130.5, ["norm_degree"] = 10.5, ["sign"] = "Leo", ["house"] = 5,
                ["sign_meaning"] = "With the composite Sun in Leo, you shine.", ["house_meaning"] = "In the fifth house, you play." },
            new JObject { ["name"] = "Ascendant", ["full_degree"] = 3.25, ["norm_degree"] = 3.25, ["sign"] = "Aries", ["house"] = 0,
                ["sign_meaning"] = "The composite Ascendant in Aries is bold.", ["house_meaning"] = "" }),
        ["houses"] = new JArray(), ["aspects"] = new JArray(), ["houses_known"] = true,
        ["method"] = "Each point of this chart lies at the midpoint.",
    }.ToString();

    /// <summary>
    /// Builds the composite's summary block. With houses it also carries the hemispheres and the
    /// chart ruler; without them those keys are absent altogether, not null or zero, and the
    /// weights text gives the reason.
    /// </summary>
    private static JObject Glance(bool withHouses)
    {
        // The entry at index 1 is marked as leading, so the largest weight must be listed second:
        // Earth with 13 and Fixed with 10. Both lists add up to 17.
        JArray Weights(params (string Name, int Points)[] weights) =>
            new(weights.Select((w, i) => new JObject { ["name"] = w.Name, ["points"] = w.Points, ["is_leading"] = i == 1 }));
        var glance = new JObject
        {
            ["weights"] = withHouses ? "The composite's weights." : "No Ascendant to count, no halves and no chart ruler.",
            ["elements"] = Weights(("Fire", 4), ("Earth", 13), ("Air", 0), ("Water", 0)),
            ["modalities"] = Weights(("Cardinal", 6), ("Fixed", 10), ("Mutable", 1)),
            ["element_text"] = "Earth leads the chart you make together.", ["modality_text"] = "Fixed signs lead the composite.",
            ["strongest"] = "Mars", ["strongest_rule"] = "The couple's rule.", ["strongest_text"] = "Mars is the couple's strongest planet.",
            ["patterns"] = new JArray(new JObject { ["kind"] = "Stellium", ["points"] = new JArray("Sun", "Moon", "Venus"), ["text"] = "A stellium." }),
        };
        // The hemispheres and the ruler both depend on known birth times, so they are added or
        // left out as one group.
        if (withHouses)
        {
            glance["hemispheres"] = new JObject { ["above"] = 4, ["below"] = 6, ["east"] = 4, ["west"] = 6, ["text"] = "Most lie below." };
            (glance["ruler"], glance["ruler_sign"], glance["ruler_house"], glance["ruler_text"]) = ("Saturn", "Sagittarius", 12, "Saturn rules.");
        }
        return glance;
    }

    /// <summary>
    /// Parses the shared text anew on each call, so adding a glance cannot leak into another test.
    /// Whether the houses are known is read from the glance: a missing "ruler" key reads as null
    /// and gives false.
    /// </summary>
    private static string CompositeWith(JObject glance)
    {
        var composite = JObject.Parse(Composite);
        composite["glance"] = glance;
        composite["houses_known"] = glance["ruler"] is not null;
        return composite.ToString();
    }

    private static JObject Contact(string first, string second, string aspect, double orb, string meaning) => new()
    {
        ["first_point"] = first, ["second_point"] = second, ["aspect"] = aspect, ["orb"] = orb, ["meaning"] = meaning,
    };

    /// <summary>
    /// Answers the newest pending request whose address ends with the path, then delivers it to the
    /// page. Last throws when there is no such request, so a request that was never sent fails the
    /// test here.
    /// </summary>
    private void Answer(string path, string body, int status = 200)
    {
        _scene.App.Http.Answer(_scene.App.Http.Pending.Last(r => r.Url.EndsWith(path)), body, status);
        _scene.App.Deliver();
    }

    // Scrolls the report until the row is on the page, then clicks it as a user would.
    private void ClickRow(string path)
    {
        var view = _scene.Host.Get<Orrery.Engine.Ui.ScrollView>(Panel + "ScrollView");
        // The check comes before the first scroll, so a row already in reach is clicked where it
        // is. Otherwise the view moves from start to end in steps of 0.02 with a frame after each,
        // and the click is tried even if no position made the row reachable.
        for (var at = 1f; at >= 0 && !_scene.Host.CanClick(path); at -= 0.02f)
        {
            view.NormalizedPosition = at;
            _scene.Host.Step();
        }
        _scene.Host.Click(path);
    }

    /// <summary>
    /// Gives one string per visible row, its cells joined with " | ". Hidden rows are skipped, and
    /// each cell must have a Label. An empty cell still adds its separator, which is why the
    /// Ascendant's row ends in " | ".
    /// </summary>
    private List<string> RowTexts(string rows) =>
        _scene.Host.Get(Content + rows).Children.Where(r => r.IsShownSelf)
            .Select(r => string.Join(" | ", r.Children.Select(c => c.GetComponent<Orrery.Engine.Ui.Label>()!.Text))).ToList();

    /// <summary>
    /// Single makes this more than a search: the test fails if either chart is asked for twice. The
    /// p_ members carry the first birth and the s_ members the partner's, all sent as text.
    /// </summary>
    [Fact]
    public void The_report_asks_for_both_charts_together_with_the_two_births_and_the_chart_settings()
    {
        _scene.SubmitBothForms();
        foreach (var path in new[] { SynastryPath, CompositePath })
        {
            var body = JObject.Parse(_scene.AstrologyRequests.Single(r => r.Url.EndsWith(path)).BodyText);
            Assert.Equal(["15", "7", "1990", "10", "30"], new[] { "p_day", "p_month", "p_year", "p_hour", "p_min" }.Select(m => (string)body[m]!));
            Assert.Equal(["3", "1", "1988", "7", "5"], new[] { "s_day", "s_month", "s_year", "s_hour", "s_min" }.Select(m => (string)body[m]!));
            Assert.Equal("placidus", (string)body["house_system"]!);
            // The flag is absent when the time is known; the last test of this class shows it sent
            // as "false" when it is not.
            Assert.Null(body["p_time_known"]);
        }
        Assert.Equal("Reading your two charts together…", _scene.Love.couple!.Note!.Text);
        Assert.False(_scene.Host.IsShown(Content + "ScoreCard"));
    }

    [Fact]
    public void The_answers_fill_the_score_the_contacts_closest_first_and_the_composite()
    {
        _scene.SubmitBothForms();
        Answer(SynastryPath, Synastry);
        Answer(CompositePath, Composite);

        Assert.Equal("64%", _scene.Host.ReadLabel(Content + "ScoreCard/Percentage"));
        Assert.Equal("Your Venus trine your partner's Mars, 0.2° from exact: adds 5.9 of a possible 6.", _scene.Host.ReadLabel(Content + "ScoreCard/Strongest"));
        Assert.Equal("How this score is found: by the contacts.", _scene.Host.ReadLabel(Content + "ScoreCard/Rule"));
        // Orbs are shown in degrees and minutes, the decimal part times 60: 0.2 gives 0°12′, 1.5
        // gives 1°30′ and 4.25 gives 4°15′.
        Assert.Equal(["Your Venus | trine | Mars | 0°12′", "Your North Node | conjunct | Sun | 1°30′", "Your Moon | square | Saturn | 4°15′"],
            RowTexts("ContactsCard/ContactRows"));
        // The position comes from the degree within the sign, so 10.5 reads 10°30′ and not
        // 130°30′. House 0 is written as an empty cell.
        Assert.Equal(["Sun | Leo 10°30′ | 5", "Ascendant | Aries 3°15′ | "], RowTexts("CompositeCard/PointRows"));
        Assert.Equal("Each point of this chart lies at the midpoint.", _scene.Host.ReadLabel(Content + "CompositeCard/Method"));
        Assert.Equal("Tap a row to read what it means.", _scene.Love.couple!.Note!.Text);
        // Each section then asks for its wheel, sent with the same two births.
        foreach (var wheel in new[] { "/v1/synastry_wheel_chart", "/v1/composite_wheel_chart" })
            Assert.Equal("920", (string)JObject.Parse(_scene.AstrologyRequests.Single(r => r.Url.EndsWith(wheel)).BodyText)["chart_size"]!);
    }

    [Fact]
    public void The_composite_at_a_glance_shows_the_couples_balance_strongest_planet_and_patterns()
    {
        // Only the composite is answered in this test, so the glance card has to appear without
        // waiting for the synastry.
        _scene.SubmitBothForms();
        Assert.Equal("true", (string)JObject.Parse(_scene.AstrologyRequests.Single(r => r.Url.EndsWith(CompositePath)).BodyText)["with_glance"]!);
        Assert.False(_scene.Host.IsShown(Content + "CompositeGlanceCard"));
        Answer(CompositePath, CompositeWith(Glance(withHouses: true)));

        const string body = Content + "CompositeGlanceCard/Body/";
        Assert.True(_scene.Host.IsShown(Content + "CompositeGlanceCard"));
        Assert.Equal("Your composite at a glance", _scene.Host.ReadLabel(Content + "CompositeGlanceCard/Title"));
        Assert.Equal("13", _scene.Host.ReadLabel(body + "BarEarth/Points"));
        // One label holds both texts, the elements' first and the modalities' after it, joined by
        // a space.
        Assert.Equal("Earth leads the chart you make together. Fixed signs lead the composite.", _scene.Host.ReadLabel(body + "Balance"));
        // The heading is put together from three members, with house 12 written out as a word.
        Assert.Equal("Chart ruler: Saturn in Sagittarius, twelfth house", _scene.Host.ReadLabel(body + "RulerHeading"));
        Assert.Equal("Planets above 4, below 6, east 4, west 6", _scene.Host.ReadLabel(body + "HalvesHeading"));
        Assert.Equal("Strongest planet: Mars", _scene.Host.ReadLabel(body + "StrongestHeading"));
        Assert.Equal("Stellium: Sun, Moon, Venus", _scene.Host.ReadLabel(body + "Pattern1Heading"));
    }

    [Fact]
    public void Without_both_birth_times_the_composite_glance_leaves_out_the_halves_and_the_ruler_and_says_why()
    {
        _scene.SubmitBothForms();
        Answer(CompositePath, CompositeWith(Glance(withHouses: false)));

        const string body = Content + "CompositeGlanceCard/Body/";
        Assert.True(_scene.Host.IsShown(Content + "CompositeGlanceCard"));
        Assert.Equal("No Ascendant to count, no halves and no chart ruler.", _scene.Host.ReadLabel(body + "Weights"));
        // The children's names are collected from the shown ones only, so a heading counts as left
        // out whether its node is hidden or was never made.
        var shown = _scene.Host.Get(body.TrimEnd('/')).Children.Where(c => c.IsShownSelf).Select(c => c.Name).ToList();
        Assert.Contains("StrongestHeading", shown);
        Assert.DoesNotContain("RulerHeading", shown);
        Assert.DoesNotContain("HalvesHeading", shown);
        Assert.Equal("Strongest planet: Mars", _scene.Host.ReadLabel(body + "StrongestHeading"));
    }

    /// <summary>
    /// Goes through both ways of closing the card, one on a contact and one on a placement, and
    /// ends with the back button, which must still lead to the second form after the card has been
    /// opened and closed twice.
    /// </summary>
    [Fact]
    public void A_row_opens_its_meaning_and_Escape_or_a_tap_outside_closes_it_with_the_back_button_kept()
    {
        _scene.SubmitBothForms();
        Answer(SynastryPath, Synastry);
        Answer(CompositePath, Composite);
        var card = _scene.Love.couple!.Card!;

        // Rows are numbered from 1, so Contact2 is the Node and Sun contact. Its wording differs
        // from the raw names, which shows that the title is worded and not copied.
        ClickRow(Content + "ContactsCard/ContactRows/Contact2");
        Assert.True(card.IsOpen);
        Assert.Equal("North Node conjunct Sun", card.Title!.Text);
        Assert.Contains("Your North Node and your partner's Sun", _scene.Host.VisibleTexts());
        Assert.Contains("The North Node and the Sun meet.", _scene.Host.VisibleTexts());
        _scene.Host.PressKey(Key.Escape);
        _scene.Host.Step();
        Assert.False(card.IsOpen);

        ClickRow(Content + "CompositeCard/PointRows/Point1");
        Assert.Equal("The composite Sun", card.Title!.Text);
        Assert.Contains("In the fifth house", _scene.Host.VisibleTexts());
        Assert.Contains("In the fifth house, you play.", _scene.Host.VisibleTexts());
        // The point lies above the overlay's centre by half the page height less 20 units, near
        // the page's edge, so the tap meets the overlay and not the card in the middle.
        _scene.Host.ClickAt(card.Overlay!.Transform.WorldCenter + new System.Numerics.Vector2(0, AppStyle.PageHeight / 2 - 20));
        Assert.False(card.IsOpen);

        _scene.PressBack();
        Assert.True(_scene.Host.IsShown(CompatibilityScene.Form2.TrimEnd('/')));
    }

    /// <summary>
    /// A 404 for both charts is treated as a service that lacks them: the note explains it, the
    /// cards stay hidden and the love report's own text, answered first, is untouched.
    /// </summary>
    [Fact]
    public void A_service_without_the_operations_leaves_the_report_and_says_so_once()
    {
        _scene.SubmitBothForms();
        Answer("/v1/love_compatibility_report/tropical", new JObject { ["love_report"] = new JArray("A report.") }.ToString());
        Answer(SynastryPath, "{\"error_message\":\"no such path\"}", 404);
        Answer(CompositePath, "{\"error_message\":\"no such path\"}", 404);

        Assert.Equal("A report.", _scene.Love.txtReport!.Text);
        Assert.Equal("The two charts together come with the embedded astrology service; this service does not send them.", _scene.Love.couple!.Note!.Text);
        Assert.False(_scene.Host.IsShown(Content + "ScoreCard"));
        Assert.False(_scene.Host.IsShown(Content + "CompositeCard"));
        Assert.False(_scene.Host.IsShown(Content + "CompositeGlanceCard"));
    }

    /// <summary>
    /// The status is 200 here, so it is the body that fails to parse. The note differs from the one
    /// for a 404, which keeps a broken answer apart from a missing operation.
    /// </summary>
    [Fact]
    public void An_unreadable_answer_says_it_could_not_be_loaded()
    {
        _scene.SubmitBothForms();
        Answer(SynastryPath, "<html>oops</html>");
        Assert.Equal("Your two charts together could not be loaded.", _scene.Love.couple!.Note!.Text);
        Assert.False(_scene.Host.IsShown(Content + "ContactsCard"));
    }

    [Fact]
    public void A_birth_time_not_known_is_sent_and_the_page_says_what_is_left_out()
    {
        // The hour and minute are still filled in; only the flag tells that they are not to be
        // relied on. The births go straight to Ask, because this case does not need the forms.
        var you = new BirthDetails(15, 7, 1990, 10, 30, 48.85f, 2.35f, 2f, "Paris", "Europe/Paris") { IsTimeKnown = false };
        var partner = new BirthDetails(3, 1, 1988, 7, 5, 22.57f, 88.36f, 5.5f, "Kolkata", "Asia/Kolkata");
        _scene.Love.couple!.Ask(you, partner);
        _scene.App.Deliver();

        // Last takes the newest request for the path, the one this Ask has sent.
        var body = JObject.Parse(_scene.AstrologyRequests.Last(r => r.Url.EndsWith(SynastryPath)).BodyText);
        Assert.Equal("false", (string)body["p_time_known"]!);
        Assert.Null(body["s_time_known"]);
        Answer(SynastryPath, Synastry);
        // Only the end of the note is compared, since the sentence about the missing time follows
        // the note's usual text.
        Assert.EndsWith("A birth time is not known, so the Ascendant, the Midheaven and the composite's houses are left out.",
            _scene.Love.couple.Note!.Text);
    }
}
