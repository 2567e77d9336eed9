/*
 * Follows one person's transits on the personal page from the list of rows to the timeline and on
 * to the sky wheel. Me's birth details are written to the store before the main scene starts,
 * since the window builds its own user data from that store. The page is scrolled in small steps
 * until each part is in view, because shots and clicks only reach what is on screen. The clicks
 * need xdotool; without it the test ends after the timeline's shot.
 */
using Orrery.App.Core.Birth;
using Orrery.App.Core.People;
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Shell.Start;

namespace Orrery.App.Tests.Window;

/// "For you" in the real window against the embedded astrology service: Me's transits of today listed on the
/// personal page's first card, shot for a person to look at.
[Collection(WindowTestsCollection.Name)]
public sealed class ForYouWindowTests : AppWindowTest
{
    [DisplayFact]
    public async Task For_you_lists_today_s_transits_to_Me_s_chart()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        await using var almanac = await StartAlmanac();
        // The User property makes a new object at each read, so one is kept here for both
        // settings.
        var user = User;
        user.CurrentSign = "Cancer";
        user.People = SavedPeople.Empty.WithMe("Ann", new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "London", "Europe/London"));
        using var app = new AppWindow(Store, DateTime.UtcNow, Title);
        app.StartMainScene(Config);

        var about = app.Loop.Find(LoadingController.MainSceneName)!.GetComponentsInChildren<AboutMeManager>().Single();
        var section = about.forYou!;
        // A failed reading also ends this wait, as its status is neither empty nor the reading
        // text; the check after the shot tells the two apart.
        app.StepUntil(() => section.status!.Text != ForYouSection.Reading && section.status.Text.Length > 0);
        app.Step(60);
        app.Shot("about-me-for-you").Dispose();

        Assert.NotEqual(ForYouSection.Failed, section.status!.Text);
        Assert.Equal(section.Shown.Count, section.rows!.Children.Count);
        Assert.All(section.rows.Children, row => Assert.False(string.IsNullOrEmpty(row.Find("Meaning")!.GetComponent<Engine.Ui.Label>()!.Text)));

        var timeline = section.timeline!;
        app.StepUntil(() => timeline.picture!.Picture is not null);
        var first = timeline.Bars[0];
        // The timeline's first bar brought up to just under the sticky strip.
        var (viewMin, viewSize) = about.scrollViewRect!.Node.Transform.WorldBounds();
        // Scrolls down by 0.002 a frame, about 500 frames at most, until the bar is no more than
        // 330 units below the view's top edge. The bar's place is asked for again each time
        // because it moves with the page.
        for (var at = 1f; at >= 0 && timeline.WhereIs(first)!.Value.Y < viewMin.Y + viewSize.Y - 330; at -= 0.002f)
        {
            about.scrollViewRect!.NormalizedPosition = at;
            app.Step();
        }
        app.Step(30);
        app.Shot("about-me-timeline").Dispose();
        if (!XdoTool.IsInstalled) return;
        // The third bar is taken, or the last if there are fewer: two bars give index 1.
        var bar = timeline.Bars[Math.Min(2, timeline.Bars.Count - 1)];
        var point = app.Window.Letterbox.ToWindow(timeline.WhereIs(bar)!.Value);
        XdoTool.Run("mousemove", "--window", XdoTool.WindowNamed(Title), ((int)point.X).ToString(), ((int)point.Y).ToString(), "click", "1");
        app.StepUntil(() => timeline.reading!.IsShownSelf);
        app.Step(10);
        app.Shot("about-me-timeline-read").Dispose();
        Assert.Equal(TransitWording.Title(bar.Transit), timeline.readingTitle!.Text);
        Assert.Contains(bar.Transit.Meaning!, timeline.detail!.Text);
        Assert.True(timeline.reading!.IsShownInTree);
        timeline.CloseReading();

        var wheel = section.skyWheel!;
        app.StepUntil(() => wheel.picture!.Picture is not null);
        // Goes on from where the timeline left the page and stops when the wheel's centre reaches
        // the middle of the view.
        for (var at = about.scrollViewRect!.NormalizedPosition; at >= 0 && wheel.picture!.Node.Transform.WorldCenter.Y < viewMin.Y + viewSize.Y / 2; at -= 0.002f)
        {
            about.scrollViewRect.NormalizedPosition = at;
            app.Step();
        }
        app.Step(20);
        app.Shot("about-me-bi-wheel").Dispose();
        // The picture is kept for comparison: a different one is the sign that the next month has
        // been drawn.
        var before = wheel.picture!.Picture;
        var next = app.Window.Letterbox.ToWindow(wheel.Node.Find("DateControl/NextMonth")!.Transform.WorldCenter);
        XdoTool.Run("mousemove", "--window", XdoTool.WindowNamed(Title), ((int)next.X).ToString(), ((int)next.Y).ToString(), "click", "1");
        app.StepUntil(() => wheel.picture!.Picture != before);
        app.Step(10);
        app.Shot("about-me-bi-wheel-next-month").Dispose();
    }

    /// <summary>
    /// The clicks find the window by this title, so it must be the one given to AppWindow.
    /// </summary>
    private const string Title = "Orrery for you test";
}
