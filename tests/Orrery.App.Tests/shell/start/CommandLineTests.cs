/*
 * Calls the command-line handler directly with argument arrays and checks its return value and
 * what it writes to the two text writers. Null means that no option was given and the program
 * should go on to its window; a number is the exit code of a run that ends there. Output and error
 * text are captured separately, so a test can also show that one of them stayed empty. The icon
 * tests work in a uniquely named path under the temp folder, which is cleaned up afterwards.
 */
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.App.Shell.Start;
using SkiaSharp;

namespace Orrery.App.Tests.Shell.Start;

/// The command-line options answer and end the program before any window opens.
public sealed class CommandLineTests : IDisposable
{
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();
    /// <summary>
    /// Only the name is made here; the folder itself is left for the command to create. The GUID
    /// keeps parallel or repeated runs apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "orrery-icons-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that write no icons never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void No_option_opens_the_window()
    {
        Assert.Null(CommandLine.Handle([], _out, _err));
        Assert.Equal("", _out.ToString() + _err.ToString());
    }

    [Fact]
    public void Version_prints_the_build_version_once()
    {
        Assert.Equal(0, CommandLine.Handle(["--version"], _out, _err));
        Assert.Matches(@"^Orrery \d+\.\d+\.\d+\r?\n$", _out.ToString());
        // Equality with the whole output rules out a second caption or any extra line.
        Assert.Equal(AppVersion.Caption + Environment.NewLine, _out.ToString());
    }

    [Fact]
    public void Help_lists_the_options_and_the_settings_file()
    {
        Assert.Equal(0, CommandLine.Handle(["--help"], _out, _err));
        var help = _out.ToString();
        foreach (var option in new[] { "--version", "--help", "--write-icons DIR" }) Assert.Contains(option, help);
        Assert.Contains(SettingsFile.DefaultPath(), help);
    }

    /// <summary>
    /// The three cases are an unknown name, a known option with one argument too many, and an
    /// option without the folder it needs. All of them end with the usage code and leave the normal
    /// output empty.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--version", "extra")]
    [InlineData("--write-icons")]
    public void An_unknown_or_malformed_option_is_a_usage_error(params string[] args)
    {
        Assert.Equal(CommandLine.Usage, CommandLine.Handle(args, _out, _err));
        Assert.Contains("unknown option", _err.ToString());
        Assert.Equal("", _out.ToString());
    }

    [Fact]
    public void Write_icons_leaves_one_png_per_desktop_size_round_on_navy_with_clear_corners()
    {
        Assert.Equal(0, CommandLine.Handle(["--write-icons", _folder], _out, _err));
        foreach (var size in AppIconArt.Sizes)
        {
            using var png = SKBitmap.Decode(Path.Combine(_folder, $"orrery-{size}.png"));
            Assert.Equal(size, png.Width);
            Assert.Equal(size, png.Height);
            Assert.Equal(0, png.GetPixel(0, 0).Alpha);                      // rounded plate: the corner is clear
            Assert.Equal(255, png.GetPixel(size / 2, size / 2).Alpha);      // the sun in the middle is solid
            Assert.True(png.GetPixel(size / 2, size / 2).Red > 200);        // and golden, not navy
        }
    }

    [Fact]
    public void Write_icons_into_a_folder_that_cannot_be_made_fails_with_a_message()
    {
        // A file now occupies the folder's path, so no directory can be created below it and the
        // command has to report the failure with exit code 1.
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            Assert.Equal(1, CommandLine.Handle(["--write-icons", Path.Combine(_folder, "icons")], _out, _err));
            Assert.Contains("could not write the icons", _err.ToString());
        }
        finally
        {
            // Dispose removes only a directory, so the file has to be deleted here, even when an
            // assertion fails.
            File.Delete(_folder);
        }
    }
}
