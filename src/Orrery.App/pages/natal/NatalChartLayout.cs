using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.App.Pages.Natal.Grid;
using Orrery.App.Pages.Shared;
using Orrery.App.Pages.Shared.Glance;
using Orrery.App.Pages.Shared.Meanings;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// Builds the natal chart page: on light cards in one scrolling column, the wheel picture, the
/// planet, house and aspect tables and the three reports; the birth form over them, and the large
/// view of the wheel over everything. No behaviour: the manager owns that.
internal static class NatalChartLayout
{
    // Thirteen points, and Lilith when the chart settings show her.
    public const int PlanetRows = 14;
    public const int HouseRows = 12;
    private const float PictureSide = CardLayout.InnerWidth;
    // Below the body text's size, so each caption keeps room on both sides of its button.
    private const float SaveButtonText = 32;

    public static Node Build()
    {
        var root = PageRoot.Empty("NatalChartPanel");
        var page = new NatalChartManager();
        var actions = new ChartPictureActions();
        page.scrollViewRect = ScrollingPageLayout.Scroll(root, 28, 30, out var content);

        content.Children.Add(ChartCard(page, actions));
        page.Glance = new GlanceCard();
        content.Children.Add(GlanceLayout.Build(page.Glance, "Your chart at a glance", NatalChartManager.DownloadingData));
        var planets = content.Children.Add(RowsCard("PlanetCard", "Planets", "PlanetaryDetails", ChartRowLayout.PlanetHeadings(), PlanetRows,
            ChartRowLayout.PlanetRow, page.planetaryDetailList, out page.txtPlanetaryDetailsMessage, out page.gameObjectPlanetaryDetailContainer));
        page.MeaningNote = Message(planets, "MeaningNote");
        (page.MeaningNote.Text, page.MeaningNote.FontSize, page.MeaningNote.Color) = ("", AppStyle.Caption, AppStyle.Bronze);
        page.MeaningNote.Node.Hide();
        // Under the card's title, where the reader looks before the rows.
        planets.Children.Remove(page.MeaningNote.Node);
        planets.Children.Insert(1, page.MeaningNote.Node);
        var houses = content.Children.Add(RowsCard("HouseCard", "Houses", "HouseCuspDetails", ChartRowLayout.HouseHeadings(), HouseRows,
            ChartRowLayout.HouseRow, page.houseCuspDetailList, out page.txtHouseCuspDetailsMessage, out page.gameObjectHouseCuspDetailContainer));
        page.HousesTitle = houses.Find("Title")?.GetComponent<Label>();
        content.Children.Add(AspectCard(page));
        content.Children.Add(AspectGridCard(page));
        OpenRowsOnClick(page);
        content.Children.Add(CardLayout.HeadedCard("AscendantCard", "Ascendant", out _, out page.txtAscendantReport));
        content.Children.Add(CardLayout.HeadedCard("PersonalityCard", "Personality", out _, out page.txtPersonalityReport));
        content.Children.Add(CardLayout.HeadedCard("LifeForecastCard", "Life forecast", out _, out page.txtLifeForecastReport));

        page.aspectsContainerPrefab = ChartRowLayout.AspectRow();
        root.Children.Add(page.aspectsContainerPrefab.Node);
        page.birthDetailFormPanel = root.Children.Add(BirthForm(page, root));
        root.Children.Add(LargeView(actions));
        page.MeaningCard = new MeaningCard { PageBack = () => Visibility.Show(page.birthDetailFormPanel), IsOverWindow = () => actions.IsLargeOpen };
        root.Children.Add(MeaningCardLayout.Build(page.MeaningCard));
        root.AddComponent(actions);
        page.PictureActions = actions;
        root.AddComponent(page);
        return root;
    }

    // Rows open the meaning of what they hold once the meanings are in; until then their buttons are off.
    private static void OpenRowsOnClick(NatalChartManager page)
    {
        foreach (var row in page.planetaryDetailList)
            row.Node.GetComponent<Button>()!.Clicked.Add(() => page.OpenPlanet(row.data?.Name));
        foreach (var row in page.houseCuspDetailList)
            row.Node.GetComponent<Button>()!.Clicked.Add(() => page.OpenHouse(row.data?.House ?? 0));
    }

