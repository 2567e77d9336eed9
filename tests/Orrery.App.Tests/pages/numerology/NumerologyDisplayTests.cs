/*
 * Feeds JSON answers to the numerology page and compares its labels with the exact text expected,
 * tabs and line breaks included. The constructor shows the page and starts a calculation for a
 * fixed name, so the requests are already waiting when a test begins. Each test then answers one
 * or two of them through Answer and reads the labels that the page filled. Labels ties a service
 * path to its heading and report, which lets one theory cover five kinds of number.
 */
using Orrery.App.Pages.Numerology;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Pages.Numerology;

/// Each answer's texts exactly as the page writes them, the answers arriving by HTTP after a
/// calculation: reports with their tabs and line breaks, challenge groups, the summary and the
/// lucky number's heading.
public sealed class NumerologyDisplayTests : IDisposable
{
    private readonly NumerologyPageFixture _page = new();

    public NumerologyDisplayTests()
    {
        _page.Show();
        _page.Calculate("Ada");
    }

    public void Dispose() => _page.Dispose();

    private NumerologyManager Page => _page.Page;

    /// <summary>
    /// Gives the JSON to one path and null for the rest. Tests that call this twice rely on the
    /// other requests still waiting after the first call.
    /// </summary>
    private void Answer(string path, string json) => _page.AnswerAll(p => p == path ? json : null);

    /// <summary>
    /// Strings are joined by a line break with none at the end, and a missing report reads like an
    /// empty one. The service path spells sub_conscious with an underscore, but the JSON key is
    /// subconscious; a mix-up would read as 0.
    /// </summary>
    [Theory]
    [InlineData("/v1/lifepath_number", "{\"lifepath_number\":7,\"report\":[\"A\"]}", "Life Path Number: 7", "\tA")]
    [InlineData("/v1/personality_number", "{\"personality_number\":11,\"report\":[\"A\",\"B\"]}", "Personality Number: 11", "\tA\n\tB")]
    [InlineData("/v1/expression_number", "{\"expression_number\":22,\"report\":[]}", "Expression Number: 22", "")]
    [InlineData("/v1/soul_urge_number", "{\"soul_urge_number\":4}", "Soul Urge Number: 4", "")]
    [InlineData("/v1/sub_conscious_self_number", "{\"subconscious_self_number\":9,\"report\":[\"A\",\"B\",\"C\"]}",
        "Subconscious Self Number: 9", "\tA\n\tB\n\tC")]
    [InlineData("/v1/lifepath_number", "{\"report\":[\"A\"]}", "Life Path Number: 0", "\tA")] // a missing number reads 0
    public void A_number_report_shows_its_heading_and_each_string_after_a_tab(string path, string json, string heading, string report)
    {
        Answer(path, json);
        var (headingLabel, reportLabel) = Labels(path);
        Assert.Equal(heading, headingLabel.Text);
        Assert.Equal(report, reportLabel.Text);
    }

    /// <summary>
    /// The heading goes by the count of numbers, not of groups: one number gives the singular, none
    /// or several the plural. An empty group still takes its place, so A, nothing, B has two
    /// blank-line joins in a row, which makes four line breaks.
    /// </summary>
    [Theory]
    [InlineData("{\"challenge_numbers\":[2,0,2],\"report\":[[\"A\",\"B\"],[\"C\"]]}", "Challenge Numbers: 2, 0, 2", "\tA\n\tB\n\n\tC")]
    [InlineData("{\"challenge_numbers\":[],\"report\":[]}", "Challenge Numbers: ", "")]
    [InlineData("{\"challenge_numbers\":[3],\"report\":[[\"A\"],[],[\"B\"]]}", "Challenge Number: 3", "\tA\n\n\n\n\tB")]
    [InlineData("{}", "Challenge Numbers: ", "")] // lists missing altogether read as empty
    public void The_challenge_report_joins_its_groups_with_a_blank_line(string json, string heading, string report)
    {
        Answer("/v1/challenge_numbers", json);
        Assert.Equal(heading, Page.txtChallengeNumbers!.Text);
        Assert.Equal(report, Page.txtChallengeNumbersReport!.Text);
    }

