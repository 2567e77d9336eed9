/*
 * Takes the Chinese horoscope page from its date form to the filled report and judges the drawing
 * by sampling screenshot pixels. Turn sets the three picker columns by moving their content, the
 * Next button sends the date off, and the test waits for the page's call counter before it reads
 * any text. AssertReadableCard then looks for light paper and dark text around a label. Page finds
 * the one manager in the main scene and throws if there is none or more than one.
 */
using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Pages.Chinese;
using Orrery.App.Shell.Start;
using Orrery.Engine.Loop;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The Chinese horoscope page in the real window against the embedded astrology service: the birth
/// date form, then the animal's card, the report and the year forecast, checked on screenshots.
[Collection(WindowTestsCollection.Name)]
public sealed class ChineseWindowTests : AppWindowTest
{
    [DisplayFact]
    public async Task The_form_and_the_filled_page_are_drawn_readably()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        await using var almanac = await StartAlmanac();
        User.CurrentSign = "Leo";
        using var app = new AppWindow(Store, DateTime.UtcNow);
        app.StartMainScene(Config);
        app.Step(30);
        app.Menu.chineseHoroscopesButton!.Click();
        var page = Page(app.Loop);
        app.Step(10);
        var calendar = page.birthDetailForm!.calendar!;
        // 20 January 1990 lies before that year's Chinese New Year (27 January), so the animal is
        // still that of 1989, the Snake, and not the Horse of 1990.
        Turn(calendar.days31Vert!, "20");
        Turn(calendar.monthVert!, "Jan");
        Turn(calendar.yearsVert!, "1990");
        // 40 frames are 640 ms, time for the columns to come to rest before the date is read.
        app.Step(40);
        Assert.Equal((20, 1, 1990), (calendar.Day, calendar.Month, calendar.Year));
        using (var form = app.Shot("chinese-form"))
        {
            var next = app.PixelAt(form, page.birthDetailForm.nextButton!.Node.Transform.WorldCenter + new Vector2(150, 0));
            Assert.True(next.Red > 130 && next.Blue < 110, $"the Next button is bronze ({next})");
        }

        page.birthDetailForm.nextButton.Click();
        // The page's texts are checked only after its second service call has been counted.
        app.StepUntil(() => page.apiCallCount == 2);
        app.Step(30);
        Assert.Equal("Snake", page.txtZodiacSign!.Text);
        using (var animal = app.Shot("chinese-animal"))
        {
            var emblem = app.PixelAt(animal, page.emblemImage!.Node.Transform.WorldCenter + new Vector2(0, 100));
            Assert.True(emblem.Blue > emblem.Red, $"the emblem's night disc is drawn ({emblem})");
            AssertReadableCard(app, animal, page.txtPositiveTraits!.Node.Transform.WorldCenter);
        }
        foreach (var (shot, button) in new[] { ("chinese-report", "NatureButton"), ("chinese-forecast", "Year_forecastButton") })
        {
            page.dateRangePanel!.Find(button)!.GetComponent<Engine.Ui.Button>()!.Click();
            app.Step(20);
            app.Shot(shot).Dispose();
        }
        Assert.Equal(page.dateRangeTopAnchor!.Transform.WorldPosition, page.dateRangePanel!.Transform.WorldPosition);
        // 0 is the end of the scrolled content. The forecast is therefore sampled near its lower
        // edge: y grows upwards, so the point lies 60 units above the label's bottom, and for a
        // label 600 high that is 240 below its centre.
        page.scrollViewRect!.NormalizedPosition = 0f;
        app.Step(20);
        using var end = app.Shot("chinese-end");
        AssertReadableCard(app, end, page.txtForecast!.Node.Transform.WorldCenter - new Vector2(0, page.txtForecast.Node.Size.Y / 2 - 60));
    }

    private static ChineseHoroscopesManager Page(FrameLoop loop) =>
        loop.Find(LoadingController.MainSceneName)!.GetComponentsInChildren<ChineseHoroscopesManager>().Single();

    // Moves a picker column so that the row of the value rests on the marker.
    private static void Turn(DateColumn column, string value)
    {
        var row = column.elements.First(e => e.Name == value);
        var content = row.Parent!;
        // The distance is measured in world units but Position is local to the parent, hence the
        // division by the parent's scale: a marker at 500, a row at 380 and a scale of 0.5 move
        // the content by 240.
        var dy = column.center!.Transform.WorldPosition.Y - row.Transform.WorldPosition.Y;
        content.Position += new Vector2(0, dy / content.Parent!.Transform.WorldScale.Y);
    }

    // Light card paper with dark text around a point of the canvas.
    private static void AssertReadableCard(AppWindow app, SKBitmap shot, Vector2 around)
    {
        // The grid has 41 rows of 267 points, 10,947 samples in all, so the limits ask for about
        // 18% paper and 1.4% text. Pixels between the two ranges, such as smoothed letter edges,
        // count as neither.
        int light = 0, dark = 0;
        for (var dy = -60; dy <= 60; dy += 3)
            for (var dx = -400; dx <= 400; dx += 3)
            {
                var c = app.PixelAt(shot, around + new Vector2(dx, dy));
                if (c.Red > 230 && c.Green > 220) light++;
                else if (c.Red < 150 && c.Blue < 160) dark++;
            }
        Assert.True(light > 2000, $"a light card is drawn ({light} light samples)");
        Assert.True(dark > 150, $"text is drawn on it ({dark} dark samples)");
    }
}
