/*
 * Checks saving the chart picture from the button click to the file on disk, and the helpers that
 * word the caption, name the file and open the folder. xUnit makes a new instance for each test,
 * so each gets its own fixture, opened in the constructor and disposed afterwards. The save test
 * drives the page through that fixture and reads the path back from the status label. The other
 * tests call KeepNames and FolderOpener directly, with a delegate in place of a real program
 * start.
 */
using System.Diagnostics;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Pages.Natal;
using Orrery.App.Pages.Natal.Keep;
using Orrery.Engine.Services.Desktop;

namespace Orrery.App.Tests.Pages.Natal.Keep;

/// Save picture keeps the wheel with its caption under a name no other file has, says where it went, and
/// offers to open that folder.
[Collection(AppGlobalsCollection.Name)]
public sealed class KeepPictureTests : IDisposable
{
    private readonly NatalPageFixture _f = new();
    private NatalChartManager Page => _f.Page;

    public KeepPictureTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Clicks the button, steps the host until the notice appears, and returns the path without its
    /// line break.
    /// </summary>
    private string Save()
    {
        var status = Page.PictureActions!.SaveStatus!;
        // Cleared first, or the second save would find the first one's notice still there and
        // return the old path.
        status.Text = "";
        _f.Host.Click(_f.Root.Find("ScrollView/Content/ChartCard/SaveRow/SavePicture")!.ToString());
        _f.Host.StepUntil(() => status.Text.StartsWith("Saved to ", StringComparison.Ordinal));
        var path = status.Text["Saved to ".Length..].Replace("\n", "");
        // The notice breaks between the folder and the file's name, never inside the name.
        Assert.EndsWith(Path.DirectorySeparatorChar + "\n" + Path.GetFileName(path), status.Text);
        return path;
    }

    [Fact]
    public void Two_saves_of_one_chart_make_two_captioned_files_and_the_folder_opens_on_request()
    {
        // Collects the start requests instead of running them, so no file manager opens during the
        // test.
        var started = new List<ProcessStartInfo>();
        Page.PictureActions!.Opener = new FolderOpener(start => { started.Add(start); return true; });
        _f.Next();
        // The birth details are sent but not answered yet, so there is no chart to save and the
        // row must be hidden.
        Assert.False(_f.Root.Find("ScrollView/Content/ChartCard/SaveRow")!.IsShownInTree);
        _f.AnswerAll();

        var first = Save();
        var second = Save();

        Assert.Equal(Path.Combine(_f.PicturesFolder, "natal-chart-1990-07-15-1030-paris.png"), first);
        // Same chart, same base name: the second file takes the suffix -2 and does not overwrite
        // the first.
        Assert.Equal(Path.Combine(_f.PicturesFolder, "natal-chart-1990-07-15-1030-paris-2.png"), second);
        using (var saved = SkiaSharp.SKBitmap.Decode(first))
        {
            Assert.Equal(40, saved.Width);
            Assert.True(saved.Height > 40, "the caption strip is under the wheel");
            // The centre of the 40-pixel-wide wheel keeps its colour, so the caption was added
            // below and not drawn over it.
            Assert.Equal(SkiaSharp.SKColors.CornflowerBlue, saved.GetPixel(20, 20));
        }
        var open = _f.Root.Find("ScrollView/Content/ChartCard/SaveRow/OpenFolder")!;
        Assert.True(open.IsShownInTree);
        _f.Host.Click(open.ToString());
        var start = Assert.Single(started);
        Assert.Equal(("xdg-open", _f.PicturesFolder), (start.FileName, Assert.Single(start.ArgumentList)));
    }

    [Fact]
    public void A_caption_names_the_person_the_birth_and_the_house_system()
    {
        var birth = new BirthDetails(15, 7, 1990, 10, 30, 48.8566f, 2.3522f, 2f, "Paris, France", "Europe/Paris");

        // The name is trimmed of its spaces, and the offset of 2 hours is written as UTC+02:00.
        Assert.Equal(["Ada", "15 July 1990, 10:30 \u00B7 Paris, France \u00B7 UTC+02:00", "Koch houses"],
            KeepNames.Caption(" Ada ", birth, ChartText.Birth(birth), HouseSystemChoice.Koch));
        // With no name given, the first line falls back to a general title.
        Assert.Equal("Natal chart", KeepNames.Caption(null, birth, "", HouseSystemChoice.Placidus)[0]);
        Assert.EndsWith("(time of birth unknown)", KeepNames.Caption(null, birth.WithUnknownTime(2f), "15 July 1990", HouseSystemChoice.Placidus)[1]);
    }

    /// <summary>
    /// Only the part before the first comma is used, accents are dropped (São Paulo gives
    /// sao-paulo), and dots and slashes vanish. An empty place leaves no trailing hyphen.
    /// </summary>
    [Theory]
    [InlineData("Paris, Île-de-France, France", true, "natal-chart-1990-07-15-1030-paris")]
    [InlineData("São Paulo, Brazil", true, "natal-chart-1990-07-15-1030-sao-paulo")]
    [InlineData("", true, "natal-chart-1990-07-15-1030")]
    [InlineData("../../etc", true, "natal-chart-1990-07-15-1030-etc")]
    [InlineData("Oslo", false, "natal-chart-1990-07-15-time-unknown-oslo")]
    public void A_file_name_tells_the_chart_apart_and_holds_no_path(string place, bool isTimeKnown, string name)
    {
        // The hour and minute stay 10:30 even when the time is unknown, so the flag alone must
        // decide between 1030 and time-unknown.
        var birth = new BirthDetails(15, 7, 1990, 10, 30, 0, 0, 0, place, "UTC") { IsTimeKnown = isTimeKnown };
        Assert.Equal(name, KeepNames.Base(birth));
    }

    [Fact]
    public void The_folder_opener_refuses_what_is_not_an_existing_folder()
    {
        var started = 0;
        var opener = new FolderOpener(_ => { started++; return true; });
        Assert.False(opener.Open("relative/folder"));
        Assert.False(opener.Open(Path.Combine(_f.PicturesFolder, "missing")));
        Assert.False(opener.Open(""));
        Assert.True(opener.Open(_f.PicturesFolder));
        // One start after four calls shows that the three refusals never reached the delegate.
        Assert.Equal(1, started);
    }
}
