using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Core;
using Orrery.App.Pages.Natal;
using Orrery.App.Shell.Start;
using Orrery.Atlas;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The natal chart page in the real window against the embedded astrology service: the filled
/// page from the wheel down to the reports, and the large view of the wheel, checked on screenshots.
[Collection(WindowTestsCollection.Name)]
public sealed class NatalChartWindowTests : AppWindowTest
{
    private const string Title = "Orrery natal chart test";

    [DisplayFact]
    public async Task The_chart_page_shows_a_real_chart_and_its_wheel_large()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        await using var almanac = await StartAlmanac();
        await using var atlas = await AtlasHost.StartAsync();
        Config = Config.WithMapService(atlas.BaseUrl, atlas.Key);
        User.CurrentSign = "Leo";
        // Lilith and the minor aspects shown, so their cards are shot too.
        (User.Chart.HasLilith, User.Chart.HasMinorAspects) = (true, true);
        using var app = new AppWindow(Store, DateTime.UtcNow, Title);
        app.StartMainScene(Config);
        app.Step(30);
        app.Menu.natalChartButton!.Click();
        var page = Page(app.Loop);
        app.Step(10);
        FillForm(app, page.BirthForm!);
        app.Shot("natal-form").Dispose();
        page.BirthForm!.NextButtonAction();
        app.Step();
        app.Shot("natal-loading").Dispose();
        app.StepUntil(() => page.imgNatalChart!.Picture is not null && page.txtLifeForecastReport!.Text.Contains(" \u2014 exact ")
            && page.Meanings is not null);
        app.Step(20);

