/*
 * Tests three desktop helpers: seeded random ranges, opening web addresses and writing
 * screenshots. The launcher gets a delegate in place of the real process start, so the tests
 * inspect what would be started without opening a browser. Screenshots work in two steps: Request
 * queues a name, then Fulfil takes the pixels of a frame and writes the file. Their tests use a
 * temporary folder that is deleted afterwards.
 */
using System.Diagnostics;
using Orrery.Engine.Services.Desktop;
using SkiaSharp;

namespace Orrery.Engine.Tests.Services.Desktop;

public class RandomNumbersTests
{
    [Fact]
    public void Integers_come_from_the_half_open_range_and_cover_it()
    {
        var random = new RandomNumbers(seed: 7);
        // The upper bound 111114 must not turn up. With 2000 draws over three values a missing one
        // would point to a wrong range, and the fixed seed keeps the outcome repeatable.
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(111111, 111114)).ToHashSet();
        Assert.Equal([111111, 111112, 111113], seen.Order());
    }

    /// <summary>
    /// Equal bounds and reversed bounds both count as empty: (5, 2) gives 5 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_lower_end(int min, int max) =>
        Assert.Equal(min, new RandomNumbers(1).Range(min, max));

    [Fact]
    public void Reals_stay_inside_the_closed_range_and_spread_over_it()
    {
        var random = new RandomNumbers(seed: 3);
        var values = Enumerable.Range(0, 2000).Select(_ => random.Range(0.5f, 1.5f)).ToList();
        Assert.All(values, v => Assert.InRange(v, 0.5f, 1.5f));
        // Each outer band is 0.02 of a range 1 wide, so an even spread puts about 40 of the 2000
        // values into it.
        Assert.True(values.Min() < 0.52f && values.Max() > 1.48f);
        Assert.Equal(2f, new RandomNumbers(1).Range(2f, 2f));
    }
}

public class BrowserLauncherTests
{
    /// <summary>
    /// The expected argument is the escaped address: a space becomes %20 and a backtick %60, while
    /// &amp;, $, brackets and semicolons stay. No shell reads them, so they remain plain
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy?a=1&b=2", "https://example.org/privacy?a=1&b=2")]
    [InlineData("http://example.org/a b", "http://example.org/a%20b")]
    [InlineData("https://example.org/$(reboot);`id`", "https://example.org/$(reboot);%60id%60")]
    public void An_http_address_goes_to_xdg_open_as_one_argument_without_a_shell(string address, string argument)
    {
        ProcessStartInfo? started = null;
        // The delegate keeps the start info and returns true, which Open passes on as its own
        // result.
        Assert.True(new BrowserLauncher(s => { started = s; return true; }).Open(address));
        Assert.Equal("xdg-open", started!.FileName);
        Assert.False(started.UseShellExecute);
        Assert.Equal([argument], started.ArgumentList);
    }

    /// <summary>
    /// The rows cover other schemes, text that xdg-open could take as an option, an address without
    /// a scheme, and empty or null input.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("")]
    [InlineData(null)]
    public void Other_addresses_are_refused_and_nothing_starts(string? address)
    {
        var starts = 0;
        Assert.False(new BrowserLauncher(_ => { starts++; return true; }).Open(address));
        Assert.Equal(0, starts);
    }
}

public sealed class ScreenshotsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orrery-shots-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_second_screenshot_of_the_same_name_keeps_the_first_and_each_written_one_is_told()
    {
        var shots = new Screenshots(_folder);
        var told = new List<string>();
        shots.Written += told.Add;
        shots.Request("orrery-2027-01-04_09-05-07");
        // A 1 by 1 frame needs four bytes, one for each colour channel and alpha.
        shots.Fulfil(1, 1, new byte[4]);
        // The first file exists by now, so the second gets the suffix -2 before its extension and
        // nothing is overwritten.
        shots.Request("orrery-2027-01-04_09-05-07");
        shots.Fulfil(1, 1, new byte[4]);
        Assert.Equal([Path.Combine(_folder, "orrery-2027-01-04_09-05-07.png"), Path.Combine(_folder, "orrery-2027-01-04_09-05-07-2.png")], told);
        Assert.All(told, path => Assert.True(File.Exists(path)));
    }

    [Fact]
    public void A_requested_screenshot_is_written_as_png_when_the_frame_is_handed_over()
    {
        var shots = new Screenshots(_folder);
        Assert.True(shots.Request("screenshot123456"));
        // Six pixels of four bytes fill the 3 by 2 frame, in the order red, green, blue, alpha.
        var pixels = Enumerable.Repeat(new byte[] { 10, 200, 30, 255 }, 6).SelectMany(p => p).ToArray();

        var written = Assert.Single(shots.Fulfil(3, 2, pixels));

        Assert.Equal(Path.Combine(_folder, "screenshot123456.png"), written);
        using var bitmap = SKBitmap.Decode(written);
        Assert.Equal((3, 2), (bitmap.Width, bitmap.Height));
        // PNG is lossless, so the colour must match exactly; swapped channels would show up here.
        Assert.Equal(new SKColor(10, 200, 30, 255), bitmap.GetPixel(2, 1));
        Assert.False(shots.HasPending);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/dir.png")]
    [InlineData("/abs.png")]
    [InlineData("..")]
    [InlineData("")]
    public void Names_with_a_path_are_refused(string name)
    {
        var shots = new Screenshots(_folder);
        Assert.False(shots.Request(name));
        // A refused name is not queued, so a later Fulfil has nothing to write for it.
        Assert.False(shots.HasPending);
    }
}
