using System.Diagnostics;
using Orrery.App.Pages.Natal;
using Orrery.App.Pages.Natal.Keep;

namespace Orrery.App.Tests.Pages.Natal.Keep;

/// Save report writes a PDF that opens, with each section starting a page of its own (the wheel, the aspect grid,
/// the chart at a glance, the tables, the meanings), rendered here as a reader's viewer would render it.
[Collection(AppGlobalsCollection.Name)]
public sealed class KeepReportTests : IDisposable
{
    private readonly NatalPageFixture _f = new();

    public KeepReportTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), program + " finished");
        Assert.True(process.ExitCode == 0, program + ": " + process.StandardError.ReadToEnd());
        return output;
    }

    [Fact]
    public void The_report_opens_with_a_page_for_each_section_and_every_meaning_in_it()
    {
        _f.Next();
        _f.AnswerAll();
        var status = _f.Page.PictureActions!.SaveStatus!;
        _f.Host.Click(_f.Root.Find("ScrollView/Content/ChartCard/SaveRow/SaveReport")!.ToString());
        _f.Host.StepUntil(() => status.Text.StartsWith("Saved to ", StringComparison.Ordinal));
        var path = status.Text["Saved to ".Length..];
        Assert.Equal(Path.Combine(_f.PicturesFolder, "natal-chart-1990-07-15-1030-paris.pdf"), path);

        var pages = int.Parse(Run("pdfinfo", path).Split('\n').Single(l => l.StartsWith("Pages:", StringComparison.Ordinal))[6..].Trim());
        var firstLines = Enumerable.Range(1, pages)
            .Select(page => Run("pdftotext", "-f", page.ToString(), "-l", page.ToString(), "-layout", path, "-").Trim().Split('\n')[0].Trim())
            .ToList();
        Assert.Equal(ChartReportPdf.Sections, firstLines.Where(ChartReportPdf.Sections.Contains));
        var text = Run("pdftotext", path, "-");
        Assert.Contains("Moon in Taurus reads so.", text);
        Assert.Contains("House 4 holds its matters.", text);
        Assert.Contains("Mars and Mercury first.", text);
        Assert.Contains("Fire leads. Fixed leads.", text);

        var rendered = Path.Combine(_f.PicturesFolder, "page");
        Run("pdftoppm", "-f", "1", "-l", "2", "-r", "40", "-png", path, rendered);
        foreach (var page in Directory.GetFiles(_f.PicturesFolder, "page*.png"))
        {
            using var picture = SkiaSharp.SKBitmap.Decode(page);
            Assert.Contains(picture.Pixels, p => p.Red < 200 || p.Blue < 200);
        }
        Assert.Equal(2, Directory.GetFiles(_f.PicturesFolder, "page*.png").Length);
    }
}
