/*
 * Drives the numerology page through clicks and typing and checks the requests it sends and what
 * it does with scripted answers. A press of Calculate leaves eight requests held in the fake HTTP
 * layer. A test answers them by path, in an order and with a status of its choosing, then delivers
 * the answers and reads the labels. Card visibility is read after a further frame. The constructor
 * shows the page for every test, and each test has its own fixture, so requests and answers never
 * carry over.
 */
using Orrery.App.Controls;
using Orrery.App.Tests.Pages.Shared;
using Orrery.App.Core;
using Orrery.App.Pages.Numerology;
using Orrery.Engine.Motion;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Pages.Numerology;

/// The numerology page through the test host: the name check, the eight requests, the result
/// header and the back button, and a late answer to a replaced calculation.
public sealed class NumerologyPageTests : IDisposable
{
    /// <summary>
    /// In the order the page sends them. Tests also pick by index: 0 is the daily forecast, 1 the
    /// combined numbers and 2 the life path, so a reorder changes what they answer.
    /// </summary>
    private static readonly string[] Paths =
    [
        "/v1/numero_prediction/daily", "/v1/numerological_numbers", "/v1/lifepath_number", "/v1/personality_number",
        "/v1/expression_number", "/v1/soul_urge_number", "/v1/sub_conscious_self_number", "/v1/challenge_numbers",
    ];

    private readonly NumerologyPageFixture _page = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so each one begins on a freshly shown page.
    /// </summary>
    public NumerologyPageTests() => _page.Show();

    public void Dispose() => _page.Dispose();

    private NumerologyManager Page => _page.Page;

    [Fact]
    public void An_empty_name_shakes_the_field_and_sends_nothing()
    {
        // With an empty string the fixture skips the field and only presses the button.
        _page.Calculate("");
        // The shake is recognised by the clip playing on the name field.
        Assert.Equal(NumerologyManager.CheckNameTrigger, Page.nameInput!.Node.GetComponent<AnimationPlayer>()!.CurrentClip);
        Assert.Empty(_page.Requests);
        Assert.True(Page.datePickPanel!.IsShownInTree);
        Assert.False(Page.signContainerObject!.IsShownInTree);
        Assert.False(_page.Host.IsShown(NumerologyPageFixture.Back));
        Assert.Empty(_page.Sounds.Played);
    }

    [Fact]
    public void The_calculate_caption_fits_on_one_line_inside_its_round_hub()
    {
        var hub = _page.Host.Get(NumerologyPageFixture.CalculatePath);
        var label = hub.Find("Text")!.GetComponent<Label>()!;
        var width = _page.Host.Loop.Text.MeasureWidth(label.Text, label.FontSize, label.Weight);
        Assert.Equal("CALCULATE", label.Text);
        // The caption must fill at least half the hub and at most 72 percent of it: for a hub 100
        // wide, between 50 and 72.01. The last hundredth absorbs float rounding.
        Assert.InRange(width, hub.Size.X * 0.5f, hub.Size.X * 0.72f + 0.01f);
        // Comparing the laid-out lines with the whole text proves that the caption did not wrap.
        Assert.Equal([label.Text], label.Lines);
    }

    [Theory]
    [InlineData("José Zoë Łukasz")]
    [InlineData("Σοφία")]
    [InlineData("   ")] // only an empty text is refused
    public void Calculate_sends_the_eight_requests_in_order_with_the_name_as_typed(string name)
    {
        _page.Pick(15, 5, 1990);
        _page.Calculate(name);
        Assert.Equal(name, Page.nameInput!.Text);
        var requests = _page.Requests;
        Assert.Equal(Paths.Select(p => "https://astro.test" + p), requests.Select(r => r.Url));
        Assert.All(requests, r => Assert.Equal("POST", r.Method));
        // Quotes and escapes the name as a JSON string but leaves letters such as é as they are,
        // so the bodies can be compared as plain text.
        var quoted = Newtonsoft.Json.JsonConvert.ToString(name);
        // Only the first request, the daily forecast, uses day and name. Day and month go out
        // without leading zeros.
        Assert.Equal("{\"day\":\"15\",\"month\":\"5\",\"year\":\"1990\",\"name\":" + quoted + "}", requests[0].BodyText);
        Assert.All(requests.Skip(1), r =>
            Assert.Equal("{\"date\":\"15\",\"month\":\"5\",\"year\":\"1990\",\"full_name\":" + quoted + "}", r.BodyText));
    }

