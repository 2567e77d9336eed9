using System.Numerics;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell;

/// Builds the root object of each page, placed in the page area between header and menu. A page
/// family replaces its builder here when it lays out its own page.
internal static class PageRoots
{
    public static Node AboutMe() => Pages.Horoscopes.AboutMeLayout.Build();
    public static Node Horoscopes() => Pages.Horoscopes.HoroscopesLayout.Build();
    public static Node Compatibility() => Titled("CompatibilityPanel", "Compatibility");
    public static Node Numerology() => Titled("NumerologyPanel", "Numerology");
    public static Node NatalChart() => Titled("NatalChartPanel", "Natal Chart");
    public static Node TarotCard() => Titled("TarotCardPanel", "Tarot Card");
    public static Node ChineseHoroscopes() => Titled("ChineseHoroscopesPanel", "Chinese Horoscopes");
    public static Node FirstSignChoice(Node? aboutMePanel) => FirstSignChoiceLayout.Build(aboutMePanel);

    public static Node Empty(string name) =>
        new(name) { Position = new Vector2(0, ShellStyle.PageCenterY), Size = new Vector2(1080, ShellStyle.PageHeight) };

    private static Node Titled(string name, string title)
    {
        var page = Empty(name);
        page.Children.Add(Widgets.Panel("Card", new Vector2(0, 0), new Vector2(960, 240), ShellStyle.Card, cornerRadius: 40));
        page.Children.Add(Widgets.Label("Title", new Vector2(0, 0), new Vector2(880, 90), title, ShellStyle.Title,
            Engine.Drawing.FontWeight.Bold, color: ShellStyle.Slate));
        return page;
    }
}
