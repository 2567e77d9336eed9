/*
 * Checks the banner that names a written screenshot's file and disappears after ShownSeconds. Each
 * test puts a Screenshots over a temporary folder into the app's services before it builds the
 * notice, then plays the window's part: Request names the file, Fulfil hands over the pixels, and
 * the next Step lets the notice react.
 */
using Orrery.App.Core;
using Orrery.App.Shell.Screenshot;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Shell.Screenshot;

/// F12's screenshot: once written, a short notice over the page says where it went, then goes.
public sealed class ScreenshotNoticeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orrery-shots-").FullName;
    private readonly AppHarness _app = new();

    public void Dispose()
    {
        _app.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_written_screenshot_is_named_on_the_page_for_a_moment()
    {
        var shots = new Screenshots(_folder);
        _app.Services = _app.Services with { Screenshots = shots };
        var notice = _app.Scene.Children.Add(ScreenshotNoticeLayout.Build());
        _app.Host.Step();
        var banner = notice.Find("Banner")!;
        Assert.False(banner.IsShownInTree);

        shots.Request(Orrery.App.Effects.TakeScreenshot.FileNameAt(new DateTime(2027, 1, 4, 9, 5, 7)));
        // One pixel of four bytes, the smallest picture that can be written.
        shots.Fulfil(1, 1, new byte[4]);
        _app.Host.Step();
        Assert.True(banner.IsShownInTree);
        Assert.Equal("Screenshot saved to " + Path.Combine(_folder, "orrery-2027-01-04_09-05-07.png"),
            _app.Host.ReadLabel(banner + "/Text"));
        // Half a second beyond the limit, so the length of a frame cannot decide the result.
        _app.Host.StepSeconds(ScreenshotNotice.ShownSeconds + 0.5);
        Assert.False(banner.IsShownInTree);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_a_view_covering_the_window_the_notice_is_drawn_over_it(bool isViewOpen)
    {
        var shots = new Screenshots(_folder);
        _app.Services = _app.Services with { Screenshots = shots };
        // The large wheel's view comes earlier in the tree than the notice, as the pages do.
        var view = _app.Scene.Children.Add(Orrery.Engine.Ui.Widgets.Panel("View", System.Numerics.Vector2.Zero, AppStyle.CanvasSize, AppStyle.Navy));
        // While such a view is shown the drawing is window-wide, which is checked below through
        // IsWindowWide.
        view.IsWindowOverlay = true;
        if (!isViewOpen) view.Hide();
        var notice = _app.Scene.Children.Add(ScreenshotNoticeLayout.Build());
        _app.Host.Step();

        shots.Request(Orrery.App.Effects.TakeScreenshot.FileNameAt(new DateTime(2027, 1, 4, 9, 5, 7)));
        shots.Fulfil(1, 1, new byte[4]);
        _app.Host.Step();
        var drawn = _app.Host.Backend.LastDrawing!.Commands.ToArray();
        // Commands are in drawing order, so a higher index lies on top. FindIndex gives -1 when
        // nothing matches, which the check for text >= 0 turns into a clear failure.
        var text = Array.FindIndex(drawn, c => c.Text?.StartsWith("Screenshot saved", StringComparison.Ordinal) == true);
        var fill = Array.FindIndex(drawn, c => c.Kind == Orrery.Engine.Drawing.DrawKind.Rectangle && c.Color == AppStyle.Navy && c.Text is null);
        Assert.True(text >= 0, "the notice is drawn");
        // With the view hidden there is no fill of its own to compare with, so only the notice's
        // presence counts.
        if (isViewOpen) Assert.True(text > fill, $"the notice (command {text}) is drawn over the view (command {fill})");
        Assert.Equal(isViewOpen, _app.Host.Backend.LastDrawing.IsWindowWide);

        _app.Host.StepSeconds(ScreenshotNotice.ShownSeconds + 0.5);
        view.Hide();
        _app.Host.Step();
        Assert.False(_app.Host.Backend.LastDrawing!.IsWindowWide, "with the notice gone and the view closed, the page is letter-boxed again");
    }
}