    [Fact]
    public void Calculate_shows_the_header_of_the_picked_date_and_the_back_button_returns_to_the_input()
    {
        _page.Pick(15, 5, 1990);
        _page.Calculate("Ada Lovelace");
        // The month is counted from 1, so May is 5 although the fixture's picker row for it is 4.
        Assert.Equal((15, 5, 1990), (Page.day, Page.month, Page.year));
        Assert.Same(TestSigns.Catalogue.GetSign("Taurus")!.SignSprite, Page.signImage!.Picture);
        Assert.Equal("Ada Lovelace", Page.nameText!.Text);
        Assert.Equal("15 May 1990", Page.birthDateText!.Text);
        Assert.False(Page.datePickPanel!.IsShownInTree);
        Assert.True(Page.signContainerObject!.IsShownInTree);
        Assert.True(Page.scrollviewAnimatedContainer!.IsShownInTree);
        Assert.Contains(_page.Sounds.Played, p => p.Clip.Name == "next" && p.Volume == 1f);

        // Only the life path is answered. A null leaves the other seven requests held, and the
        // answer must still be there after going back.
        _page.AnswerAll(path => path == Paths[2] ? "{\"lifepath_number\":3,\"report\":[\"A\"]}" : null);
        _page.Host.Click(NumerologyPageFixture.Back);
        _page.Host.Step();
        Assert.True(Page.datePickPanel.IsShownInTree);
        Assert.False(Page.signContainerObject.IsShownInTree);
        Assert.False(_page.Host.IsShown(NumerologyPageFixture.Back));
        Assert.Equal("Life Path Number: 3", Page.txtLifepathNumber!.Text);
    }

    [Fact]
    public void The_header_of_a_date_in_another_season_shows_its_sign_and_full_month()
    {
        // The last day of the year checks the final month row and a sign whose season runs across
        // the new year.
        _page.Pick(31, 12, 2001);
        _page.Calculate("Zoë");
        Assert.Same(TestSigns.Catalogue.GetSign("Capricorn")!.SignSprite, Page.signImage!.Picture);
        Assert.Equal("31 December 2001", Page.birthDateText!.Text);
    }

    [Fact]
    public void Showing_the_page_again_keeps_the_answers_and_opens_on_the_input_panel()
    {
        _page.Calculate("Ada");
        _page.AnswerAll(path => path == Paths[0] ? "{\"prediction\":\"P\",\"lucky_number\":\"7\",\"lucky_color\":\"Teal\"}" : null);
        // Scrolled away from the top, so that the return to 1 after showing the page again can be
        // seen.
        Page.scrollViewRect!.NormalizedPosition = 0.2f;
        Page.Node.Hide();
        _page.Show();
        Assert.Equal(1f, Page.scrollViewRect.NormalizedPosition, 3);
        Assert.True(Page.datePickPanel!.IsShownInTree);
        Assert.False(Page.signContainerObject!.IsShownInTree);
        Assert.False(_page.Host.IsShown(NumerologyPageFixture.Back));
        Assert.Equal("P", Page.numeroPredictionText!.Text);
        // Still the eight requests of the one calculation: showing the page again asks for
        // nothing.
        Assert.Equal(8, _page.Requests.Count);
    }

