using Orrery.Engine.Tree;

namespace Orrery.App.Pages.Horoscopes;

/// The personal horoscope page; its first-time choice panels belong to the shell and are joined
/// to the page where the main scene is laid out.
internal static class AboutMeLayout
{
    public static Node Build()
    {
        var page = new AboutMeManager();
        var root = HoroscopePageLayout.Build("AboutMePanel", page, out _);
        root.AddComponent(page);
        return root;
    }
}
