/*
 * Checks the step from a birth's zone id and wall-clock time to hours east of UTC. OffsetAtBirth
 * is given a list of folders with zone files; System uses the machine's own, and other tests pass
 * a missing folder or one made for the test to steer which source answers. Lookups follow the Try
 * pattern, so an unknown zone or an impossible date gives false and no exception. Wall times that
 * occur twice or not at all still get one fixed answer.
 */
using Orrery.App.Core;
using Orrery.App.Core.Birth;

namespace Orrery.App.Tests.Core;

/// The offset in force at a birth's local date and time, from the system's zone files, with NodaTime's
/// bundled data where the system has no file.
public sealed class OffsetAtBirthTests
{
    /// <summary>
    /// In hours, so 0.36 of a second. It lets 1.3256 stand for Amsterdam's 1 h 19 min 32 s, which
    /// is 1.32556 h, while a lost 32 seconds would still fail.
    /// </summary>
    private const float Tolerance = 0.0001f;
    private static readonly OffsetAtBirth Machine = OffsetAtBirth.System;

    /// <summary>
    /// A time that occurs twice takes the first, daylight offset, and a skipped time takes the
    /// offset from before the change. In Paris in 1990 that makes 02:30 read 2 on 30 September but
    /// 1 on 25 March.
    /// </summary>
    [Theory]                                               // zone, local date and time → hours east of UTC
    [InlineData("Europe/Paris", 1990, 7, 15, 10, 30, 2.0)]
    [InlineData("Europe/Paris", 1990, 1, 15, 10, 30, 1.0)]
    [InlineData("Asia/Kolkata", 1990, 7, 15, 10, 30, 5.5)]
    [InlineData("Asia/Kathmandu", 1990, 7, 15, 10, 30, 5.75)]
    [InlineData("America/New_York", 1976, 7, 4, 12, 0, -4.0)]
    [InlineData("Europe/Amsterdam", 1935, 6, 1, 12, 0, 1.3256)]   // +1:19:32, Amsterdam summer time
    [InlineData("Europe/Paris", 1990, 9, 30, 2, 30, 2.0)]        // clocks back at 03:00: the earlier, daylight hour
    [InlineData("Europe/Paris", 1990, 9, 30, 3, 0, 1.0)]
    [InlineData("Europe/Paris", 1990, 3, 25, 2, 30, 1.0)]        // clocks forward at 02:00: the hour skipped
    [InlineData("Europe/Paris", 1990, 3, 25, 3, 0, 2.0)]
    [InlineData("America/New_York", 2021, 11, 7, 1, 30, -4.0)]
    [InlineData("America/New_York", 2021, 3, 14, 2, 30, -5.0)]
    [InlineData("Australia/Sydney", 2021, 4, 4, 2, 30, 11.0)]    // southern clocks-back night
    [InlineData("Asia/Kathmandu", 1985, 7, 1, 12, 0, 5.5)]
    public void The_offset_at_birth_follows_daylight_saving_and_the_zones_history(string zone, int year, int month, int day,
        int hour, int minute, double expected)
    {
        Assert.True(Machine.TryHours(zone, year, month, day, hour, minute, out var hours));
        Assert.Equal((float)expected, hours, Tolerance);
    }

    [Fact]
    public void Without_the_systems_zone_files_NodaTimes_bundled_data_answers()
    {
        // The folder does not exist, so no zone file can be found and the bundled data has to
        // answer.
        var offsets = new OffsetAtBirth([Path.Combine(Path.GetTempPath(), "no-zone-files-here")]);
        Assert.True(offsets.TryHours("Europe/Paris", 1990, 7, 15, 10, 30, out var summer));
        Assert.True(offsets.TryHours("Europe/Paris", 1990, 3, 25, 2, 30, out var skipped));
        Assert.True(offsets.TryHours("Europe/Paris", 1990, 9, 30, 2, 30, out var twice));
        // Summer, skipped and repeated times must match the results from the system's files, or a
        // birth chart would depend on the machine.
        Assert.Equal((2f, 1f, 2f), (summer, skipped, twice));
    }