    [Fact]
    public void A_late_answer_to_a_replaced_calculation_never_overwrites_the_current_one()
    {
        _page.Calculate("Ada");
        // Copied to a list because more requests are about to join the pending ones, and this set
        // has to stay the first calculation's.
        var first = _page.App.Http.Pending.ToList();
        _page.Host.Click(NumerologyPageFixture.Back);
        _page.Host.Step();
        _page.Host.Click(NumerologyPageFixture.NameField);
        // The field still holds "Ada", so typing adds to it and gives "Ada Byron".
        _page.Host.Type(" Byron");
        _page.Host.Click(NumerologyPageFixture.CalculatePath);
        _page.Host.Step();
        var second = _page.App.Http.Pending.Except(first).ToList();
        Assert.Equal(8, second.Count);

        // The current calculation is answered first with 22 and the replaced one afterwards with
        // 5, so a 5 in any label checked below would mean that an old answer got through.
        foreach (var request in second) _page.App.Http.Answer(request, Answer(new Uri(request.Url).AbsolutePath, 22));
        _page.App.Deliver();
        foreach (var request in first) _page.App.Http.Answer(request, Answer(new Uri(request.Url).AbsolutePath, 5));
        _page.App.Deliver();
        _page.App.Deliver();

        Assert.Equal("Ada Byron", Page.nameText!.Text);
        Assert.Equal("Life Path Number: 22", Page.txtLifepathNumber!.Text);
        // One challenge number gives the singular heading. The list here is [22].
        Assert.Equal("Challenge Number: 22", Page.txtChallengeNumbers!.Text);
        Assert.Equal("22", Page.luckyNumberText!.Text);
        Assert.StartsWith("Life Path Number: 22\n", Page.txtNumerologicalNumbers!.Text);
    }

    [Fact]
    public void A_new_calculation_starts_from_bare_headings_so_a_failed_answer_shows_no_one_elses_numbers_and_no_empty_card()
    {
        _page.Calculate("Ada");
        // Fills the page with fives first, so that anything left over would show in the second
        // calculation.
        _page.AnswerAll(path => Answer(path, 5));
        _page.Host.Click(NumerologyPageFixture.Back);
        _page.Host.Step();
        _page.Host.Click(NumerologyPageFixture.CalculatePath);
        _page.Host.Step();
        // The second round answers only the life path, with 7. The other seven are refused with
        // status 400 just below.
        _page.AnswerAll(path => path == Paths[2] ? Answer(path, 7) : null);
        foreach (var request in _page.App.Http.Pending)
            _page.App.Http.Answer(request, "{\"error\":\"noLetters\"}", status: 400);
        _page.App.Deliver();
        Assert.Equal("Life Path Number: 7", Page.txtLifepathNumber!.Text);
        // The heading drops back to its bare term, without the 5 of the first round.
        Assert.Equal("Personality Number", Page.txtPersonalityNumber!.Text);
        Assert.Equal("", Page.txtPersonalityNumberReport!.Text);
        Assert.Equal("", Page.txtNumerologicalNumbers!.Text);
        Assert.Equal("", Page.numeroPredictionText!.Text);
        // The cards are checked after another frame, when those whose text is empty must be
        // hidden.
        _page.Host.Step();
        Assert.True(_page.Host.IsShown(Results + "LifepathCard"));
        Assert.False(_page.Host.IsShown(Results + "PersonalityCard"));
        Assert.False(_page.Host.IsShown(Results + "NumbersCard"));
    }

    [Fact]
    public void A_name_in_another_script_says_which_latin_spelling_its_numbers_come_from()
    {
        _page.Calculate("Σοφία");
        // Only the combined answer carries latin_name, so the note has to come from that one. The
        // rest get the plain answer.
        _page.AnswerAll(path => path == Paths[1]
            ? "{\"lifepath_number\":4,\"personality_number\":8,\"expression_number\":9,\"soul_urge_number\":1," +
              "\"subconscious_self_number\":4,\"challenge_numbers\":[1,2,1,3],\"latin_name\":\"Sofía\"}"
            : Answer(path, 4));
        _page.Host.Step();
        Assert.Equal("Your name's numbers are counted from its Latin spelling, Sofía.", Page.nameNoteText!.Text);
        Assert.True(_page.Host.IsShown(Results + "NameNoteCard"));
    }

