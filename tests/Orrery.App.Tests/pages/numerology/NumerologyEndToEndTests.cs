/*
 * Runs the numerology page against a live service and checks its labels by putting the same
 * questions to that service directly. Each test shows the page, picks a date, enters a name and
 * steps frames until the awaited labels hold text. The main test then posts its own JSON to each
 * endpoint and formats the reply as the page should have. xUnit starts the services before each
 * test and tears everything down after it, so no test shares state with another. The date and name
 * in the hand-written bodies must stay equal to the ones entered on the page.
 */
using Newtonsoft.Json.Linq;
using Orrery.App.Pages.Numerology;
using Orrery.App.Tests.Pages.Shared;
using Orrery.Engine.Ui;
using Xunit.Abstractions;

namespace Orrery.App.Tests.Pages.Numerology;

/// The numerology page against the embedded astrology service over real loopback HTTP: every
/// number and text on the page is the service's own answer to the same question.
public sealed class NumerologyEndToEndTests(ITestOutputHelper output) : IAsyncLifetime
{
    private readonly NumerologyPageFixture _page = new(realNetwork: true);
    private readonly LiveServices _services = new();

    /// <summary>
    /// xUnit awaits this before the test body, so the services are started for this page's app
    /// before Calculate can send anything.
    /// </summary>
    public Task InitializeAsync() => _services.StartAsync(_page.App);

    public async Task DisposeAsync()
    {
        // The page goes first, so it is gone before the services that answer it are stopped.
        _page.Dispose();
        await _services.DisposeAsync();
    }

    private NumerologyManager Page => _page.Page;

    [Fact]
    public async Task Every_number_on_the_page_is_the_services_own_answer()
    {
        _page.Show();
        _page.Pick(29, 11, 1987);
        var cold = UntilShown(() => _page.Calculate("José Zoë Łukasz"), AllEight);
        // Seven of the endpoints take this body. The values are strings, and they repeat the date
        // and name entered above.
        var body = "{\"date\":\"29\",\"month\":\"11\",\"year\":\"1987\",\"full_name\":\"José Zoë Łukasz\"}";

        var numbers = await _services.Ask("/v1/numerological_numbers", body);
        Assert.Equal(string.Join("\n",
            "Life Path Number: " + numbers["lifepath_number"], "Personality Number: " + numbers["personality_number"],
            "Expression Number: " + numbers["expression_number"], "Soul Urge Number: " + numbers["soul_urge_number"],
            "Subconscious Self Number: " + numbers["subconscious_self_number"],
            "Challenge Numbers: " + string.Join(", ", numbers["challenge_numbers"]!.Select(n => (int)n))), Page.txtNumerologicalNumbers!.Text);
        Assert.StartsWith("Life Path Number: 11\n", Page.txtNumerologicalNumbers.Text); // 11 + 11 + 7 = 29, kept as a master number

        await AssertReport("/v1/lifepath_number", body, "Life Path Number", "lifepath_number", Page.txtLifepathNumber, Page.txtLifepathNumberReport);
        await AssertReport("/v1/personality_number", body, "Personality Number", "personality_number", Page.txtPersonalityNumber,
            Page.txtPersonalityNumberReport);
        await AssertReport("/v1/expression_number", body, "Expression Number", "expression_number", Page.txtExpressionNumber,
            Page.txtExpressionNumberReport);
        await AssertReport("/v1/soul_urge_number", body, "Soul Urge Number", "soul_urge_number", Page.txtSoulUrgeNumber,
            Page.txtSoulUrgeNumberReport);
        await AssertReport("/v1/sub_conscious_self_number", body, "Subconscious Self Number", "subconscious_self_number",
            Page.txtSubconsciousSelfNumber, Page.txtSubconsciousSelfNumberReport);

        var challenges = await _services.Ask("/v1/challenge_numbers", body);
        Assert.Equal("Challenge Numbers: " + string.Join(", ", challenges["challenge_numbers"]!.Select(n => (int)n)), Page.txtChallengeNumbers!.Text);
        // The report is a list of groups: lines within a group are joined by one line break and
        // groups by a blank line. [["a","b"],["c"]] becomes tab-a, tab-b, an empty line, then
        // tab-c.
        Assert.Equal(string.Join("\n\n", challenges["report"]!.Select(g => string.Join("\n", g.Select(s => "\t" + s)))),
            Page.txtChallengeNumbersReport!.Text);

        // The daily endpoint names its fields day and name where the others use date and
        // full_name, so the shared body cannot be reused.
        var daily = await _services.Ask("/v1/numero_prediction/daily", "{\"day\":\"29\",\"month\":\"11\",\"year\":\"1987\",\"name\":\"José Zoë Łukasz\"}");
        Assert.Equal((string)daily["prediction"]!, Page.numeroPredictionText!.Text);
        Assert.Equal((string)daily["lucky_number"]!, Page.luckyNumberText!.Text);
        Assert.Equal((string)daily["lucky_color"]!, Page.luckyColorText!.Text);
        // A comma in the lucky number decides the plural: "3, 7" is headed Lucky Numbers, "7"
        // Lucky Number.
        Assert.Equal(((string)daily["lucky_number"]!).Contains(',') ? "Lucky Numbers" : "Lucky Number", Page.luckyNumberHeaderText!.Text);

        // A new calculation empties the previous answers, so this waits for fresh ones and not for
        // the text already on the page.
        var warm = UntilShown(Recalculate, AllEight);
        output.WriteLine($"Calculate to all eight answers shown: first {cold.TotalMilliseconds:F1} ms, again {warm.TotalMilliseconds:F1} ms");
    }

