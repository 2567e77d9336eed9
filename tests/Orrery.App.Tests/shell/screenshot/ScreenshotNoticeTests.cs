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
        shots.Fulfil(1, 1, new byte[4]);
        _app.Host.Step();
        Assert.True(banner.IsShownInTree);
        Assert.Equal("Screenshot saved to " + Path.Combine(_folder, "orrery-2027-01-04_09-05-07.png"),
            _app.Host.ReadLabel(banner + "/Text"));
        _app.Host.StepSeconds(ScreenshotNotice.ShownSeconds + 0.5);
        Assert.False(banner.IsShownInTree);
    }
}
