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

    // Each page's first line, as a reader's viewer extracts it, and the number of pages.
    private static List<string> FirstLines(string path)
    {
        var pages = int.Parse(Run("pdfinfo", path).Split('\n').Single(l => l.StartsWith("Pages:", StringComparison.Ordinal))[6..].Trim());
        return Enumerable.Range(1, pages)
            .Select(page => Run("pdftotext", "-f", page.ToString(), "-l", page.ToString(), "-layout", path, "-").Trim().Split('\n')[0].Trim())
            .ToList();
    }

    [Fact]
    public void The_report_opens_with_a_page_for_each_section_and_every_meaning_in_it()
    {
        _f.Next();
        _f.AnswerAll();
        var status = _f.Page.PictureActions!.SaveStatus!;
        _f.Host.Click(_f.Root.Find("ScrollView/Content/ChartCard/SaveRow/SaveReport")!.ToString());
        _f.Host.StepUntil(() => status.Text.StartsWith("Saved to ", StringComparison.Ordinal));
        var path = status.Text["Saved to ".Length..].Replace("\n", "");
        Assert.Equal(Path.Combine(_f.PicturesFolder, "natal-chart-1990-07-15-1030-paris.pdf"), path);

        var titles = ChartReportPdf.Write(_f.Page.PictureActions.Report(), new MemoryStream());
        Assert.Equal(titles, FirstLines(path));
        Assert.Equal([ChartReportPdf.Wheel, ChartReportPdf.Grid, ChartReportPdf.Glance], titles.Take(3));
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

    // A full chart's length of texts runs over many pages: each part is cut between whole items into sections of
    // a page each, every page opening with its own title, and no text is lost.
    [Fact]
    public void A_full_length_report_has_one_page_for_each_section_and_loses_no_text()
    {
        var report = FullReport.Build();
        var path = Path.Combine(_f.PicturesFolder, "full.pdf");
        IReadOnlyList<string> titles;
        using (var file = File.Create(path)) titles = ChartReportPdf.Write(report, file);

        Assert.Equal(titles, FirstLines(path));
        Assert.True(titles.Count == titles.Distinct().Count(), "each page's title is its own: " + string.Join(" | ", titles));
        // The placements' pages name runs of points that follow on from each other, Sun to Lilith.
        var runs = titles.Where(t => t.StartsWith("Placements: ", StringComparison.Ordinal))
            .Select(t => t["Placements: ".Length..].Split(" to ")).ToList();
        Assert.True(runs.Count > 1, string.Join(" | ", titles));
        var points = report.Meanings!.Points!.Select(p => p.Name).Append("Lilith").ToList();
        Assert.Equal(("Sun", "Lilith"), (runs[0][0], runs[^1][^1]));
        for (var i = 1; i < runs.Count; i++) Assert.Equal(points.IndexOf(runs[i - 1][^1]) + 1, points.IndexOf(runs[i][0]));
        Assert.Contains(titles, t => t.StartsWith("Houses 1 to ", StringComparison.Ordinal));
        Assert.Contains(titles, t => t.StartsWith("Aspects: Sun", StringComparison.Ordinal));
        Assert.Contains(titles, t => t.StartsWith("Aspect list: Sun", StringComparison.Ordinal));
        Assert.Contains(titles, t => t.EndsWith("(continued)", StringComparison.Ordinal));
        Assert.Equal("Minor aspects", titles[^1]);
        var text = string.Concat(Run("pdftotext", path, "-").Split((char[])['\n', ' '], StringSplitOptions.RemoveEmptyEntries));
        foreach (var written in FullReport.Texts(report))
            Assert.Contains(string.Concat(written.Split(' ')), text);

        Run("pdftoppm", "-r", "30", "-png", path, Path.Combine(_f.PicturesFolder, "full"));
        var pages = Directory.GetFiles(_f.PicturesFolder, "full*.png");
        Assert.Equal(titles.Count, pages.Length);
        foreach (var page in pages)
        {
            using var picture = SkiaSharp.SKBitmap.Decode(page);
            Assert.Contains(picture.Pixels, p => p.Red < 120);
        }
    }
}