    [Fact]
    public void A_name_without_letters_to_count_says_why_only_the_dates_numbers_show()
    {
        _page.Calculate("李小龙");
        // These three succeed and the other five are refused. The daily forecast is among the
        // three even though its request carries the name.
        _page.AnswerAll(path => path is "/v1/lifepath_number" or "/v1/challenge_numbers" or "/v1/numero_prediction/daily" ? Answer(path, 7) : null);
        foreach (var request in _page.App.Http.Pending)
            _page.App.Http.Answer(request, "{\"status\":false,\"msg\":\"full_name must hold at least one Latin letter to count.\"}", status: 400);
        _page.App.Deliver();
        _page.Host.Step();
        Assert.Equal("Your name has no letters its numbers can be counted from, so only the numbers of your birth date are shown.",
            Page.nameNoteText!.Text);
        Assert.True(_page.Host.IsShown(Results + "NameNoteCard"));

        // a name with letters, calculated next, has no such line
        _page.Host.Click(NumerologyPageFixture.Back);
        // Emptied by hand because Calculate types into whatever the field holds, and "Ada" would
        // otherwise follow the earlier name.
        Page.nameInput!.Text = "";
        _page.Calculate("Ada");
        _page.AnswerAll(path => Answer(path, 5));
        _page.Host.Step();
        Assert.Equal("", Page.nameNoteText.Text);
        Assert.False(_page.Host.IsShown(Results + "NameNoteCard"));
    }

    [Fact]
    public void The_name_field_keeps_a_hundred_characters_and_any_other_refusal_is_shown_in_the_services_words()
    {
        // Types 150 characters, of which the field keeps the first 100.
        _page.Calculate(new string('a', 150));
        Assert.Equal(100, Page.nameInput!.Text.Length);
        // A refusal other than the one about missing letters is quoted after a fixed introduction.
        // The list is a copy, so answering cannot disturb the loop.
        foreach (var request in _page.App.Http.Pending.ToList())
            _page.App.Http.Answer(request, "{\"status\":false,\"msg\":\"The day is not a date we can read.\"}", status: 400);
        _page.App.Deliver();
        _page.Host.Step();
        Assert.Equal("The numbers of this name could not be counted: The day is not a date we can read.", Page.nameNoteText!.Text);
        Assert.True(_page.Host.IsShown(Results + "NameNoteCard"));
    }

    [Fact]
    public void Back_from_scrolled_results_brings_the_page_back_as_it_was_on_first_entry()
    {
        // The constant ends in a slash for joining child names. The panel's own path is the same
        // text without it.
        var input = _page.Host.Get(NumerologyPageFixture.Input.TrimEnd('/'));
        var intro = _page.Host.Get(NumerologyPageFixture.Root + "ScrollView/Content/Intro");
        // World positions before any calculation. They are compared without tolerance afterwards,
        // so a return that is off by a fraction fails.
        var first = (input.Transform.WorldPosition, intro.Transform.WorldPosition);
        _page.Calculate("Ada");
        _page.AnswerAll(path => Answer(path, 5));
        // Scrolled to the very end, where a position that was not restored would show most.
        Page.scrollViewRect!.NormalizedPosition = 0f;
        _page.Host.Step(3);

        _page.Host.Click(NumerologyPageFixture.Back);
        _page.Host.Step(3);
        Assert.Equal(first, (input.Transform.WorldPosition, intro.Transform.WorldPosition));
        Assert.Equal(1f, Page.scrollViewRect.NormalizedPosition);
        Assert.False(_page.Host.IsShown(Results.TrimEnd('/')));
    }

    [Fact]
    public void The_small_wheel_names_its_sign_in_the_ring_above_the_hub_clear_of_every_tile()
    {
        _page.Pick(20, 11, 1985);
        // Two seconds let the wheel turn to the new sign before its name and place are read.
        _page.Host.StepSeconds(2);
        var wheel = _page.Host.Get(NumerologyPageFixture.Input + "NumerologyWheel");
        var name = _page.Host.Get<Orrery.Engine.Ui.Label>(NumerologyPageFixture.Input + "NumerologyWheel/SignName");
        Assert.Equal("Scorpio", name.Text);
        // Distance from the wheel's centre to the middle of the name. Adding half the label's
        // height gives its top edge, which must stay below the inner edge of the tiles at the
        // wheel's scale.
        var above = name.Node.Transform.WorldPosition.Y - wheel.Transform.WorldPosition.Y;
        var tilesBegin = SignDialLayout.TileInnerRadius * NumerologyInputLayout.WheelScale;
        Assert.True(above + name.Node.Size.Y / 2 < tilesBegin, "the name reaches the tiles");
        // Moves on to a sign with a longer name, eleven letters against seven, to see the text
        // shrink.
        _page.Pick(10, 12, 1985);
        _page.Host.StepSeconds(2);
        Assert.Equal("Sagittarius", name.Text);
        Assert.True(name.FontSize < 28, "a long name is set smaller to keep within the ring");
        // The tiles carry no names of their own that could run over their neighbours.
        Assert.All(wheel.GetComponentsInChildren<Orrery.Engine.Ui.Label>().Where(l => l.Node.Name == "Name"), l => Assert.Equal("", l.Text));
    }

