/*
 * Assembles the node tree of the detailed love report and returns its root together with the page
 * component wired to it. Build hangs two birth form panels and a report panel under that root and
 * stores the controls the page works with in its fields. Showing a form panel fires an event that
 * sets its back button, through the section passed in for the first form and through the new page
 * for the second. ReportPanel makes the scrolling column, then lets CouplePanelLayout append the
 * sections about both charts below the report card.
 */
using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Controls.People;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.App.Pages.Compatibility.Couple;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Compatibility;

/// Builds the detailed love report: the two birth forms, each on its own panel, and the report
/// panel, a scrolling light card under a heading.
internal static class LoveReportLayout
{
    private const float CardWidth = CardLayout.CardWidth;

    public static Node Build(CompatibilityMainPanel section, out LoveCompatibilityReportManager page)
    {
        page = new LoveCompatibilityReportManager();
        var root = PageRoot.Empty("LoveCompatibilityReport");
        root.Position = Vector2.Zero;
        var you = root.Children.Add(FormPanel("BirthDetailFormPerson1"));
        ShowEvent(you, section.SetBackButtonForForm1);
        page.birthDetailFormPerson1 = BirthFormLayout.BuildPerson(you, new BirthFormSetup { Title = "Your birth", Caption = "NEXT" });
        var partner = root.Children.Add(FormPanel("BirthDetailFormPerson2"));
        ShowEvent(partner, page.SetBackButtonForForm2);
        page.birthDetailFormPerson2 = BirthFormLayout.BuildPerson(partner, new BirthFormSetup
        {
            Title = "Your partner's birth", Caption = "SHOW REPORT", People = PeopleChoiceMode.Others,
        });
        // The submit buttons are the forms' own next buttons, so both forms have to be built
        // before these lines.
        page.btnSubmitBirthDetail1 = page.birthDetailFormPerson1.nextButton;
        page.btnSubmitBirthDetail2 = page.birthDetailFormPerson2.nextButton;
        page.gameObjectReport = root.Children.Add(ReportPanel(page));
        // The page joins the root last, when its forms, buttons and report panel are already in
        // its fields.
        root.AddComponent(page);
        return root;
    }

    // Fired just after the showing, so a back press that showed the panel has finished hiding its button.
    private static void ShowEvent(Node panel, Action action) =>
        panel.AddComponent(new OnEnableEvents()).storedEvent.Add(action);

    private static Node FormPanel(string name)
    {
        var panel = PageRoot.Empty(name);
        panel.Position = Vector2.Zero;
        return panel;
    }

    private static Node ReportPanel(LoveCompatibilityReportManager page)
    {
        var panel = FormPanel("ReportPanel");
        ScrollingPageLayout.Backdrop(panel, "Glow", 330, 700);
        var view = ScrollingPageLayout.Scroll(panel, 28, 40, out var content);
        content.Children.Add(Widgets.Label("Heading", Vector2.Zero, new Vector2(CardWidth, 90), "Your love compatibility",
            AppStyle.Title, FontWeight.Bold, color: AppStyle.Starlight));
        var card = content.Children.Add(CardLayout.Card("ReportCard", new Padding(44, 44, 40, 44), 0));
        var text = card.Children.Add(Widgets.Label("TxtReport", Vector2.Zero, new Vector2(CardWidth - 88, 60), "", AppStyle.Body,
            FontWeight.Regular, TextAlignment.TopLeft, AppStyle.Slate)).GetComponent<Label>()!;
        // The text is empty until a report is written, so the height of 60 is only a start and the
        // label then fits its text.
        text.Height = LabelHeight.FitText;
        page.txtReport = text;
        // Called after the card is added, because the sections go to the end of the same column.
        page.couple = CouplePanelLayout.Build(panel, content);
        // 1 is the top of the scroll range, so the heading is what shows first.
        view.NormalizedPosition = 1f;
        return panel;
    }
}
