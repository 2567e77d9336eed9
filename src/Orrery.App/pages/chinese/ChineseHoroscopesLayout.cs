/*
 * Assembles the page's node tree and wires its parts to one ChineseHoroscopesManager, which is
 * created first so that each builder can store its labels and nodes on it. Build fills the
 * scrolling content, then pins the strip over it, then covers both with the birth form. Strip
 * reads the scroll view and top anchor from the manager while it is being built, so it has to come
 * after the calls that set up scrolling and anchors. At run time HeaderBand and SectionJump drive
 * the strip each frame, and the manager fills the labels.
 */
using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Chinese;

/// Builds the Chinese horoscope page in the page area: the scrolling block (title and birth date,
/// the strip's inner anchor, the animal, report and forecast cards), the sticky strip over it, and
/// the birth date form on an opaque sky over everything. No behaviour: the manager owns that.
internal static class ChineseHoroscopesLayout
{
    public const float StripHeight = 104;
    public const float StripWidth = 1010;
    private const float ContentTop = 10;
    private const float IntroHeight = 150;
    private const float Spacing = 28;
    private static readonly float TopAnchorY = ScrollingPageLayout.StripTopAnchorY(StripHeight);
    /// <summary>
    /// Worked out from the same top, intro height and spacing that Build and Intro lay out with, so
    /// changing one of those constants moves the anchor along with the content.
    /// </summary>
    private static readonly float InnerAnchorY = ScrollingPageLayout.StripInnerAnchorY(StripHeight, ContentTop, IntroHeight, Spacing);
    private const string FormHint =
        "The animal of the Chinese year you were born in; that year begins at the Chinese New Year, in January or February.";
    /// <summary>
    /// Captions in the order of the cards array in Build: button i jumps to card i, so the two must
    /// change together.
    /// </summary>
    private static readonly string[] Sections = ["Animal", "Nature", "Year forecast"];

    public static Node Build()
    {
        var page = new ChineseHoroscopesManager();
        var root = PageRoot.Empty("ChineseHoroscopesPanel");
        page.scrollViewRect = ScrollingPageLayout.Scroll(root, Spacing, ContentTop, out var content);
        content.Children.Add(Intro(page));
        ScrollingPageLayout.InnerAnchor(page, content, InnerAnchorY, new Vector2(StripWidth, StripHeight));
        Node[] cards = [ChineseCardsLayout.AnimalCard(page), ChineseCardsLayout.ReportCard(page), ChineseCardsLayout.ForecastCard(page)];
        foreach (var card in cards) content.Children.Add(card);

        ScrollingPageLayout.TopAnchor(root, page, TopAnchorY);
        ScrollingPageLayout.Pin(root, page, Strip(page, cards), InnerAnchorY);
        // Added after the scroll and the strip so that it lies over both.
        root.Children.Add(BirthForm(page, root));
        root.AddComponent(page);
        return root;
    }

    private static Node Intro(ChineseHoroscopesManager page)
    {
        var intro = new Node("Intro") { Size = new Vector2(AppStyle.CanvasWidth, IntroHeight) };
        intro.Children.Add(Widgets.Label("Title", new Vector2(0, 34), new Vector2(980, 76), "Your Chinese zodiac",
            AppStyle.Title, FontWeight.Bold, color: AppStyle.Starlight)).Termed("Your Chinese zodiac");
        // Starts empty; the manager's CallAPI writes the date line.
        page.birthDateText = intro.Children.Add(Widgets.Label("BirthDate", new Vector2(0, -38), new Vector2(980, 56), "", AppStyle.Body,
            color: AppStyle.BronzeLight)).GetComponent<Label>();
        return intro;
    }

    // A navy bar of three buttons that bring the animal, the report or the forecast under the strip.
    private static Node Strip(ChineseHoroscopesManager page, Node[] cards)
    {
        var strip = new Node("DateRangePanel") { Size = new Vector2(StripWidth, StripHeight) };
        var band = StripLayout.Band(strip, new Vector2(0, 3), new Vector2(AppStyle.CanvasWidth, StripHeight + 22));
        strip.AddComponent(new HeaderBand { band = band, strip = strip, topAnchor = page.dateRangeTopAnchor });
        StripLayout.Bar(strip, new Vector2(StripWidth, StripHeight), 0.94f);
        // A jump leaves the section's top 144 below the top of the view: the strip's 104 and 40
        // more.
        var jump = strip.AddComponent(new SectionJump { scrollView = page.scrollViewRect, sections = cards, stripRoom = StripHeight + 40 });
        // Leaves 12 at each end: (1010 - 24) / 3 is about 328.7, so the pills centre near -328.7,
        // 0 and 328.7, with gaps of 10 between them.
        var slot = (StripWidth - 24) / Sections.Length;
        jump.buttons = new Button[Sections.Length];
        for (var i = 0; i < Sections.Length; i++)
        {
            // The click handler needs its own copy: it would otherwise see i after the loop, 3,
            // which JumpTo ignores as out of range.
            var index = i;
            var button = StripLayout.Pill(strip, Sections[i].Replace(' ', '_') + "Button", new Vector2(-StripWidth / 2 + 12 + slot * (i + 0.5f), 0),
                new Vector2(slot - 10, StripHeight - 24), Sections[i], AppStyle.Starlight, 32, () => jump.JumpTo(index));
            button.Node.Termed(Sections[i]);
            // SectionJump disables the button of the section in view, so the disabled colour is
            // what lights it.
            button.DisabledColor = Color.White;
            jump.buttons[i] = button;
        }
        return strip;
    }

    // The form on an opaque sky over the page: the last profile stays underneath, out of sight.
    private static Node BirthForm(ChineseHoroscopesManager page, Node root)
    {
        var panel = Widgets.Picture("BirthDetailForm", Vector2.Zero, new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight),
            PageArt.ChoiceSky);
        SkyCoverLayout.AddStars(panel);
        var form = BirthFormLayout.BuildChinese(panel, new BirthFormSetup
        {
            Title = "Your birth date", DependPanel = root,
        });
        panel.Termed("Your birth date");
        panel.Children.Add(Widgets.Label("Hint", new Vector2(0, -40), new Vector2(860, 160), FormHint,
            AppStyle.Caption + 3, color: AppStyle.Starlight.WithAlpha(0.85f))).Termed(FormHint);
        // Linked both ways: the form can reach the page, and the page shows the form each time it
        // opens.
        form.chineseHoroscopesManager = page;
        page.birthDetailForm = form;
        return panel;
    }
}