    private static Node ChartCard(NatalChartManager page, ChartPictureActions actions)
    {
        var card = CardLayout.Card("ChartCard");
        card.Children.Add(Heading("Title", "Natal chart"));
        page.BirthCaption = Message(card, "Birth");
        (page.BirthCaption.Text, page.BirthCaption.FontSize, page.BirthCaption.Color) = ("", AppStyle.Caption, AppStyle.Bronze);
        page.HouseSystemLine = Message(card, "HouseSystem");
        (page.HouseSystemLine.Text, page.HouseSystemLine.FontSize) = ("", AppStyle.Caption);
        page.TimeNote = Message(card, "TimeNote");
        (page.TimeNote.FontSize, page.TimeNote.Color) = (AppStyle.Caption, AppStyle.Slate);
        page.TimeNote.Node.Hide();
        var picture = card.Children.Add(Widgets.Picture("NatalChart", Vector2.Zero, new Vector2(PictureSide, PictureSide), null,
            ImageFit.PreserveAspect));
        page.imgNatalChart = picture.GetComponent<Image>()!;
        page.imgNatalChart.Color = Color.Clear;
        picture.AddComponent(new Button()).Clicked.Add(actions.OpenLarge);
        page.ChartWaiting = picture.Children.Add(SpinnerLayout.Build());
        page.ChartWaiting.Name = "Waiting";
        page.ChartWaiting.Hide();
        page.ChartMessage = Message(card, "ChartMessage");
        page.ChartMessage.Node.Hide();

        var row = card.Children.Add(new Node("SaveRow") { Size = new Vector2(PictureSide, 96) });
        row.Children.Add(Widgets.Button("SavePicture", new Vector2(-PictureSide / 2 + 135, 0), new Vector2(270, 88), "Save picture",
            AppStyle.Bronze, AppStyle.White, actions.SavePicture, SaveButtonText));
        row.Children.Add(Widgets.Button("SaveReport", new Vector2(-PictureSide / 2 + 420, 0), new Vector2(270, 88), "Save report",
            AppStyle.Bronze, AppStyle.White, actions.SaveReport, SaveButtonText));
        actions.ReportParts = () => (page.AspectGrid?.Grid?.Picture, page.Chart, page.Meanings?.Answer);
        actions.PointTapped = offset =>
        {
            // Only our own service sends the meanings, so a page that has them has our painter's picture.
            var planet = page.Meanings is null || page.Chart is not { } chart || page.previousBirth is not { } birth ? null
                : WheelHit.PlanetAt(chart, birth, page.HouseSystemUsed, actions.LargeImage?.Picture?.Width ?? 0, offset);
            if (planet is null) return false;
            page.OpenPlanet(planet);
            return page.MeaningCard?.IsOpen == true;
        };
        actions.LargeHint = row.Children.Add(Widgets.Label("Hint", new Vector2(PictureSide / 2 - 150, 0), new Vector2(300, 88),
            "Tap the wheel to see it large", AppStyle.Caption, alignment: TextAlignment.Right, color: AppStyle.Slate));
        // After a save, the folder it went to can be opened from the hint's place.
        actions.OpenFolderButton = row.Children.Add(Widgets.Button("OpenFolder", new Vector2(PictureSide / 2 - 145, 0), new Vector2(290, 88),
            "Open folder", AppStyle.Navy, AppStyle.Starlight, actions.OpenFolder, SaveButtonText));
        actions.OpenFolderButton.Hide();
        row.Hide();
        actions.SaveRow = row;
        actions.SaveStatus = Message(card, "SaveStatus");
        actions.SaveStatus.FontSize = AppStyle.Caption;
        actions.SaveStatus.Text = "";
        return card;
    }

    // The table waits hidden under its message until the chart's answer fills its rows.
    private static Node RowsCard<T>(string name, string title, string tableName, Node headings, int count, Func<int, Node> row,
        List<T> rows, out Label? message, out Node? container) where T : Component
    {
        var card = CardLayout.Card(name);
        card.Children.Add(Heading("Title", title));
        message = Message(card, "Message");
        var table = card.Children.Add(Table(tableName, headings));
        // Rows are made and listed in index order, which ChartTables relies on to pair them with
        // records. The row builder must return a node carrying a T, or a null would enter the
        // list.
        for (var i = 0; i < count; i++)
            rows.Add(table.Children.Add(row(i)).GetComponent<T>()!);
        table.Hide();
        container = table;
        return card;
    }

    private static Node AspectCard(NatalChartManager page)
    {
        var card = CardLayout.Card("AspectCard");
        card.Children.Add(Heading("Title", "Aspects"));
        page.txtAspectsDetailsMessage = Message(card, "Message");
        // Unlike the planet and house tables, this one is not hidden: its headings stand under the
        // message while the rows are awaited.
        page.transformAspectListContainer = card.Children.Add(Table("AspectList", ChartRowLayout.AspectHeadings()));
        return card;
    }

