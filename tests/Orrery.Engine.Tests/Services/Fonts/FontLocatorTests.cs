/*
 * Checks how FontLocator finds font files through fontconfig. The first test asks the real
 * machine, so it needs fontconfig and the default family installed; the others replace the lookup
 * with a delegate.
 */
using System.ComponentModel;
using Orrery.Engine.Services.Fonts;

namespace Orrery.Engine.Tests.Services.Fonts;

public class FontLocatorTests
{
    [Fact]
    public void The_default_family_is_found_through_fontconfig()
    {
        var files = FontLocator.Find();
        Assert.True(File.Exists(files.Regular));
        Assert.True(File.Exists(files.Bold));
        Assert.NotEqual(files.Regular, files.Bold);
    }

    [Fact]
    public void A_match_that_names_no_existing_file_is_a_clear_font_error()
    {
        // The output ends in a newline like a command's, and the path must also exist on disk.
        var e = Assert.Throws<FontNotFoundException>(() => FontLocator.Match("Gone", _ => "/nowhere/gone.ttf\n"));
        Assert.Contains("fonts-dejavu-core", e.Message);
        Assert.Throws<FontNotFoundException>(() => FontLocator.Match("Gone", _ => ""));
    }

    [Fact]
    public void Missing_fontconfig_is_a_clear_font_error()
    {
        // Win32Exception is what .NET throws when a program cannot be started.
        var e = Assert.Throws<FontNotFoundException>(() =>
            FontLocator.Match("DejaVu Sans", _ => throw new Win32Exception("No such file or directory")));
        Assert.Contains("fc-match", e.Message);
    }
}
