/*
 * Checks which entries of a zone folder OffsetAtBirth reads, by planting a pipe or a link under a
 * zone's name and asking for the offset on a summer morning in 1990. The planted data never agrees
 * with Paris, so the answer tells its source: +2 is the bundled data, +5.5 the planted Kolkata
 * file.
 */
using System.Diagnostics;
using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

/// A zone folder may hold things planted under a zone's name: only regular files inside it are read.
public sealed class ZoneFolderSafetyTests : IDisposable
{
    /// <summary>
    /// Bounds the wait in ParisSummerHours, so a stuck lookup fails the test instead of hanging the
    /// run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly OffsetAtBirth _offsets;
    private readonly string _scratch = Directory.CreateTempSubdirectory("orrery-zones").FullName;
    private readonly string _zones;

    public ZoneFolderSafetyTests()
    {
        _zones = Directory.CreateDirectory(Path.Combine(_scratch, "zoneinfo")).FullName;
        Directory.CreateDirectory(Path.Combine(_zones, "Europe"));
        Directory.CreateDirectory(Path.Combine(_zones, "Asia"));
        Directory.CreateDirectory(Path.Combine(_zones, "Test"));
        _offsets = new OffsetAtBirth([_zones]);
    }

    public void Dispose()
    {
        Directory.Delete(_scratch, recursive: true);
    }

    /// <summary>
    /// The lookup runs as a task so that the wait can time out; null means TryHours returned false.
    /// </summary>
    private float? ParisSummerHours(string zone = "Europe/Paris")
    {
        var asked = Task.Run(() => _offsets.TryHours(zone, 1990, 7, 15, 10, 30, out var hours) ? hours : (float?)null);
        Assert.True(asked.Wait(Patience), "the zone lookup blocked");
        return asked.Result;
    }

    [Fact]
    public void A_fifo_named_like_a_zone_is_not_waited_on_and_the_bundled_data_answers()
    {
        // Opening a pipe for reading blocks until a writer opens it, and no writer comes here.
        using (var mkfifo = Process.Start("mkfifo", Path.Combine(_zones, "Europe", "Paris"))) mkfifo.WaitForExit();
        Assert.Equal(2f, ParisSummerHours());
    }

    [Fact]
    public void A_link_out_of_the_zone_folder_is_not_followed()
    {
        var outside = Path.Combine(_scratch, "Kolkata");
        File.Copy("/usr/share/zoneinfo/Asia/Kolkata", outside);
        File.CreateSymbolicLink(Path.Combine(_zones, "Europe", "Paris"), outside);
        Assert.Equal(2f, ParisSummerHours());          // Paris from the bundled data, not India's +5:30
    }

    [Fact]
    public void A_link_to_another_zone_inside_the_folder_is_read()
    {
        File.Copy("/usr/share/zoneinfo/Asia/Kolkata", Path.Combine(_zones, "Asia", "Kolkata"));
        // The target is relative to the link's own folder, Test, so it resolves inside the zone
        // folder.
        File.CreateSymbolicLink(Path.Combine(_zones, "Test", "Alias"), "../Asia/Kolkata");
        Assert.Equal(5.5f, ParisSummerHours("Test/Alias"));   // a name only the planted file knows
    }
}