    [Fact]
    public void A_failed_or_unreadable_answer_shows_its_failure_line_in_its_card_and_try_again_asks_for_it_again()
    {
        _page.Calculate("Ada");
        // Sets up three outcomes: the life path gets a reply that is not JSON, the expression
        // number stays held for the 502 below, and the others succeed.
        _page.AnswerAll(path => path == "/v1/lifepath_number" ? "<html>oops</html>" : path == "/v1/expression_number" ? null : Answer(path, 5));
        // Single also asserts that exactly one request is still held.
        var expression = _page.App.Http.Pending.Single();
        _page.App.Http.Answer(expression, "", status: 502);
        _page.App.Deliver();
        _page.Host.Step();
        Assert.True(FailureLines.IsShown(Page.txtLifepathNumberReport), Page.txtLifepathNumberReport!.Text);
        Assert.True(FailureLines.IsShown(Page.txtExpressionNumberReport));
        Assert.True(_page.Host.IsShown(Results + "LifepathCard"));
        Assert.False(FailureLines.IsShown(Page.txtPersonalityNumberReport));

        FailureLines.PressTryAgain(_page.Host, Page.txtExpressionNumberReport!);
        // Trying again must send one request, for the failed card alone, and not all eight.
        var again = _page.App.Http.Pending.Single();
        Assert.EndsWith("/v1/expression_number", again.Url);
        // Only the repeated request is pending, so the 9 reaches the expression card while the
        // life path keeps its failure line.
        _page.AnswerAll(path => Answer(path, 9));
        _page.Host.Step();
        Assert.Equal("Expression Number: 9", Page.txtExpressionNumber!.Text);
        Assert.False(FailureLines.IsShown(Page.txtExpressionNumberReport));
        Assert.True(FailureLines.IsShown(Page.txtLifepathNumberReport));
    }

    /// <summary>
    /// Parent path of the result cards. The closing slash lets a card name be appended and is
    /// trimmed where the node itself is meant.
    /// </summary>
    private const string Results = NumerologyPageFixture.Root + "ScrollView/Content/Results/";

    [Fact]
    public void The_wheel_follows_the_picked_date_without_announcing_it()
    {
        // Counts the wheel's choice events. Turning to a picked date must leave this at zero,
        // though the current sign and the angle both change.
        var announced = 0;
        _page.Wheel.OnSignChoiceEvent += _ => announced++;
        _page.Pick(20, 11, 1985);
        _page.Host.StepSeconds(2);
        Assert.True(_page.Wheel.isDateChanging);
        Assert.Equal("Scorpio", _page.Wheel.currentSign?.Name);
        // The wheel must have come to rest within 0.05 of the angle the catalogue gives for the
        // sign.
        Assert.Equal(TestSigns.Catalogue.GetSign("Scorpio")!.Angle, _page.Wheel.WheelAngle, 0.05f);
        Assert.Equal(0, announced);
    }

    // An answer of each kind whose every number is the given one.
    private static string Answer(string path, int n) => path switch
    {
        "/v1/numero_prediction/daily" => $"{{\"prediction\":\"P{n}\",\"lucky_number\":\"{n}\",\"lucky_color\":\"Red\"}}",
        "/v1/numerological_numbers" => $"{{\"lifepath_number\":{n},\"personality_number\":{n},\"expression_number\":{n}," +
            $"\"soul_urge_number\":{n},\"subconscious_self_number\":{n},\"challenge_numbers\":[{n}]}}",
        "/v1/challenge_numbers" => $"{{\"challenge_numbers\":[{n}],\"report\":[[\"R{n}\"]]}}",
        _ => $"{{\"lifepath_number\":{n},\"personality_number\":{n},\"expression_number\":{n},\"soul_urge_number\":{n}," +
            $"\"subconscious_self_number\":{n},\"report\":[\"R{n}\"]}}",
    };
}