        using (var top = app.Shot("natal-wheel"))
            AssertWheelDrawn(app, top, page.imgNatalChart!.Node.Transform.WorldCenter, 300);
        foreach (var (name, card) in new[] { ("natal-glance", "GlanceCard"), ("natal-planets", "PlanetCard"), ("natal-houses", "HouseCard"), ("natal-aspects", "AspectCard"), ("natal-aspect-grid", "AspectGridCard"),
                     ("natal-reports", "AscendantCard"), ("natal-forecast", "LifeForecastCard") })
        {
            ScrollTo(page, page.Node.Find("ScrollView/Content/" + card)!);
            app.Step(10);
            app.Shot(name).Dispose();
        }
        ShootMeanings(app, page);
        KeepPicture(app, page);
        page.scrollViewRect!.NormalizedPosition = 1f;
        app.Step(10);
        page.PictureActions!.OpenLarge();
        app.Step(10);
        using var large = app.Shot("natal-wheel-large");
        AssertWheelDrawn(app, large, page.PictureActions.LargeImage!.Node.Transform.WorldCenter, 400);
        // The picture's corners, where its dark caption is written, stand on the light card, and the card on the night.
        var wheel = page.PictureActions.LargeImage.Node;
        var corner = wheel.Transform.WorldCenter + new Vector2(-wheel.Size.X / 2, wheel.Size.Y / 2);
        var paper = app.PixelAt(large, corner + new Vector2(8, -wheel.Size.Y + 8));
        Assert.True(paper.Red > 230 && paper.Green > 220 && paper.Blue > 200, $"the wheel's lower corner is on the light card ({paper})");
        AssertNavy(app.PixelAt(large, corner + new Vector2(-LargeViewFit.CardPad - 4, 4)), "beyond the card");
        // F12's notice, which the shot itself raised, stands over the view, not under it.
        var notice = app.Loop.Find(LoadingController.MainSceneName)!.GetComponentsInChildren<Orrery.App.Shell.Screenshot.ScreenshotNotice>().Single();
        notice.Show(Path.Combine(AppWindow.ShotFolder, "natal-wheel-large.png"));
        app.Step(2);
        using (var noticed = app.Shot("natal-wheel-large-notice"))
            Assert.True(LightPixels(app, noticed, notice.banner!) > 4 * LightPixels(app, large, notice.banner!) + 20,
                "the notice's words stand out over the view");
        notice.Hide();
        // Zoomed in, the hint still stands on its navy band over the wheel.
        var fit = page.PictureActions.LargeFit!;
        LargeViewZoom.Apply(page.PictureActions.LargeImage.Node, 1f, 2.5f, new Vector2(200, 300), fit.Centre);
        app.Step(5);
        using (var zoomed = app.Shot("natal-wheel-zoomed"))
            AssertNavy(app.PixelAt(zoomed, fit.Band!.Transform.WorldCenter + new Vector2(-fit.Band.Size.X / 2 + 10, 0)), "the hint's band");
        ShowMaximised(app, page.PictureActions);
    }

    // Maximised, the large view fills the window, the bars beside the canvas included, and the wheel grows with it;
    // the wheel zooms under the real mouse wheel, and a click beside the canvas closes the view, after which the
    // page is letter-boxed again. The window is resized from outside, as a window manager maximises it.
    private static void ShowMaximised(AppWindow app, ChartPictureActions actions)
    {
        var fit = actions.LargeFit!;
        LargeViewZoom.Apply(actions.LargeImage!.Node, 2.5f, 1f, Vector2.Zero, fit.Centre);
        var id = XdoTool.IsInstalled ? XdoTool.WindowNamed(Title) : null;
        if (id is null) app.Window.Resize(1280, 1024);
        else XdoTool.Run("windowsize", id, "1280", "1024");
        app.StepUntil(() => app.Loop.Window.Size.X > 2000);
        app.Step(5);
        using (var wide = app.Shot("natal-wheel-maximised"))
        {
            Assert.Equal((1280, 1024), (wide.Width, wide.Height));
            AssertNavy(wide.GetPixel(20, 512), "the view beside the canvas");
            var side = actions.LargeImage.Node.Size.X * app.Loop.Window.PixelsPerUnit;
            Assert.True(side > 900, $"the wheel is {side} pixels across");
            AssertWheelDrawn(app, wide, actions.LargeImage.Node.Transform.WorldCenter, fit.Side * 0.4f);
        }
        if (id is not null)
        {
            XdoTool.Run("mousemove", "--window", id, "640", "300");
            XdoTool.Run("click", "--window", id, "4");
            app.StepUntil(() => actions.Zoom > 1f);
            XdoTool.Run("mousemove", "--window", id, "30", "500", "click", "1");
            app.StepUntil(() => !actions.IsLargeOpen);
        }
        else actions.CloseLarge();
        app.Step(5);
        using (var page = app.Shot("natal-page-maximised"))
            Assert.Equal(new SKColor(12, 10, 24), page.GetPixel(20, 512));
        app.Window.Resize(540, 960);
        app.StepUntil(() => app.Loop.Window.Size.X < 1100);
    }

    // Navy, or the band's nearly opaque navy over the wheel's paper.
    // The light pixels over a node, sampled on a grid of canvas units.
    private static int LightPixels(AppWindow app, SKBitmap shot, Node node)
    {
        var (min, size) = node.Transform.WorldBounds();
        var count = 0;
        for (var x = min.X; x < min.X + size.X; x += 4)
            for (var y = min.Y; y < min.Y + size.Y; y += 4)
                if (app.PixelAt(shot, new Vector2(x, y)) is { Red: > 190, Green: > 180 }) count++;
        return count;
    }

    private static void AssertNavy(SKColor c, string what) =>
        Assert.True(c.Red < 70 && c.Green < 80 && c.Blue > c.Red + 25, $"{what} is navy ({c})");

    // A planet's, a house's, an aspect's, Lilith's and a minor aspect's card over the page, each a light card on the veil.
    private static void ShootMeanings(AppWindow app, NatalChartManager page)
    {
        var aspect = page.aspectContainerList[0].data!;
        var minor = page.aspectContainerList.First(r => r.data?.Type is "Quincunx" or "SemiSextile" or "SemiSquare" or "Sesquiquadrate").data!;
        foreach (var (name, open) in new (string, Action)[]
                 {
                     ("natal-meaning-planet", () => page.OpenPlanet("Venus")), ("natal-meaning-house", () => page.OpenHouse(4)),
                     ("natal-meaning-aspect", () => page.OpenAspect(aspect.AspectingPlanet, aspect.AspectedPlanet)),
                     ("natal-meaning-lilith", () => page.OpenPlanet("Lilith")),
                     ("natal-meaning-minor", () => page.OpenAspect(minor.AspectingPlanet, minor.AspectedPlanet, minor.Type, minor.Orb)),
                 })
        {
            open();
            app.Step(10);
            using (var shot = app.Shot(name))
            {
                var card = page.MeaningCard!.Card!;
                var paper = app.PixelAt(shot, card.Transform.WorldCenter + new Vector2(-card.Size.X / 2 + 20, 0));
                Assert.True(paper.Red > 225 && paper.Green > 215, $"{name}: the card is drawn ({paper})");
            }
            page.MeaningCard!.Close();
            app.Step(2);
        }
    }

    // The kept wheel has its caption strip under it, with dark ink on light paper.
    private static void KeepPicture(AppWindow app, NatalChartManager page)
    {
        var status = page.PictureActions!.SaveStatus!;
        var scope = page.Node.GetComponentInParent<AppScope>()!;
        var shown = scope.Services;
        scope.Services = shown with { Screenshots = new Orrery.Engine.Services.Desktop.Screenshots(AppWindow.ShotFolder) };
        string path, report;
        try
        {
            page.PictureActions.SavePicture();
            app.StepUntil(() => status.Text.StartsWith("Saved to ", StringComparison.Ordinal));
            path = status.Text["Saved to ".Length..].Replace("\n", "");
            status.Text = "";
            page.PictureActions.SaveReport();
            app.StepUntil(() => status.Text.StartsWith("Saved to ", StringComparison.Ordinal));
            report = status.Text["Saved to ".Length..].Replace("\n", "");
        }
        finally
        {
            scope.Services = shown;
        }
        // The report's pages as a viewer shows them, kept beside the screenshots to be looked at.
        using (var render = System.Diagnostics.Process.Start("pdftoppm", ["-r", "60", "-png", report, Path.Combine(AppWindow.ShotFolder, "natal-report")])!)
            Assert.True(render.WaitForExit(TimeSpan.FromMinutes(2)) && render.ExitCode == 0, "the report renders");
        File.Delete(report);
        using var kept = SKBitmap.Decode(path);
        Assert.Equal(920, kept.Width);
        var inked = 0;
        for (var y = 921; y < kept.Height; y += 2)
            for (var x = 0; x < kept.Width; x += 2)
                if (kept.GetPixel(x, y).Red < 100) inked++;
        Assert.True(inked > 200, $"the caption is written under the wheel ({inked} dark samples)");
        File.Copy(path, Path.Combine(AppWindow.ShotFolder, "natal-kept.png"), overwrite: true);
        File.Delete(path);
    }

    private static NatalChartManager Page(FrameLoop loop) =>
        loop.Find(LoadingController.MainSceneName)!.GetComponentsInChildren<NatalChartManager>().Single();

    // Paris, 15 July 1990 at 10:30, the place chosen from the embedded map service's suggestions.
    private static void FillForm(AppWindow app, BirthDetailForm form)
    {
        var calendar = form.calendar!;
        Turn(calendar.days31Vert!, "15");
        Turn(calendar.monthVert!, "Jul");
        Turn(calendar.yearsVert!, "1990");
        app.Step(30);
        Assert.Equal((15, 7, 1990), (calendar.Day, calendar.Month, calendar.Year));
        form.hoursInput!.Text = "10";
        form.minutesInput!.Text = "30";
        form.placeOfBirthInput!.Text = "paris";
        var rows = form.placeInputBoxPanel!.placesListContainer!;
        // Suggestions come from the map service, so frames are run until a row is visible; hidden
        // rows are passed over.
        app.StepUntil(() => rows.Children.Any(r => r.IsShownInTree));
        rows.Children.First(r => r.IsShownInTree).GetComponentInChildren<Button>()!.Click();
        // The form is complete when a time zone is set and no lookup is still pending; submitting
        // comes after this.
        app.StepUntil(() => form.TimeZoneId is not null && !form.IsZonePending);
        app.Step(10);
    }

    // Moves a picker column so that the row of the value rests on the marker.
    private static void Turn(DateColumn column, string value)
    {
        var row = column.elements.First(e => e.Name == value);
        var content = row.Parent!;
        var dy = column.center!.Transform.WorldPosition.Y - row.Transform.WorldPosition.Y;
        content.Position += new Vector2(0, dy / content.Parent!.Transform.WorldScale.Y);
    }

    // Puts the card's top just under the top of the page.
    private static void ScrollTo(NatalChartManager page, Node card)
    {
        var view = page.scrollViewRect!;
        var content = view.Content!;
        // Y grows upwards, so this is how far the card's top lies below the content's origin, less
        // a 20 unit margin. With a top 1770 below, content 5000 high and a view of 1500, the
        // offset is 1750 and the position 1 - 1750 / 3500 = 0.5.
        var offset = content.Transform.WorldPosition.Y - (card.Transform.WorldCenter.Y + card.Size.Y / 2) - 20;
        view.NormalizedPosition = Math.Clamp(1 - offset / (content.Size.Y - view.Node.Size.Y), 0, 1);
    }

    // The wheel's paper is light and its ink dark, all the way out to the given canvas radius.
    private static void AssertWheelDrawn(AppWindow app, SKBitmap shot, Vector2 centre, float radius)
    {
        int light = 0, dark = 0;
        // A square grid in steps of 6: radius 300 gives 101 by 101 samples, 10201 in all.
        // Mid-tones count as neither light nor dark.
        for (var dy = -radius; dy <= radius; dy += 6)
            for (var dx = -radius; dx <= radius; dx += 6)
            {
                var c = app.PixelAt(shot, centre + new Vector2(dx, dy));
                if (c.Red > 225 && c.Green > 215 && c.Blue > 190) light++;
                else if (c.Red < 120 && c.Green < 120) dark++;
            }
        Assert.True(light > 2000, $"the wheel's paper is drawn ({light} light samples)");
        Assert.True(dark > 100, $"its ink is drawn ({dark} dark samples)");
    }
}
