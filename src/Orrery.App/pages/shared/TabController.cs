using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared;

/// The strip of period tabs of a content page: one button per panel, the selected tab's button
/// not clickable and its caption in the active colour, every other caption white.
internal class TabController : Component
{
    public Button[] tabButtons = [];
    public Node[] tabPanels = [];
    public Color activeTabButtonTextColor = new(22 / 255f, 32 / 255f, 68 / 255f, 1f);

    /// Told the tab chosen by the user, after its panel shows.
    public event Action<int>? OnTabSelected;

    protected override void OnShown() => SetDefaults();

    /// Selects the first tab and binds every button to its own tab.
    public void SetDefaults()
    {
        for (var i = 0; i < tabButtons.Length; i++)
        {
            tabButtons[i].IsInteractable = true;
            Panel(i)?.Hide();
            PaintText(tabButtons[i], Color.White);
        }
        if (tabButtons.Length > 0)
        {
            tabButtons[0].IsInteractable = false;
            PaintText(tabButtons[0], activeTabButtonTextColor);
            Panel(0)?.Show();
        }
        for (var i = 0; i < tabButtons.Length; i++)
        {
            var index = i;
            tabButtons[i].Clicked.RemoveAll();
            tabButtons[i].Clicked.Add(() => SelectTab(index));
        }
    }

    public void SelectTab(int index)
    {
        for (var j = 0; j < tabButtons.Length; j++)
        {
            var isSelected = j == index;
            tabButtons[j].IsInteractable = !isSelected;
            if (isSelected) Panel(j)?.Show();
            else Panel(j)?.Hide();
            PaintText(tabButtons[j], isSelected ? activeTabButtonTextColor : Color.White);
        }
        OnTabSelected?.Invoke(index);
    }

    /// Colours the caption inside a button; a button without one is skipped.
    public void PaintText(Button button, Color color)
    {
        if (button.Node.GetComponentInChildren<Label>() is { } caption) caption.Color = color;
    }

    // A strip with fewer panels than buttons leaves the extra buttons without a panel.
    private Node? Panel(int index) => index < tabPanels.Length ? tabPanels[index] : null;
}
