using Orrery.App.Tests.Pages.Shared;
using System.Numerics;
using Newtonsoft.Json.Linq;
using Orrery.App.Pages.Natal;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Pages.Compatibility;

/// The detailed love report: two birth forms, one request with both births, the paragraphs joined.
public sealed class LoveReportTests : IDisposable
{
    private const string Path = "/v1/love_compatibility_report/tropical";
    private readonly CompatibilityScene _scene = new();

    public LoveReportTests()
    {
        _scene.Page.scrollViewRect!.NormalizedPosition = 0;
        _scene.Page.datePickerPanel!.Hide();
        _scene.Host.Step();
        _scene.Host.Click(CompatibilityScene.SignPage + "ScrollView/Content/DetailedReportButton");
        _scene.Host.Step();
    }

    public void Dispose() => _scene.Dispose();

    private bool Shows(string view) => _scene.Host.Get(view.TrimEnd('/')).IsShownInTree;

    private string ViewShown() =>
        Shows(CompatibilityScene.Form1) ? "FORM 1" : Shows(CompatibilityScene.Form2) ? "FORM 2"
        : Shows(CompatibilityScene.Report + "ReportPanel") ? "REPORT" : Shows(CompatibilityScene.SignPage) ? "SIGN PAGE" : "none";

    private void Fill(string form, int day, string month, int year, string hour, string minute, string place, float lat, float lng, string zone) =>
        _scene.FillForm(form, day, month, year, hour, minute, place, lat, lng, zone);

    private void SubmitBoth() => _scene.SubmitBothForms();

    private void AnswerReport(params string[] paragraphs)
    {
        var held = _scene.App.Http.Pending.Last(r => r.Url.EndsWith(Path));
        _scene.App.Http.Answer(held, new JObject { ["love_report"] = new JArray(paragraphs) }.ToString());
        _scene.App.Deliver();
    }

    [Fact]
    public void The_captions_of_both_forms_keep_their_size_and_clear_their_buttons_rounded_ends()
    {
        Fill(CompatibilityScene.Form1, 15, "Jul", 1990, "10", "30", "Paris", 48.85f, 2.35f, "Europe/Paris");
        _scene.Host.Click(CompatibilityScene.Form1 + "NextButton");
        _scene.Host.Step();
        Assert.Equal("FORM 2", ViewShown());
        foreach (var (form, caption) in new[] { (CompatibilityScene.Form1, "NEXT"), (CompatibilityScene.Form2, "SHOW REPORT") })
        {
            var button = _scene.Host.Get(form + "NextButton");
            var label = _scene.Host.Get(form + "NextButton/Text").GetComponent<Label>()!;
            Assert.Equal(caption, label.Text);
            Assert.Equal(44, label.FontSize);
            Assert.InRange(_scene.Host.Loop.Text.MeasureWidth(caption, label.FontSize, label.Weight), 0, button.Size.X - 120);
        }
    }

    [Fact]
    public void An_incomplete_first_form_stays_and_a_complete_one_leads_to_the_second()
    {
        Assert.Equal("FORM 1", ViewShown());
        _scene.Host.Click(CompatibilityScene.Form1 + "NextButton");
        Assert.Equal("FORM 1", ViewShown());
        Fill(CompatibilityScene.Form1, 15, "Jul", 1990, "10", "30", "Paris", 48.85f, 2.35f, "Europe/Paris");
        _scene.Host.Click(CompatibilityScene.Form1 + "NextButton");
        Assert.Equal("FORM 2", ViewShown());
        Assert.Empty(_scene.AstrologyRequests);
    }

    [Fact]
    public void The_second_form_sends_both_births_in_order_with_their_offsets_at_birth_and_shows_the_placeholder()
    {
        SubmitBoth();
        Assert.Equal("REPORT", ViewShown());
        var request = Assert.Single(_scene.AstrologyRequests, r => r.Url.EndsWith(Path));
        var body = JObject.Parse(request.BodyText);
        Assert.Equal(
            ["p_day", "p_month", "p_year", "p_hour", "p_min", "p_lat", "p_lon", "p_tzone",
             "s_day", "s_month", "s_year", "s_hour", "s_min", "s_lat", "s_lon", "s_tzone",
             "house_system", "orbs", "minor_aspects", "lilith"],
            body.Properties().Select(p => p.Name));
        Assert.Equal(["15", "7", "1990", "10", "30", "48.85", "2.35", "2"], body.Properties().Take(8).Select(p => (string)p.Value!));
        Assert.Equal(["3", "1", "1988", "7", "5", "22.57", "88.36", "5.5"], body.Properties().Skip(8).Take(8).Select(p => (string)p.Value!));
        Assert.Equal(["placidus", "standard", "false", "false"], body.Properties().Skip(16).Select(p => (string)p.Value!));
        Assert.Equal(new string('\n', 16), _scene.Love.txtReport!.Text);
    }

    [Theory]
    [InlineData(new[] { "Only one." }, "Only one.")]
    [InlineData(new[] { "A", "B", "C" }, "A\n\nB\n\nC")]
    [InlineData(new string[0], FailureLines.CouldNotLoad)]    // a report without paragraphs is no report
    public void The_paragraphs_are_joined_by_blank_lines_with_nothing_after_the_last(string[] paragraphs, string shown)
    {
        SubmitBoth();
        AnswerReport(paragraphs);
        Assert.Equal(shown, _scene.Love.txtReport!.Text);
    }

    [Fact]
    public void Submitting_again_sends_a_second_request_and_the_placeholder_replaces_the_first_report()
    {
        SubmitBoth();
        AnswerReport("First.");
        _scene.PressBack();
        Assert.Equal("FORM 2", ViewShown());
        _scene.Host.Click(CompatibilityScene.Form2 + "NextButton");
        _scene.App.Deliver();
        Assert.Equal(2, _scene.AstrologyRequests.Count(r => r.Url.EndsWith(Path)));
        Assert.Equal(new string('\n', 16), _scene.Love.txtReport!.Text);
        AnswerReport("Second.");
        Assert.Equal("Second.", _scene.Love.txtReport.Text);
    }

    [Fact]
    public void The_back_button_leads_one_view_back_each_time_down_to_the_sign_page()
    {
        SubmitBoth();
        var views = new List<string> { ViewShown() };
        for (var i = 0; i < 3; i++)
        {
            _scene.PressBack();
            views.Add(ViewShown());
        }
        Assert.Equal(["REPORT", "FORM 2", "FORM 1", "SIGN PAGE"], views);
        Assert.False(_scene.Back.IsShownInTree);
    }

    [Fact]
    public void Forms_keep_their_entries_when_the_section_is_opened_again()
    {
        Fill(CompatibilityScene.Form1, 15, "Jul", 1990, "10", "30", "Paris", 48.85f, 2.35f, "Europe/Paris");
        _scene.Root.Hide();
        _scene.Root.Show();
        _scene.Main.OpenDetailedLoveCompatibilityReport();
        _scene.Host.Step();
        Assert.Equal("FORM 1", ViewShown());
        Assert.Equal("10", _scene.Love.birthDetailFormPerson1!.hoursInput!.Text);
        Assert.Equal(Vector2.Zero, _scene.Love.Node.Position);
    }
}
