/*
 * Checks where the period strip stands and how strong the backdrop is while the personal page
 * scrolls. The strip follows dateRangeInnerAnchor, which moves with the text, until that passes
 * dateRangeTopAnchor, where it stays. Tests set NormalizedPosition, from 1 at the start of the
 * text to 0 at its end, or drag, and then step frames before they read positions. The sign
 * requests are never answered, so labels hold only what a test writes.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Horoscopes;

/// The period strip follows its place in the scrolling block until it reaches the top of the page
/// and then stays there; the sign circle's backdrop shows more the nearer the strip is to the top.
public sealed class StickyStripTests : IDisposable
{
    private readonly HoroscopePageFixture _page = new();
    private readonly AboutMeManager _about;

    public StickyStripTests()
    {
        var root = _page.Add(AboutMeLayout.Build());
        _about = root.GetComponent<AboutMeManager>()!;
        _page.App.User.CurrentSign = "Leo";
        root.Show();
        // Long enough to leave room for scrolling; with a short text the strip could not reach the
        // top.
        var longText = string.Concat(Enumerable.Repeat("A long text that wraps over many lines of the card. ", 60));
        _about.tPrediction!.Text = longText;
        _page.Host.StepSeconds(1);
    }

    public void Dispose() => _page.Dispose();

    private float Y(Node? node) => node!.Transform.WorldPosition.Y;

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(0.97f, false)]
    [InlineData(0.6f, true)]
    [InlineData(0.0f, true)]
    public void The_strip_pins_at_the_top_anchor_and_the_backdrop_follows_its_distance(float position, bool isPinned)
    {
        // Taken before scrolling, while the text is at its start; the last check needs this
        // distance.
        var restDistance = Y(_about.dateRangeTopAnchor) - Y(_about.dateRangeInnerAnchor);
        _about.scrollViewRect!.NormalizedPosition = position;
        _page.Host.Step(2);
        var strip = _about.dateRangePanel!.Transform.WorldPosition;
        var anchor = (isPinned ? _about.dateRangeTopAnchor : _about.dateRangeInnerAnchor)!.Transform.WorldPosition;
        Assert.True(Vector2.Distance(anchor, strip) < 0.01f, $"strip at {strip}, expected {anchor}");
        var distance = Y(_about.dateRangeTopAnchor) - strip.Y;
        // Alpha grows as the gap closes: a gap of half MenuAnchorDistance gives 0.5, and a pinned
        // strip, with no gap, gives 1.
        Assert.Equal(1 - distance / AppStyle.MenuAnchorDistance, _about.effectsBackground!.Alpha, 4);
        var band = _about.dateRangePanel.Find("Band")!.GetComponent<Engine.Ui.Image>()!;
        Assert.Equal(isPinned ? 1f : 0f, band.Alpha, 3);
        if (isPinned) Assert.Equal(1f, _about.effectsBackground.Alpha, 4);
        if (position == 1f) Assert.Equal(1 - restDistance / AppStyle.MenuAnchorDistance, _about.effectsBackground.Alpha, 3);
    }

    [Fact]
    public void Dragging_the_text_up_pins_the_strip()
    {
        // Y grows upwards: the drag starts 400 below the centre and ends 300 above it.
        var below = _about.scrollViewRect!.Node.Transform.WorldCenter - new Vector2(0, 400);
        _page.Host.Drag(below, below + new Vector2(0, 700), frames: 12);
        _page.Host.Step(3);
        Assert.Equal(Y(_about.dateRangeTopAnchor), Y(_about.dateRangePanel), 2);
    }

    [Fact]
    public void Another_tab_opens_at_the_start_of_its_text_below_the_pinned_strip()
    {
        _about.twPrediction!.Text = string.Concat(Enumerable.Repeat("Tomorrow is another long text. ", 60));
        _about.scrollViewRect!.NormalizedPosition = 0.3f;
        _page.Host.Step(2);
        // Proves that the text is scrolled well past the pinning point, so the click has something
        // to bring back.
        Assert.True(Y(_about.dateRangeInnerAnchor) > Y(_about.dateRangeTopAnchor) + 100, "scrolled well past the strip");
        _page.Host.Click(_about.dateRangePanel!.GetComponent<App.Pages.Shared.TabController>()!.tabButtons[1].Node.ToString());
        _page.Host.Step(2);
        // Both anchors meet, so the new tab's text starts right under the strip, which stays
        // pinned.
        Assert.Equal(Y(_about.dateRangeTopAnchor), Y(_about.dateRangeInnerAnchor), 1);
        Assert.Equal(Y(_about.dateRangeTopAnchor), Y(_about.dateRangePanel), 1);
    }

    [Fact]
    public void Empty_cards_keep_a_placeholder_height_until_their_text_comes()
    {
        var card = _about.tHealth!;
        Assert.Equal("", card.Text);
        Assert.Equal(CardLayout.PlaceholderLines * AppStyle.Body * 1.3f, card.Node.Transform.Height, 1);
        card.Text = "Short.";
        _page.Host.Step(2);
        // The limit leaves out the factor 1.3 used above, so the filled card must be clearly lower
        // than the placeholder.
        Assert.True(card.Node.Transform.Height < CardLayout.PlaceholderLines * AppStyle.Body, "fits the text once filled");
    }
}
