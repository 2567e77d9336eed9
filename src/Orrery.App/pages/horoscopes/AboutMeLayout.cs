using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// The personal horoscope page; its first-time choice panels belong to the shell and are joined
/// to the page where the main scene is laid out. "For you" and the line on the sign's texts open
/// the today panel.
internal static class AboutMeLayout
{
    public static Node Build()
    {
        var page = new AboutMeManager();
        var root = HoroscopePageLayout.Build("AboutMePanel", page, out _);
        var today = root.GetComponentsInChildren<VerticalList>().Select(list => list.Node).First(node => node.Name == "TodayPanel");
        page.forYou = new ForYouSection();
        today.Children.Insert(0, ForYouLayout.Card(page.forYou));
        page.forYou.timeline = new TransitTimeline();
        today.Children.Insert(1, ForYouLayout.TimelineCard(page.forYou.timeline));
        page.forYou.skyWheel = new SkyWheel();
        today.Children.Insert(2, ForYouLayout.SkyWheelCard(page.forYou.skyWheel));
        today.Children.Insert(3, ForYouLayout.SignTextsNote(out page.forYou.signTextsNote));
        root.Children.Add(ForYouLayout.ReadingCard(page.forYou.timeline));
        root.AddComponent(page);
        return root;
    }
}
