using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

/// The rule in a zone file's footer, which governs the years after the file's last listed change.
public sealed class PosixZoneRuleTests
{
    private static long Wall(int year, int month, int day, int hour, int minute) =>
        new DateTimeOffset(year, month, day, hour, minute, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    [Theory]                                   // rule, local date and time, hours east of UTC
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3", 2040, 7, 1, 12, 0, 2.0)]
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3", 2040, 1, 1, 12, 0, 1.0)]
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3", 2040, 3, 25, 2, 30, 1.0)]      // skipped hour: the offset before
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3", 2040, 10, 28, 2, 30, 2.0)]     // twice: the earlier, daylight one
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3", 2040, 10, 28, 3, 0, 1.0)]
    [InlineData("MST7MDT,M3.2.0,M11.1.0", 2037, 11, 6, 12, 0, -7.0)]
    [InlineData("MST7MDT,M3.2.0,M11.1.0", 2037, 10, 31, 12, 0, -6.0)]
    [InlineData("AEST-10AEDT,M10.1.0,M4.1.0/3", 2050, 1, 15, 12, 0, 11.0)]   // southern summer spans the new year
    [InlineData("AEST-10AEDT,M10.1.0,M4.1.0/3", 2050, 7, 15, 12, 0, 10.0)]
    [InlineData("IST-1GMT0,M10.5.0,M3.5.0/1", 2040, 1, 15, 12, 0, 0.0)]      // negative daylight saving, Dublin
    [InlineData("IST-1GMT0,M10.5.0,M3.5.0/1", 2040, 7, 15, 12, 0, 1.0)]
    [InlineData("<+0545>-5:45", 2090, 7, 1, 12, 0, 5.75)]
    [InlineData("<-03>3", 2090, 7, 1, 12, 0, -3.0)]
    [InlineData("EST5EDT,0/0,J365/25", 2050, 1, 1, 12, 0, -4.0)]             // daylight time all year
    [InlineData("EST5EDT,0/0,J365/25", 2050, 12, 31, 23, 0, -4.0)]
    [InlineData("<-02>2<-01>,M3.5.0/-1,M10.5.0/0", 2045, 7, 1, 12, 0, -1.0)] // a change at a negative hour
    [InlineData("<+1030>-10:30<+11>-11,M10.1.0,M4.1.0", 2045, 1, 10, 12, 0, 11.0)]
    [InlineData("EST5EDT", 2045, 7, 1, 12, 0, -4.0)]                          // no dates: the US rule
    [InlineData("EET-2EEST,M3.4.4/50,M10.4.4/50", 2094, 10, 29, 12, 51, 3.0)] // two days after the fourth Thursday
    [InlineData("EET-2EEST,M3.4.4/50,M10.4.4/50", 2094, 10, 30, 12, 0, 2.0)]
    [InlineData("IST-2IDT,M3.4.4/26,M10.5.0", 2060, 3, 25, 12, 0, 2.0)]
    [InlineData("IST-2IDT,M3.4.4/26,M10.5.0", 2060, 3, 26, 12, 0, 3.0)]
    [InlineData("<-04>4<-03>,M9.1.6/24,M4.1.6/24", 2093, 9, 6, 0, 29, -4.0)]  // in the hour skipped at midnight
    [InlineData("<-04>4<-03>,M9.1.6/24,M4.1.6/24", 2093, 9, 6, 1, 29, -3.0)]
    public void The_rule_gives_the_offset_at_a_wall_time(string rule, int year, int month, int day, int hour, int minute, double hours)
    {
        var parsed = PosixZoneRule.TryParse(rule);
        Assert.NotNull(parsed);
        Assert.Equal(hours * 3600, parsed.OffsetAtWall(Wall(year, month, day, hour, minute)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("CE-1")]
    [InlineData("CET")]
    [InlineData("CET-1CEST,M13.5.0,M10.5.0")]
    [InlineData("CET-1CEST,M3.5.0")]
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/x")]
    [InlineData("CET-1CEST,J366,M10.5.0")]
    [InlineData("<+05")]
    public void Rules_this_reader_cannot_read_are_refused(string rule) => Assert.Null(PosixZoneRule.TryParse(rule));

    // The system's own time-zone classes read the same files and apply the same footer rule, except where a
    // change falls at 24:00 or outside its day ("M10.4.4/50", two days after the fourth Thursday): they move it
    // to the fourth Saturday, wrong in months with five, and misplace the hour skipped at midnight. Those rules
    // are checked in the table above, with values from Python's zoneinfo on the same files.
    [Fact]
    public void Past_2037_every_system_zone_file_agrees_with_the_systems_own_reading_of_it()
    {
        const string root = "/usr/share/zoneinfo";
        var random = new Random(2037);
        var compared = 0;
        foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var id = Path.GetRelativePath(root, path);
            if (id.StartsWith("posix", StringComparison.Ordinal) || id.StartsWith("right", StringComparison.Ordinal) || id.Contains('.')) continue;
            var bytes = File.ReadAllBytes(path);
            if (ZoneFile.TryRead(bytes) is not { } file || HasChangeOutsideItsDay(bytes)) continue;
            TimeZoneInfo system;
            try { system = TimeZoneInfo.FindSystemTimeZoneById(id); }
            catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException) { continue; }
            for (var i = 0; i < 20; i++)
            {
                var utc = new DateTimeOffset(2038, 1, 1, 0, 0, 0, TimeSpan.Zero).AddSeconds(random.NextInt64(0, 62L * 365 * 86400));
                var expected = system.GetUtcOffset(utc);
                var wall = utc.UtcDateTime + expected;
                if (system.IsAmbiguousTime(wall) || system.IsInvalidTime(wall)) continue;
                var wallSeconds = new DateTimeOffset(DateTime.SpecifyKind(wall, DateTimeKind.Utc)).ToUnixTimeSeconds();
                Assert.True(file.TryOffsetAt(wallSeconds, out var seconds), $"{id} at {wall:u}");
                Assert.True(expected.TotalSeconds == seconds, $"{id} at {wall:u}: {seconds / 3600.0} h, the system says {expected.TotalHours} h");
                compared++;
            }
        }
        Assert.True(compared > 5000, $"only {compared} times compared");
    }

    private static bool HasChangeOutsideItsDay(byte[] zoneFile)
    {
        var text = System.Text.Encoding.ASCII.GetString(zoneFile).TrimEnd('\n');
        var footer = text[(text.LastIndexOf('\n') + 1)..];
        return System.Text.RegularExpressions.Regex.IsMatch(footer, @"/(-|\d{3}|2[4-9]|[3-9]\d)");
    }

    [Fact]
    public void A_birth_past_the_last_listed_change_takes_the_files_rule()
    {
        Assert.True(OffsetAtBirth.System.TrySeconds("America/Yellowknife", 2037, 11, 6, 12, 0, out var seconds));
        Assert.Equal(-7 * 3600, seconds);
    }
}
