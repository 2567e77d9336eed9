/*
 * Assembles the settings page and connects its parts. Build creates the SettingsManager first,
 * because ButtonList stores the buttons in it, then adds each section to the page and gives its
 * node to the manager and, for most sections, to the rating panel as well. The manager goes last,
 * onto a node of its own beside the page, when its fields are filled and its OnCreated can wire
 * them. Sections added later lie over earlier ones, so the order of the Add calls matters.
 */
using System.Numerics;
using Orrery.App.Content.Pictures;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.App.Shell.Settings.People;
using Orrery.App.Shell.Settings.Rating;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Settings;

/// Builds the settings page: the list of settings buttons with the data credits below it, the
/// rating panel, and the sign-change wheel over them; and the page's controller beside it.
internal static class SettingsLayout
{
    /// <summary>
    /// The same shade as ChartSettingsPanel.OtherFill and the fill in PeopleSettingsLayout; they
    /// are separate values, so a new colour has to be set in each to keep the buttons alike.
    /// </summary>
    private static readonly Color ButtonFill = new(0.93f, 0.89f, 0.82f);
    // Eight rows where six once stood: rows a little closer and lower, so the last one ends above the credits card.
    private const float ButtonGap = 82, RowHeight = 66;
    /// <summary>
    /// Sets the card's height and the first row's place, while the rows below use hand-written
    /// multiples of the gap. Adding a row means raising this and adding the next multiple.
    /// </summary>
    private const int Entries = 8;

    /// Adds the page and its controller to <paramref name="pages"/>; returns the page.
    public static Node Build(Node pages, Node? aboutMePanel)
    {
        var page = pages.Children.Add(PageRoot.Empty("SettingsPanel"));
        var manager = new SettingsManager { settingsPanel = page };
        var buttons = page.Children.Add(ButtonList(manager));
        var rating = page.Children.Add(RatingLayout.Build(out var panel));
        panel.settingsButtonsPanel = buttons;
        manager.settingsButtonsPanel = buttons;
        // The manager and the rating panel share one node, so either can show or hide the section.
        // The component is discarded because it already sits on that node.
        manager.chartSettingsPanel = panel.chartSettingsPanel = page.Children.Add(ChartSettingsLayout.Build(out _));
        manager.peoplePanel = panel.peoplePanel = page.Children.Add(PeopleSettingsLayout.Build(out _));
        page.AddComponent(panel);
        manager.settingPanel = panel;
        // The rating panel borrows the manager's methods, so its links and thanks use the same
        // browser call and the same timed notice as the page's buttons.
        panel.OpenAddress = manager.OpenAddress;
        panel.ShowThanks = manager.Thank;
        var change = page.Children.Add(ChangeSignPanel(aboutMePanel));
        manager.changeMySignPanel = panel.changeMySignPanel = change;
        var question = page.Children.Add(QuestionPanel());
        // The wheel calls the question's AskBefore as its check on a sign change. The question is
        // added after the wheel so that it covers it.
        if (change.GetComponent<SignWheel>() is { } wheel) wheel.SignChangeCheck = question.GetComponent<BirthDateQuestion>()!.AskBefore;
        // ChangeSignPanel returns its node shown, unlike QuestionPanel, so it is hidden here until
        // the manager's ChangeMySign shows it.
        change.Hide();
        page.Children.Add(DocumentLayout.Build(out var document));
        manager.documentPanel = document;
        panel.documentPanel = document.Node;
        // Added last to lie over the other sections. It is still shown at this point; the
        // manager's OnFirstFrame hides it.
        manager.noticePanel = page.Children.Add(Notice());
        // The manager hides the whole page on the first frame, so it lives outside it, where it is
        // not hidden along with it.
        pages.Children.Add(new Node("SettingsController")).AddComponent(manager);
        return page;
    }