    [Fact]
    public void A_greek_name_is_counted_from_its_latin_spelling_and_the_page_names_it()
    {
        _page.Show();
        _page.Pick(29, 11, 1987);
        // AllEight does not look at the name note, so the wait has to ask for it as well.
        UntilShown(() => _page.Calculate("Σοφία"), () => AllEight() && Page.nameNoteText!.Text.Length > 0);
        Assert.Equal("Your name's numbers are counted from its Latin spelling, Sofía.", Page.nameNoteText!.Text);
        Assert.Equal("Life Path Number: 11", Page.txtLifepathNumber!.Text);
        Assert.Equal("Σοφία", Page.nameText!.Text);
    }

    [Fact]
    public void A_name_without_letters_to_count_gets_the_date_numbers_and_one_line_saying_why()
    {
        _page.Show();
        _page.Pick(29, 11, 1987);
        // AllEight would never hold here because the name's own reports stay empty. The wait
        // covers three answers that do arrive, and the note.
        UntilShown(() => _page.Calculate("李小龙"), () => Page.txtChallengeNumbersReport!.Text.Length > 0 &&
            Page.txtLifepathNumberReport!.Text.Length > 0 && Page.numeroPredictionText!.Text.Length > 0 && Page.nameNoteText!.Text.Length > 0);
        // Ten more frames give a late answer the chance to fill a label that must stay empty.
        _page.Host.Step(10);
        Assert.Equal("Life Path Number: 11", Page.txtLifepathNumber!.Text);
        Assert.Equal("Expression Number", Page.txtExpressionNumber!.Text);
        Assert.Equal("", Page.txtExpressionNumberReport!.Text);
        Assert.Equal("", Page.txtNumerologicalNumbers!.Text);
        Assert.StartsWith("Your name has no letters", Page.nameNoteText!.Text);
    }

    /// <summary>
    /// Types nothing, so the name and date already entered are used again. The frame between the
    /// presses lets the input panel return before its button is clicked.
    /// </summary>
    private void Recalculate()
    {
        _page.Host.Click(NumerologyPageFixture.Back);
        _page.Host.Step();
        _page.Host.Click(NumerologyPageFixture.CalculatePath);
    }

    /// <summary>
    /// Looks at reports and not at their headings, because a heading such as "Expression Number"
    /// has text even without an answer.
    /// </summary>
    private bool AllEight() =>
        new[]
        {
            Page.numeroPredictionText, Page.txtNumerologicalNumbers, Page.txtLifepathNumberReport, Page.txtPersonalityNumberReport,
            Page.txtExpressionNumberReport, Page.txtSoulUrgeNumberReport, Page.txtSubconsciousSelfNumberReport, Page.txtChallengeNumbersReport,
        }.All(l => l!.Text.Length > 0);

    // Frames run back to back until the condition holds; returns the wall time from the press.
    private TimeSpan UntilShown(Action calculate, Func<bool> shown) => LiveServices.StepUntil(_page.Host, shown, calculate);

    /// <summary>
    /// Asks the endpoint directly and expects the heading as "term: number" and the report as one
    /// tabbed line per string. A missing member or label throws and fails the test.
    /// </summary>
    private async Task AssertReport(string path, string body, string term, string member, Label? heading, Label? report)
    {
        var answer = await _services.Ask(path, body);
        Assert.Equal(term + ": " + (int)answer[member]!, heading!.Text);
        Assert.Equal(string.Join("\n", answer["report"]!.Select(s => "\t" + s)), report!.Text);
    }

}
