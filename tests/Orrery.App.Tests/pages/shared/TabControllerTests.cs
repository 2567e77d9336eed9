/*
 * Checks the tab strip on the horoscopes page, built whole and clicked through the host. The
 * constructor shows the page, hides the date picker panel that would cover the tabs and runs a
 * frame, so clicks can reach the buttons. Both tests then compare panels, buttons and captions by
 * index, as tabButtons[i] belongs to tabPanels[i].
 */
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.App.Tests.Pages.Horoscopes;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Pages.Shared;

/// The tab strip clicked through the real pointer path: one panel shown, its button not clickable
/// and its caption navy, the others white.
public sealed class TabControllerTests : IDisposable
{
    private readonly HoroscopePageFixture _page = new();
    private readonly TabController _tabs;

    public TabControllerTests()
    {
        var root = _page.Add(HoroscopesLayout.Build());
        _tabs = root.GetComponent<HoroscopesManager>()!.tabController!;
        root.Show();
        // As after a choice on the page's wheel, which covers the page until then.
        root.GetComponent<HoroscopesManager>()!.datePickerPanel!.Hide();
        _page.Host.Step();
    }

    public void Dispose() => _page.Dispose();

    private Color Caption(int i) => _tabs.tabButtons[i].Node.GetComponentInChildren<Label>()!.Color;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Clicking_a_tab_shows_only_its_panel(int index)
    {
        _page.Host.Click(_tabs.tabButtons[index].Node.ToString());
        for (var j = 0; j < _tabs.tabButtons.Length; j++)
        {
            // Reads as (j == index) == shown, so it fails both when the chosen panel is hidden and
            // when another one is visible.
            Assert.True(j == index == _tabs.tabPanels[j].IsShownInTree, $"panel {j} after clicking {index}");
            Assert.Equal(j != index, _tabs.tabButtons[j].IsInteractable);
            Assert.Equal(j == index ? _tabs.activeTabButtonTextColor : Color.White, Caption(j));
        }
    }

    [Fact]
    public void Showing_the_strip_again_selects_the_first_tab()
    {
        // Leaves the first tab beforehand; otherwise finding it selected after the hide and show
        // would prove nothing.
        _page.Host.Click(_tabs.tabButtons[2].Node.ToString());
        _tabs.Node.Hide();
        _tabs.Node.Show();
        Assert.True(_tabs.tabPanels[0].IsShownInTree);
        Assert.False(_tabs.tabButtons[0].IsInteractable);
        // The colour is written out here, where the click test compares with the controller's own
        // field, so a changed field value is caught.
        Assert.Equal(new Color(22 / 255f, 32 / 255f, 68 / 255f), Caption(0));
        Assert.Equal(Color.White, Caption(2));
        Assert.Single(Enumerable.Range(0, 5), i => _tabs.tabPanels[i].IsShownInTree);
    }
}
