/*
 * Checks how the numerology page looks and moves, as opposed to what it asks or answers. Each test
 * gets its own fixture, shows the page, acts through clicks, scroll positions or elapsed time, and
 * steps frames before reading colours and world positions. The steps matter, since the page is
 * only read after it has had frames to react. In the scroll tests a normalized position of 1 is
 * the top of the content and a larger world Y is higher on screen.
 */
using Orrery.App.Core;
using Orrery.App.Pages.Numerology;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Numerology;

/// The sex buttons, the painting of the forecast labels, and the sticky panel with its backdrop.
public sealed class NumerologyPageBehaviourTests : IDisposable
{
    private const string Male = NumerologyPageFixture.Input + "MaleButton";
    private const string Female = NumerologyPageFixture.Input + "FemaleButton";
    /// <summary>
    /// The channels are 159, 113 and 70 divided by 255.
    /// </summary>
    private static readonly Color Bronze = new(0.62352943f, 0.44313726f, 0.27450982f, 1f);

    private readonly NumerologyPageFixture _page = new();

    public void Dispose() => _page.Dispose();

    private NumerologyManager Page => _page.Page;

    [Fact]
    public void The_chosen_sex_is_bronze_and_cannot_be_pressed_the_other_white_and_pressable()
    {
        _page.Show();
        AssertChosen(male: true);
        // Male is already chosen and its button is not interactable, so this click must change
        // nothing.
        _page.Host.Click(Male);
        _page.Host.Step();
        AssertChosen(male: true);

        _page.Host.Click(Female);
        _page.Host.Step();
        AssertChosen(male: false);
        _page.Host.Click(Female);
        _page.Host.Step();
        AssertChosen(male: false);

        _page.Host.Click(Male);
        _page.Host.Step();
        AssertChosen(male: true);
        Assert.Empty(_page.Requests);
    }

    /// <summary>
    /// Checks both sides at once: image and text share a colour, and only the button of the sex not
    /// chosen can be pressed.
    /// </summary>
    private void AssertChosen(bool male)
    {
        Assert.Equal(male ? Bronze : Color.White, Page.maleImage!.Color);
        Assert.Equal(male ? Bronze : Color.White, Page.maleText!.Color);
        Assert.Equal(male ? Color.White : Bronze, Page.femaleImage!.Color);
        Assert.Equal(male ? Color.White : Bronze, Page.femaleText!.Color);
        Assert.Equal(!male, Page.maleButton!.IsInteractable);
        Assert.Equal(male, Page.femaleButton!.IsInteractable);
    }

    [Fact]
    public void The_forecast_labels_start_white_and_end_nine_tenths_of_the_way_to_the_little_letters_colour()
    {
        var others = new[] { Page.txtNumerologicalNumbers!, Page.txtLifepathNumberReport! };
        // Colours are taken before the page is shown, so the last assertion can prove that the
        // painting leaves these labels alone.
        var before = others.Select(l => l.Color).ToArray();
        _page.Show();
        var painted = new[] { Page.numeroPredictionText!, Page.luckyNumberText!, Page.luckyColorText! };
        Assert.All(painted, l => Assert.Equal(Color.White, l.Color));
        // The labels are still white after 0.7 seconds and must have reached their end colour two
        // seconds later.
        _page.Host.StepSeconds(0.7);
        Assert.All(painted, l => Assert.Equal(Color.White, l.Color));
        _page.Host.StepSeconds(2);
        // Nine float additions of 0.1 land slightly above 0.9f, so the sum is built step by step
        // to compare with the same rounding.
        var t = 0f;
        for (var step = 0; step < 9; step++) t += 0.1f;
        var end = Color.Lerp(Color.White, AppStyle.LittleLettersColor, t);
        Assert.All(painted, l => Assert.Equal(end, l.Color));
        Assert.Equal(before, others.Select(l => l.Color));
    }

    [Fact]
    public void The_input_panel_follows_its_anchor_while_the_page_scrolls_and_stops_at_the_top()
    {
        _page.Show();
        // At the bottom of the content the inner anchor may have risen past the top anchor. The
        // panel takes the lower of the two, which is what stops it at the top.
        Page.scrollViewRect!.NormalizedPosition = 0f;
        _page.Host.Step(2);
        Assert.Equal(MathF.Min(Y(Page.dateRangeInnerAnchor), Y(Page.dateRangeTopAnchor)), Y(Page.dateRangePanel), 0.01f);
        Page.scrollViewRect.NormalizedPosition = 1f;
        _page.Host.Step(2);
        Assert.Equal(Y(Page.dateRangeInnerAnchor), Y(Page.dateRangePanel), 0.01f);
        Assert.True(Y(Page.dateRangePanel) < Y(Page.dateRangeTopAnchor));
        // The anchor takes the height of the panel it stands in for: the input height here, the
        // header height once results show.
        Assert.Equal(NumerologyInputLayout.Height, Page.dateRangeInnerAnchor!.Size.Y);
    }

    [Fact]
    public void The_result_header_scrolls_with_the_results_then_pins_at_the_top_with_the_backdrop_opaque()
    {
        _page.Show();
        _page.Calculate("Ada");
        // The report is repeated 200 times to make the results long enough for the header's anchor
        // to scroll past the top.
        _page.AnswerAll(_ => "{\"report\":[\"" + string.Concat(Enumerable.Repeat("A long report that wraps. ", 200)) + "\"]}");
        _page.Host.Step(2);
        Assert.Equal(NumerologyResultsLayout.HeaderHeight, Page.dateRangeInnerAnchor!.Size.Y);
        Assert.Equal(Y(Page.dateRangeInnerAnchor), Y(Page.dateRangePanel), 0.01f);
        Assert.True(Y(Page.dateRangePanel) < Y(Page.dateRangeTopAnchor));
        Page.scrollViewRect!.NormalizedPosition = 1f;
        _page.Host.Step(2);
        Assert.Equal(NumerologyLayout.RestAlpha, Page.effectsBackground!.Alpha, 3);

        // Halfway down, the inner anchor is above the top anchor, so the panel must sit exactly on
        // the latter and the backdrop be fully opaque.
        Page.scrollViewRect.NormalizedPosition = 0.5f;
        _page.Host.Step(2);
        Assert.True(Y(Page.dateRangeInnerAnchor) > Y(Page.dateRangeTopAnchor));
        Assert.Equal(Page.dateRangeTopAnchor!.Transform.WorldPosition, Page.dateRangePanel!.Transform.WorldPosition);
        Assert.Equal(1f, Page.effectsBackground.Alpha);
    }

    private static float Y(Node? node) => node!.Transform.WorldPosition.Y;
}
