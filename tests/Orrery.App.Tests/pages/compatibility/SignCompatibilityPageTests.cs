using Orrery.App.Tests.Pages.Shared;
using Orrery.App.Core;

namespace Orrery.App.Tests.Pages.Compatibility;

/// The sign compatibility page: a partner chosen on the wheel, the pair's report, the counting percentage.
public sealed class SignCompatibilityPageTests : IDisposable
{
    private readonly CompatibilityScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private void Answer(int percentage, string yours = "aries", string partner = "leo")
    {
        _scene.App.Http.Answer(_scene.App.Http.Pending.Last(), CompatibilityScene.Answer(yours, partner, percentage));
        _scene.App.Deliver(1);
    }

    // The percentages shown from the frame the answer arrived on, until the count settles.
    private List<string> CountFrames()
    {
        var shown = new List<string> { _scene.Page.compatibilityPercentage!.Text };
        for (var frame = 0; frame < 20 && _scene.Page.currentCompatibility != _scene.Page.targetCompatibility; frame++)
        {
            _scene.Host.Step();
            shown.Add(_scene.Page.compatibilityPercentage!.Text);
        }
        return shown;
    }

    [Fact]
    public void A_choice_sends_the_pair_with_the_services_fixed_body_and_cross_fades_the_partner()
    {
        _scene.Choose("Leo");
        var request = Assert.Single(_scene.AstrologyRequests);
        Assert.EndsWith("/v1/zodiac_compatibility/Aries/Leo", request.Url);
        Assert.Equal("""{"day":"1","month":"12","year":"2020","name":"Zodiac"}""", request.BodyText);
        Assert.False(_scene.Page.datePickerPanel!.IsShownInTree && _scene.Page.pickCompatibilitySign!.Node.IsShownInTree);
        _scene.Host.Step(120);
        Assert.Equal("LEO", _scene.Page.compatibilityNameText!.Text);
        Assert.Same(TestSigns.Catalogue.GetSign("Leo")!.SignSprite, _scene.Page.compatibilityImage!.Picture);
    }

    [Theory]
    [InlineData(80, "24% 40% 52% 60% 66% 70% 73% 80%")]
    [InlineData(100, "30% 51% 65% 75% 82% 87% 90% 93% 100%")]
    [InlineData(3, "3%")]
    public void The_percentage_counts_up_frame_by_frame(int target, string frames)
    {
        _scene.Choose("Leo");
        Answer(target);
        Assert.Equal(frames.Split(' '), CountFrames());
        _scene.Host.Step(3);
        Assert.Equal(target + "%", _scene.Page.compatibilityPercentage!.Text);
    }

    [Theory]
    [InlineData("aries", "leo", "Aries + Leo")]
    [InlineData("sagittarius", "cAPRICORN", "Sagittarius + CAPRICORN")]
    public void The_header_names_both_signs_with_their_first_letters_upper_cased(string yours, string partner, string header)
    {
        _scene.Choose("Leo");
        Answer(50, yours, partner);
        Assert.Equal(header, _scene.Page.headerText!.Text);
        Assert.Equal("A fine match.", _scene.Page.compatibilityText!.Text);
    }

    [Theory]
    [InlineData("", 503)]
    [InlineData("{}", 200)]
    [InlineData("{\"compatibility_report\":null,\"compatibility_percentage\":\"x\"}", 200)]
    public void A_failed_or_unreadable_report_shows_its_failure_line_and_try_again_asks_for_the_same_pair(string body, int status)
    {
        _scene.Choose("Virgo");
        Answer(80, partner: "virgo");
        _scene.Host.Step(30);
        _scene.PressBack();
        _scene.Choose("Leo");
        _scene.App.Http.Answer(_scene.App.Http.Pending.Last(), body, status);
        _scene.App.Deliver(1);
        _scene.Host.Step(120);
        Assert.True(FailureLines.IsShown(_scene.Page.compatibilityText), _scene.Page.compatibilityText!.Text);
        Assert.False(_scene.Page.compatibilityPercentage!.Node.IsShownSelf, "the earlier pair's 80% is not left over the failure");

        FailureLines.PressTryAgain(_scene.Host, _scene.Page.compatibilityText!);
        Assert.Equal(3, _scene.AstrologyRequests.Count);
        Assert.EndsWith("/v1/zodiac_compatibility/Aries/Leo", _scene.AstrologyRequests[^1].Url);
        Answer(50);
        Assert.Equal("A fine match.", _scene.Page.compatibilityText!.Text);
        Assert.False(FailureLines.IsShown(_scene.Page.compatibilityText));
        Assert.True(_scene.Page.compatibilityPercentage!.Node.IsShownSelf);
    }

