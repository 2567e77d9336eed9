using System.Numerics;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Start;

/// Builds the root object of each page, placed in the page area between header and menu. A page
/// family replaces its builder here when it lays out its own page.
internal static class PageRoots
{
    public static Node AboutMe() => Pages.Horoscopes.AboutMeLayout.Build();
    public static Node Horoscopes() => Pages.Horoscopes.HoroscopesLayout.Build();
    public static Node Compatibility() => Pages.Compatibility.CompatibilityLayout.Build();
    public static Node Numerology() => Pages.Numerology.NumerologyLayout.Build();
    public static Node NatalChart() => Pages.Natal.NatalChartLayout.Build();
    public static Node TarotCard() => Pages.Tarot.TarotPageLayout.Build();
    public static Node ChineseHoroscopes() => Pages.Chinese.ChineseHoroscopesLayout.Build();
    public static Node FirstSignChoice(Node? aboutMePanel) => FirstSignChoiceLayout.Build(aboutMePanel);

    // A light card with the page's icon in bronze over its title, until the page is laid out.
    private static Node Titled(string name, string title, Picture icon)
    {
        var page = PageRoot.Empty(name);
        page.Children.Add(Widgets.Panel("Card", new Vector2(0, 0), new Vector2(960, 360), AppStyle.Card, cornerRadius: 40));
        var picture = page.Children.Add(Widgets.Picture("Icon", new Vector2(0, 60), new Vector2(120, 120), icon));
        picture.GetComponent<Image>()!.Color = AppStyle.Bronze;
        page.Children.Add(Widgets.Label("Title", new Vector2(0, -75), new Vector2(880, 90), title, AppStyle.Title,
            FontWeight.Bold, color: AppStyle.Slate));
        return page;
    }
}