    /// <summary>
    /// Repeated challenge numbers are kept, as in 2, 0, 2. An empty list leaves the plural heading
    /// with its colon and space.
    /// </summary>
    [Theory]
    [InlineData("[2,0,2]", "Challenge Numbers: 2, 0, 2")]
    [InlineData("[4]", "Challenge Number: 4")]
    [InlineData("[]", "Challenge Numbers: ")]
    public void The_summary_is_six_lines_without_a_final_line_break(string challenges, string last)
    {
        // The challenges are inserted as a raw JSON array, so the test data must include the
        // brackets.
        Answer("/v1/numerological_numbers", "{\"lifepath_number\":11,\"personality_number\":6,\"expression_number\":5," +
            "\"soul_urge_number\":8,\"subconscious_self_number\":7,\"challenge_numbers\":" + challenges + "}");
        Assert.Equal("Life Path Number: 11\nPersonality Number: 6\nExpression Number: 5\nSoul Urge Number: 8\n" +
            "Subconscious Self Number: 7\n" + last, Page.txtNumerologicalNumbers!.Text);
    }

    /// <summary>
    /// What counts is the numbers between commas, not the digits: 11 is one number. A space after
    /// the comma makes no difference, and the value itself is shown as it came.
    /// </summary>
    [Theory]
    [InlineData("7", "Lucky Number")]
    [InlineData("11", "Lucky Number")]
    [InlineData("3, 7", "Lucky Numbers")]
    [InlineData("3,7,12", "Lucky Numbers")]
    public void The_lucky_number_heading_counts_the_numbers(string lucky, string heading)
    {
        Answer("/v1/numero_prediction/daily", "{\"prediction\":\"A good day.\",\"lucky_number\":\"" + lucky + "\",\"lucky_color\":\"Teal\"}");
        Assert.Equal("A good day.", Page.numeroPredictionText!.Text);
        Assert.Equal(lucky, Page.luckyNumberText!.Text);
        Assert.Equal("Teal", Page.luckyColorText!.Text);
        Assert.Equal(heading, Page.luckyNumberHeaderText!.Text);
    }

    [Fact]
    public void A_forecast_without_a_lucky_number_leaves_the_heading_and_an_unreadable_answer_leaves_everything()
    {
        // Set to the plural beforehand, so that a heading recalculated from the missing value as a
        // singular would be noticed.
        Page.luckyNumberHeaderText!.Text = "Lucky Numbers";
        Answer("/v1/numero_prediction/daily", "{\"prediction\":\"Quiet.\",\"lucky_color\":\"Blue\"}");
        Assert.Equal("Lucky Numbers", Page.luckyNumberHeaderText.Text);
        // The number itself is emptied although its heading stays, and the colour is still filled
        // in.
        Assert.Equal("", Page.luckyNumberText!.Text);
        Assert.Equal("Blue", Page.luckyColorText!.Text);

        Answer("/v1/lifepath_number", "not json");
        // The heading keeps its plain form without colon or number, unlike a readable answer with
        // no number, which shows 0.
        Assert.Equal("Life Path Number", Page.txtLifepathNumber!.Text);
    }

    [Fact]
    public void Headings_come_from_the_term_table_of_the_current_language()
    {
        // The language changes after the constructor's calculation but before any answer, so
        // headings must be looked up when an answer arrives.
        _page.App.Localization.SetLanguageAndCode("Español (España)", "es-ES", remember: false);
        Answer("/v1/lifepath_number", "{\"lifepath_number\":7,\"report\":[\"Seven.\"]}");
        Answer("/v1/numero_prediction/daily", "{\"prediction\":\"Day.\",\"lucky_number\":\"3, 8\",\"lucky_color\":\"Red\"}");
        Assert.Equal("Número del camino de vida: 7", Page.txtLifepathNumber!.Text);
        // Report text comes from the service and is shown untranslated; only the headings change.
        Assert.Equal("\tSeven.", Page.txtLifepathNumberReport!.Text);
        Assert.Equal("Números de la suerte", Page.luckyNumberHeaderText!.Text);
    }

    /// <summary>
    /// The last arm takes whatever is not listed above, so a new path needs its own arm or its test
    /// will read the subconscious self labels.
    /// </summary>
    private (Label Heading, Label Report) Labels(string path) => path switch
    {
        "/v1/lifepath_number" => (Page.txtLifepathNumber!, Page.txtLifepathNumberReport!),
        "/v1/personality_number" => (Page.txtPersonalityNumber!, Page.txtPersonalityNumberReport!),
        "/v1/expression_number" => (Page.txtExpressionNumber!, Page.txtExpressionNumberReport!),
        "/v1/soul_urge_number" => (Page.txtSoulUrgeNumber!, Page.txtSoulUrgeNumberReport!),
        _ => (Page.txtSubconsciousSelfNumber!, Page.txtSubconsciousSelfNumberReport!),
    };
}