    [Fact]
    public void Leaving_during_the_count_stops_it_and_coming_back_shows_the_wheel_again()
    {
        _scene.Choose("Leo");
        Answer(80);
        _scene.Host.Step();
        Assert.Equal("40%", _scene.Page.compatibilityPercentage!.Text);
        _scene.Root.Hide();
        _scene.Host.Step(5);
        _scene.Root.Show();
        _scene.Host.Step(5);
        Assert.Equal("40%", _scene.Page.compatibilityPercentage.Text);
        Assert.True(_scene.Page.pickCompatibilitySign!.Node.IsShownInTree);
    }

    [Fact]
    public void An_answer_to_an_earlier_choice_arriving_last_is_dropped()
    {
        _scene.Choose("Leo");
        _scene.PressBack();
        _scene.Choose("Virgo");
        var (leo, virgo) = (_scene.App.Http.Pending[0], _scene.App.Http.Pending[1]);
        _scene.App.Http.Answer(virgo, CompatibilityScene.Answer("aries", "virgo", 60));
        _scene.App.Http.Answer(leo, CompatibilityScene.Answer("aries", "leo", 90));
        _scene.App.Deliver();
        Assert.Equal("Aries + Virgo", _scene.Page.headerText!.Text);
        Assert.Equal(60, _scene.Page.targetCompatibility);
    }

    [Fact]
    public void A_failed_request_leaves_none_of_the_earlier_pairs_header_text_or_percentage()
    {
        _scene.Choose("Leo");
        Answer(80);
        _scene.Host.Step(10);
        _scene.PressBack();
        _scene.Choose("Virgo");
        _scene.App.Http.Answer(_scene.App.Http.Pending.Last(), "{\"status\":false,\"msg\":\"down\"}", 500);
        _scene.App.Deliver();
        Assert.Equal("", _scene.Page.headerText!.Text);
        Assert.False(_scene.Page.compatibilityPercentage!.Node.IsShownSelf);
        Assert.True(FailureLines.IsShown(_scene.Page.compatibilityText));
    }

    [Fact]
    public void Back_from_the_love_reports_first_form_returns_to_the_result_the_user_came_from()
    {
        _scene.Choose("Scorpio");
        _scene.App.Http.Answer(_scene.App.Http.Pending.Last(), CompatibilityScene.Answer("pisces", "scorpio", 88, "Deep waters."));
        _scene.App.Deliver();
        _scene.Host.Step(30);
        _scene.Host.Click(CompatibilityScene.SignPage + "ScrollView/Content/DetailedReportButton");
        _scene.Host.Step();
        Assert.True(_scene.Host.Get(CompatibilityScene.Form1.TrimEnd('/')).IsShownInTree);

        _scene.PressBack();
        _scene.Host.Step(3);
        Assert.False(_scene.Page.datePickerPanel!.IsShownInTree);
        Assert.Equal(("Pisces + Scorpio", "88%", "Deep waters."),
            (_scene.Page.headerText!.Text, _scene.Page.compatibilityPercentage!.Text, _scene.Page.compatibilityText!.Text));
        Assert.True(_scene.Back.IsShownInTree);

        // one step further back is the partner wheel, as from the result itself
        _scene.PressBack();
        _scene.Host.Step();
        Assert.True(_scene.Page.pickCompatibilitySign!.Node.IsShownInTree);
        Assert.False(_scene.Back.IsShownInTree);
    }
}

/// The user's own sign beside the partner's, and which page the section opens on.
public sealed class CompatibilitySectionTests
{
    [Theory]
    [InlineData("Leo", "LEO")]
    [InlineData("", "")]
    [InlineData("Ophiuchus", "")]
    public void The_own_circle_shows_the_stored_sign_or_keeps_what_it_showed(string stored, string shown)
    {
        using var scene = new CompatibilityScene(storedSign: stored);
        var circle = scene.Host.Get<Orrery.App.Pages.Compatibility.CompatibilitySignCircle>(
            CompatibilityScene.SignPage + "ScrollView/Content/SignCircles/CompatibilitySignCircle");
        Assert.Equal(shown, circle.currentSignNameText!.Text);
    }

    [Fact]
    public void The_section_always_opens_on_the_sign_page_and_the_report_on_its_first_form()
    {
        using var scene = new CompatibilityScene();
        scene.Main.OpenDetailedLoveCompatibilityReport();
        scene.Host.Step();
        Assert.False(scene.Page.Node.IsShownInTree);
        Assert.True(scene.Love.birthDetailFormPerson1!.Node.IsShownInTree);
        scene.Root.Hide();
        scene.Root.Show();
        scene.Host.Step();
        Assert.True(scene.Page.Node.IsShownInTree);
        Assert.False(scene.Love.Node.IsShownInTree);
    }
}
