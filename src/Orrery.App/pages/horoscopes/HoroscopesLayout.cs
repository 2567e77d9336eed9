using Orrery.App.Shell;
using Orrery.Engine.Tree;

namespace Orrery.App.Pages.Horoscopes;

/// The horoscopes page for any sign, with its sign choice panel over the page.
internal static class HoroscopesLayout
{
    public static Node Build()
    {
        var page = new HoroscopesManager();
        var root = HoroscopePageLayout.Build("HoroscopePanel", page, out var tabs);
        page.tabController = tabs;
        page.datePickerPanel = root.Children.Add(PageRoots.Empty("DatePickerPanel"));
        page.datePickerPanel.Position = System.Numerics.Vector2.Zero;
        root.AddComponent(page);
        return root;
    }
}
