/*
 * Builds the panels that hold a horoscope page's texts and stores their labels in the page, whose
 * answer handlers write to them later. Day makes a panel of seven cards for today and for
 * tomorrow, Single a panel of one headed card. HoroscopePageLayout adds the returned panels to the
 * scrolling content and passes the same array to the period strip.
 */
using Orrery.App.Pages.Shared;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// The five tab panels of a horoscope page (today, tomorrow, month, year, traits), filling the
/// page's label fields. Only the selected panel is shown; the content list skips the others.
internal static class HoroscopeTabsLayout
{
    public const string YearHeading = "Year Forecast";

    /// <summary>
    /// Position links each term to its icon and label, so reordering only this list would put texts
    /// under the wrong headings.
    /// </summary>
    private static readonly string[] AreaTerms = ["Health", "Profession", "Personal Life", "Emotions", "Travel", "Luck"];

    public static Node[] Build(SignHoroscopePage page)
    {
        var today = Day("TodayPanel", out var t);
        (page.tPrediction, page.tHealth, page.tProfession, page.tPersonalLife, page.tEmotions, page.tTravel, page.tLuck) =
            (t[0], t[1], t[2], t[3], t[4], t[5], t[6]);
        // SignHoroscopePage.DateOf matches panel names, so a renamed panel loses its own date.
        var tomorrow = Day("TomorrowPanel", out var tw);
        (page.twPrediction, page.twHealth, page.twProfession, page.twPersonalLife, page.twEmotions, page.twTravel, page.twLuck) =
            (tw[0], tw[1], tw[2], tw[3], tw[4], tw[5], tw[6]);
        var month = Single("MonthPanel", "", out page.mHeader, out page.mHealth);
        var year = Single("YearPanel", YearHeading, out page.yearHeader, out page.yearPrediction).Termed(YearHeading);
        var traits = Single("TraitsPanel", "", out page.traitsHeader, out page.traitsContent);
        // Same order as PeriodStripLayout's captions, whose buttons join this array in the
        // TabController.
        return [today, tomorrow, month, year, traits];
    }

    // The general prediction first, then the six areas of life.
    private static Node Day(string name, out Label[] labels)
    {
        var panel = CardLayout.Panel(name);
        labels = new Label[7];
        panel.Children.Add(CardLayout.TextCard("Prediction", out labels[0]));
        // Area 2, "Personal Life", names its card "PersonalLife" and fills labels[3], as labels[0]
        // holds the prediction.
        for (var area = 0; area < AreaTerms.Length; area++)
            panel.Children.Add(CardLayout.AreaCard(AreaTerms[area].Replace(" ", ""), HoroscopeArt.AreaIcon(area),
                AreaTerms[area], out labels[area + 1]).Termed(AreaTerms[area]));
        return panel;
    }

    private static Node Single(string name, string heading, out Label? header, out Label? body)
    {
        var panel = CardLayout.Panel(name);
        panel.Children.Add(CardLayout.HeadedCard("Card", heading, out var h, out var b));
        (header, body) = (h, b);
        return panel;
    }
}