    // The triangle of aspects between every pair of points, as a second picture.
    private static Node AspectGridCard(NatalChartManager page)
    {
        var grid = page.AspectGrid = new AspectGridCard();
        var card = CardLayout.Card("AspectGridCard");
        card.Children.Add(Heading("Title", "Aspect grid"));
        grid.Message = Message(card, "Message");
        var picture = card.Children.Add(Widgets.Picture("Grid", Vector2.Zero, new Vector2(PictureSide, PictureSide), null, ImageFit.PreserveAspect));
        (grid.Grid, grid.Card) = (picture.GetComponent<Image>()!, card);
        (grid.Grid.ReceivesPointer, grid.Grid.Color) = (false, Color.Clear);
        card.AddComponent(grid);
        return card;
    }

    // The form on an opaque sky over the page: the last chart stays underneath, out of sight.
    // Next restarts the page, so a new chart opens at its top.
    private static Node BirthForm(NatalChartManager page, Node root)
    {
        var panel = Widgets.Picture("BirthDetailForm", Vector2.Zero, new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight),
            PageArt.ChoiceSky);
        SkyCoverLayout.AddStars(panel);
        var form = BirthFormLayout.BuildNatal(panel, new BirthFormSetup { Title = "Your birth details", DependPanel = root });
        form.natalChartManager = page;
        form.OnNextAccepted += birth => ChartText.Set(page.BirthCaption, ChartText.Birth(birth));
        page.BirthForm = form;
        return panel;
    }

    // A large view of the wheel over the whole window, whatever its size; a tap anywhere but on a planet closes it.
    private static Node LargeView(ChartPictureActions actions)
    {
        var view = Widgets.Panel("LargeChartView", Vector2.Zero, AppStyle.CanvasSize, AppStyle.Navy);
        view.IsWindowOverlay = true;
        view.AddComponent(new Button { HighlightedColor = Color.White, PressedColor = Color.White }).Clicked.Add(actions.LargeTapped);
        var fit = new LargeViewFit();
        // The wheel on a light card with a bronze rim: the picture's caption and ink are dark, meant for paper.
        fit.Card = view.Children.Add(Widgets.Panel("LargeCard", fit.Centre, Vector2.One, AppStyle.Bronze, cornerRadius: 40));
        fit.Paper = fit.Card.Children.Add(Widgets.Panel("Paper", Vector2.Zero, Vector2.One, AppStyle.Card, cornerRadius: 38));
        fit.Card.GetComponent<Image>()!.ReceivesPointer = fit.Paper.GetComponent<Image>()!.ReceivesPointer = false;
        fit.Picture = view.Children.Add(Widgets.Picture("LargeChart", fit.Centre, new Vector2(fit.Side, fit.Side), null,
            ImageFit.PreserveAspect));
        actions.LargeImage = fit.Picture.GetComponent<Image>()!;
        actions.LargeImage.ReceivesPointer = false;
        view.AddComponent(new Keep.ClipChildren());
        // A band under the hint keeps it readable over a zoomed wheel.
        fit.Band = view.Children.Add(Widgets.Panel("HintBand", Vector2.Zero, Vector2.One, AppStyle.Navy.WithAlpha(0.9f)));
        fit.Band.GetComponent<Image>()!.ReceivesPointer = false;
        fit.Hint = view.Children.Add(Widgets.Label("Hint", Vector2.Zero, Vector2.One, "Tap a planet to read about it, elsewhere to close; wheel or + and \u2212 to zoom",
            AppStyle.Caption, color: AppStyle.Starlight));
        view.AddComponent(fit);
        actions.LargeFit = fit;
        view.Hide();
        actions.LargeView = view;
        return view;
    }

    private static Node Table(string name, Node headings)
    {
        var table = new Node(name) { Size = new Vector2(ChartRowLayout.Width, 0) };
        table.AddComponent(new VerticalList { Spacing = 2 });
        // Headings go in first, so rows added later are stacked below them. They are not in the
        // page's row lists, so clearing the aspects leaves them standing.
        table.Children.Add(headings);
        return table;
    }

    private static Node Heading(string name, string text) =>
        Widgets.Label(name, Vector2.Zero, new Vector2(CardLayout.InnerWidth, AppStyle.Heading * 1.3f), text, AppStyle.Heading,
            FontWeight.Bold, TextAlignment.Left, AppStyle.Navy);

    private static Label Message(Node card, string name)
    {
        var node = card.Children.Add(Widgets.Label(name, Vector2.Zero, new Vector2(CardLayout.InnerWidth, AppStyle.Body * 1.3f),
            NatalChartManager.DownloadingData, AppStyle.Body, FontWeight.Regular, TextAlignment.TopLeft, AppStyle.Slate));
        var label = node.GetComponent<Label>()!;
        // The size above allows for a single line; fitting the height to the text makes room for
        // longer messages.
        label.Height = LabelHeight.FitText;
        return label;
    }
}
