using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Motion;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Numerology;

/// The results on light cards: today's forecast with its lucky number and colour, the numbers
/// summary, the five reports and the challenge report, each under its heading; and the result
/// header (sign of the date, name, date) that the sticky panel carries.
internal static class NumerologyResultsLayout
{
    /// <summary>
    /// Names the clip and is also the player's default, so the fade starts without a trigger.
    /// </summary>
    public const string AppearAnimation = "Appear";
    /// <summary>
    /// The sticky panel is given this same height for its result header, so the two stay in step.
    /// </summary>
    public const float HeaderHeight = 200;
    private const float LuckyHeight = 190;

    private static readonly string[] CardNames =
        ["NameNoteCard", "TodayCard", "NumbersCard", "LifepathCard", "PersonalityCard", "ExpressionCard", "SoulUrgeCard", "SubconsciousSelfCard", "ChallengeCard"];

    public static Node Build(NumerologyManager page)
    {
        var results = CardLayout.Panel("Results");
        // One line about the name itself: the Latin spelling counted, or why it could not be counted.
        results.Children.Add(CardLayout.TextCard(CardNames[0], out var nameNote));
        page.nameNoteText = nameNote;
        results.Children.Add(TodayCard(page));
        results.Children.Add(CardLayout.HeadedCard(CardNames[2], "Your Numbers", out _, out var summary).Termed("Your Numbers"));
        page.txtNumerologicalNumbers = summary;
        results.Children.Add(Report(3, NumerologyManager.LifepathTerm, out page.txtLifepathNumber, out page.txtLifepathNumberReport));
        results.Children.Add(Report(4, NumerologyManager.PersonalityTerm, out page.txtPersonalityNumber, out page.txtPersonalityNumberReport));
        results.Children.Add(Report(5, NumerologyManager.ExpressionTerm, out page.txtExpressionNumber, out page.txtExpressionNumberReport));
        results.Children.Add(Report(6, NumerologyManager.SoulUrgeTerm, out page.txtSoulUrgeNumber, out page.txtSoulUrgeNumberReport));
        results.Children.Add(Report(7, NumerologyManager.SubconsciousSelfTerm, out page.txtSubconsciousSelfNumber,
            out page.txtSubconsciousSelfNumberReport));
        results.Children.Add(Report(8, NumerologyManager.ChallengesTerm, out page.txtChallengeNumbers, out page.txtChallengeNumbersReport));
        results.AddComponent(new AnimationPlayer { DefaultClip = AppearAnimation }.Add(Appear()));
        results.AddComponent(new AnsweredCards
        {
            cards = CardNames.Select(n => results.Find(n)!).ToArray(),
            texts =
            [
                page.nameNoteText, page.numeroPredictionText, page.txtNumerologicalNumbers, page.txtLifepathNumberReport, page.txtPersonalityNumberReport,
                page.txtExpressionNumberReport, page.txtSoulUrgeNumberReport, page.txtSubconsciousSelfNumberReport, page.txtChallengeNumbersReport,
            ],
        });
        page.scrollviewAnimatedContainer = results;
        return results;
    }

    /// The sign of the date in its bronze ring, the name and the date, on a navy bar.
    public static Node Header(NumerologyManager page)
    {
        var header = new Node("SignContainer") { Size = new Vector2(AppStyle.CanvasWidth, HeaderHeight), Transform = { Pivot = new Vector2(0.5f, 1f) } };
        // A solid band fades in behind the pinned header, so the texts scrolling under it do not show around it.
        var band = StripLayout.Band(header, new Vector2(0, -HeaderHeight / 2 - 2), new Vector2(AppStyle.CanvasWidth, HeaderHeight + 40));
        header.AddComponent(new PinnedBand { band = band, backdrop = page.effectsBackground });
        var bar = header.Children.Add(Widgets.Panel("Bar", new Vector2(0, -HeaderHeight / 2), new Vector2(1010, HeaderHeight - 16),
            AppStyle.Navy.WithAlpha(0.94f), cornerRadius: 44));
        bar.GetComponent<Image>()!.ReceivesPointer = false;
        page.signImage = SignRingLayout.Build(bar, new Vector2(-405, 0), 156, 148);
        var name = bar.Children.Add(Widgets.Label("NameText", new Vector2(80, 30), new Vector2(780, 70), "", AppStyle.Heading,
            FontWeight.Bold, TextAlignment.Left, AppStyle.Starlight)).GetComponent<Label>()!;
        // A name too long for the header ends in an ellipsis.
        Controls.EllipsisFit.AddTo(name.Node);
        page.nameText = name;
        page.birthDateText = bar.Children.Add(Widgets.Label("BirthDateText", new Vector2(80, -38), new Vector2(780, 56), "", AppStyle.Body,
            FontWeight.Regular, TextAlignment.Left, AppStyle.Starlight.WithAlpha(0.8f))).GetComponent<Label>();
        page.signContainerObject = header;
        return header;
    }

    // The daily forecast, then the lucky number and the lucky colour side by side.
    private static Node TodayCard(NumerologyManager page)
    {
        var card = CardLayout.HeadedCard(CardNames[1], "Numerology Today", out _, out var prediction).Termed("Numerology Today");
        page.numeroPredictionText = prediction;
        var row = card.Children.Add(new Node("Lucky") { Size = new Vector2(CardLayout.CardWidth - 88, LuckyHeight) });
        (page.luckyNumberHeaderText, page.luckyNumberText) = LuckyBox(row, "LuckyNumber", -223, NumerologyManager.LuckyNumberTerm, 52);
        (_, page.luckyColorText) = LuckyBox(row, "LuckyColor", 223, "Lucky Color", AppStyle.Heading);
        page.luckyNumberText.Wrap = TextWrap.None;
        return card;
    }

    private static (Label Heading, Label Value) LuckyBox(Node row, string name, float x, string term, float valueSize)
    {
        var box = row.Children.Add(Widgets.Panel(name, new Vector2(x, 0), new Vector2(430, LuckyHeight), AppStyle.Bronze.WithAlpha(0.12f), cornerRadius: 28));
        box.GetComponent<Image>()!.ReceivesPointer = false;
        var heading = box.Children.Add(Widgets.Label("Heading", new Vector2(0, 48), new Vector2(400, 50), term,
            AppStyle.Caption, FontWeight.Bold, color: AppStyle.Bronze)).Termed(term).GetComponent<Label>()!;
        var value = box.Children.Add(Widgets.Label("Value", new Vector2(0, -28), new Vector2(400, 90), "", valueSize,
            FontWeight.Bold, color: AppStyle.Slate)).GetComponent<Label>()!;
        return (heading, value);
    }

    private static Node Report(int card, string term, out Label? heading, out Label? report)
    {
        var node = CardLayout.HeadedCard(CardNames[card], term, out var h, out var r).Termed(term);
        (heading, report) = (h, r);
        return node;
    }

    // The cards fade in one after another each time the results are restarted.
    private static AnimationClip Appear()
    {
        var clip = new AnimationClip(AppearAnimation);
        // Each card starts 0.06 s after the one before and takes 0.35 s, so the eighth starts at
        // 0.42 s and the clip ends at 0.77 s.
        for (var i = 0; i < CardNames.Length; i++) clip.Fade(CardNames[i], 0f, 1f, i * 0.06f, 0.35f, Ease.OutCubic);
        return clip;
    }
}