    /// <summary>
    /// The standard offset must not be read off a January date: Sydney is then at +11 and Santiago
    /// at -3, while their standard offsets are 10 and -4.
    /// </summary>
    [Theory]                                  // system zone file, year → its standard offset in hours
    [InlineData("Australia/Sydney", 2026, 10f)]    // 15 January falls in its daylight saving time
    [InlineData("Australia/Sydney", 2045, 10f)]    // past the file's own changes, from its rule line
    [InlineData("America/Santiago", 2026, -4f)]
    [InlineData("Europe/Paris", 2026, 1f)]
    [InlineData("Asia/Kolkata", 2026, 5.5f)]
    public void A_zone_only_the_system_knows_has_its_own_non_daylight_offset_as_standard(string systemFile, int year, float hours)
    {
        var folder = Path.Combine(Path.GetTempPath(), "orrery-zones-" + Guid.NewGuid().ToString("N"));
        // The part of the id before the slash is a subfolder, so "Antipodes/Harbour" is looked up
        // as a file Harbour inside Antipodes.
        Directory.CreateDirectory(Path.Combine(folder, "Antipodes"));
        try
        {
            // A real zone file is copied under an invented id that the bundled data does not hold,
            // so the answer must come from the file. The test needs the system's zone folder to be
            // present.
            File.Copy(Path.Combine("/usr/share/zoneinfo", systemFile), Path.Combine(folder, "Antipodes", "Harbour"));
            Assert.True(new OffsetAtBirth([folder]).TryStandardHours("Antipodes/Harbour", year, out var standard));
            Assert.Equal(hours, standard, Tolerance);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// An id becomes a path below the zone folder. One that starts at the root or climbs out with
    /// ".." is refused in the same way as an unknown, empty or null one.
    /// </summary>
    [Theory]
    [InlineData("Mars/Olympus_Mons")]
    [InlineData("../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("Europe/../../../etc/hostname")]
    [InlineData("")]
    [InlineData(null)]
    public void Unknown_or_path_like_zone_ids_are_refused(string? zone)
    {
        Assert.False(Machine.IsKnown(zone));
        Assert.False(Machine.TryHours(zone, 1990, 7, 15, 10, 30, out _));
    }

    /// <summary>
    /// 1900 is divisible by 100 but not by 400, so it has no 29 February. The day is not rolled
    /// over into the next month.
    /// </summary>
    [Theory]
    [InlineData(1990, 2, 31)]
    [InlineData(1900, 2, 29)]
    [InlineData(1990, 4, 31)]
    [InlineData(1990, 13, 1)]
    [InlineData(1990, 0, 1)]
    public void A_date_that_does_not_exist_has_no_offset(int year, int month, int day)
    {
        Assert.False(CalendarDate.Exists(year, month, day));
        Assert.False(Machine.TryHours("Europe/Paris", year, month, day, 12, 0, out _));
    }

    /// <summary>
    /// 4772 seconds are 3600 + 19 × 60 + 32, and seconds are written when they are not zero. The
    /// sign stands for the whole offset: -9000 is minus 2 h 30 min, not -3 h plus 30 min.
    /// </summary>
    [Theory]
    [InlineData(7200, "UTC+02:00")]
    [InlineData(-14400, "UTC-04:00")]
    [InlineData(20700, "UTC+05:45")]
    [InlineData(4772, "UTC+01:19:32")]
    [InlineData(0, "UTC+00:00")]
    [InlineData(-9000, "UTC-02:30")]
    public void Offsets_read_as_UTC_plus_or_minus_hours_and_minutes(int seconds, string text) =>
        Assert.Equal(text, OffsetAtBirth.Describe(seconds));
}