    private static Node ButtonList(SettingsManager manager)
    {
        var list = new Node("SettingsButtonsPanel") { Size = new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight) };
        // Eight rows give 8 * 82 + 56 = 712. The centre at 723 - 356 = 367 fixes the card's top at
        // 723 however many rows there are, and its bottom lands at 11.
        var height = Entries * ButtonGap + 56;
        var card = list.Children.Add(Widgets.Panel("Card", new Vector2(0, 723 - height / 2), new Vector2(960, height), AppStyle.Card, 40));
        // The centre of the first row, measured from the card's centre: 328 - 41 = 287. The eighth
        // row then falls at 287 - 574 = -287, so the rows are centred in the card.
        var top = Entries * ButtonGap / 2 - ButtonGap / 2;
        manager.changeMySignButton = Entry(card, "ChangeMySignButton", "Change my sign", top, isPrimary: true);
        manager.chartSettingsButton = Entry(card, "ChartSettingsButton", "Chart: houses, orbs, aspects", top - ButtonGap, false);
        manager.peopleButton = Entry(card, "PeopleButton", "People", top - 2 * ButtonGap, false);
        manager.rateAppButton = Entry(card, "RateAppButton", "Rate the app", top - 3 * ButtonGap, false);
        manager.privacyPolicyButton = Entry(card, "PrivacyPolicyButton", "Privacy policy", top - 4 * ButtonGap, false);
        manager.termsOfUseButton = Entry(card, "TermsOfUseButton", "Terms of use", top - 5 * ButtonGap, false);
        manager.otherAppsButton = Entry(card, "OtherAppsButton", "Other apps", top - 6 * ButtonGap, false);
        card.Children.Add(MotionSwitchRow(top - 7 * ButtonGap));
        // The credits card is 700 high, so with its centre at -362 its top is at -12, 23 below the
        // button card. A ninth row would push the button card down over it.
        list.Children.Add(CreditsLayout.Build(new Vector2(0, -362)));
        return list;
    }

    private static Button Entry(Node card, string name, string caption, float y, bool isPrimary)
    {
        var node = card.Children.Add(Widgets.Button(name, new Vector2(0, y), new Vector2(860, RowHeight), caption,
            isPrimary ? AppStyle.Bronze : ButtonFill, isPrimary ? AppStyle.Starlight : AppStyle.Slate, fontSize: AppStyle.Body));
        return node.GetComponent<Button>()!;
    }

    // A row like the buttons above: its caption at the left, the switch's track and knob at the right.
    private static Node MotionSwitchRow(float y)
    {
        // The whole row is one button with an empty caption, because the caption needs its own
        // label at the left. MotionSwitch looks for the Button on its own node, so both must sit
        // on this row.
        var row = Widgets.Button("ReduceMotionSwitch", new Vector2(0, y), new Vector2(860, RowHeight), "", ButtonFill, AppStyle.Slate,
            fontSize: AppStyle.Body);
        row.Children.Add(Widgets.Label("Caption", new Vector2(-110, 0), new Vector2(560, 64), "Reduce motion", AppStyle.Body,
            alignment: TextAlignment.Left, color: AppStyle.Slate));
        var track = row.Children.Add(Widgets.Panel("Track", new Vector2(330, 0), new Vector2(108, 56), MotionSwitch.TrackOff, 28));
        // Starts at the "off" end. The knob reaches 26 + 22 = 48 from the track's centre and the
        // track 54, which leaves a margin of 6, the same as above and below it.
        var knob = track.Children.Add(Widgets.Panel("Knob", new Vector2(-MotionSwitch.KnobTravel, 0), new Vector2(44, 44),
            AppStyle.Starlight, 22));
        // A tap on the track or knob must reach the row's button beneath, so neither takes the
        // pointer.
        foreach (var part in new[] { track, knob }) part.GetComponent<Image>()!.ReceivesPointer = false;
        row.AddComponent(new MotionSwitch { track = track.GetComponent<Image>(), knob = knob });
        return row;
    }

    // Says briefly that a button has no address to open, over the foot of the page.
    private static Node Notice()
    {
        // Subtracting the page's centre turns its bottom edge into a position relative to the page
        // node. The panel is 110 high, so raising its centre by 90 leaves 35 free beneath it.
        var notice = Widgets.Panel("Notice", new Vector2(0, AppStyle.PageBottom - AppStyle.PageCenterY + 90), new Vector2(900, 110),
            AppStyle.Navy.WithAlpha(0.95f), cornerRadius: 30);
        notice.GetComponent<Image>()!.ReceivesPointer = false;
        // The manager finds this label by the name "Text" when it changes the message; under
        // another name the first message would stay.
        notice.Children.Add(Widgets.Label("Text", Vector2.Zero, new Vector2(840, 90), SettingsManager.NoAddressNotice, AppStyle.Caption,
            color: AppStyle.Starlight));
        return notice;
    }

    // Over the sign-change wheel: the question, and its two answers.
    private static Node QuestionPanel()
    {
        var veil = Widgets.Panel("BirthDateQuestion", Vector2.Zero, new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight), AppStyle.Navy.WithAlpha(0.75f));
        var card = veil.Children.Add(Widgets.Panel("Card", Vector2.Zero, new Vector2(900, 460), AppStyle.Card, 40));
        var text = card.Children.Add(Widgets.Label("Question", new Vector2(0, 80), new Vector2(800, 220), "", AppStyle.Body,
            color: AppStyle.Slate)).GetComponent<Label>();
        var keep = card.Children.Add(Widgets.Button("Keep", new Vector2(-205, -130), new Vector2(370, 96), "Keep the date", ButtonFill,
            AppStyle.Slate, fontSize: AppStyle.Body)).GetComponent<Button>();
        var forget = card.Children.Add(Widgets.Button("Forget", new Vector2(205, -130), new Vector2(370, 96), "Forget it", AppStyle.Bronze,
            AppStyle.Starlight, fontSize: AppStyle.Body)).GetComponent<Button>();
        // The question's text is empty until now, and the component receives the label and both
        // buttons before it is attached.
        veil.AddComponent(new BirthDateQuestion { text = text, keepButton = keep, forgetButton = forget });
        veil.Hide();
        return veil;
    }

    // Covers the page, so the buttons beneath can be neither seen nor pressed while the wheel is up.
    private static Node ChangeSignPanel(Node? aboutMePanel)
    {
        var panel = new Node("ChangeMySignPanel") { Size = new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight) };
        SkyCoverLayout.AddTo(panel);
        // Build expects to find the SignWheel on this panel's own node, as does the manager when
        // it opens the wheel on the stored sign.
        SignWheelLayout.Build(panel, new SignWheelSetup
        {
            Mode = WheelMode.FirstTime, DependPanel = aboutMePanel, Title = "CHANGE YOUR SIGN",
        });
        return panel;
    }
}
