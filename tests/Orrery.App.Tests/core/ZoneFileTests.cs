/*
 * Feeds ZoneFile.TryRead cut, foreign and intact bytes: damaged input must give null, and a whole
 * file from the system's zone database must answer offset queries.
 */
using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

/// Zone files that are not what they claim are refused, not trusted.
public sealed class ZoneFileTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(44)]
    [InlineData(300)]
    [InlineData(1200)]
    public void A_truncated_zone_file_is_refused(int length)
    {
        var bytes = File.ReadAllBytes("/usr/share/zoneinfo/Europe/Paris");
        Assert.Null(ZoneFile.TryRead(bytes.AsSpan(0, Math.Min(length, bytes.Length - 1))));
    }

    [Fact]
    public void Bytes_that_are_not_a_zone_file_or_claim_absurd_counts_are_refused()
    {
        Assert.Null(ZoneFile.TryRead("#!/bin/sh\necho hello\n"u8));
        var header = new byte[44];
        "TZif2"u8.CopyTo(header);
        // Bytes 20 to 43 are the header's six four-byte counts, so this claims tables far larger
        // than the 44 bytes present.
        for (var i = 20; i < 44; i++) header[i] = 0xFF;
        Assert.Null(ZoneFile.TryRead(header));
    }

    [Fact]
    public void A_whole_system_file_reads_and_answers()
    {
        var file = ZoneFile.TryRead(File.ReadAllBytes("/usr/share/zoneinfo/Asia/Kolkata"));
        Assert.NotNull(file);
        Assert.True(file.TryOffsetAt(new DateTimeOffset(2000, 1, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), out var seconds));
        // India is 5 h 30 min ahead of UTC: 5 × 3600 + 30 × 60 = 19800.
        Assert.Equal(19800, seconds);
    }
}
