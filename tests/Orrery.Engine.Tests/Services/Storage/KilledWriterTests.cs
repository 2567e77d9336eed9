/*
 * Starts a child process that writes a KeyValueStore, kills it while it runs, then opens the same
 * folder here and checks that what remains is complete. Lines read from the child's standard
 * output count its progress, so the kill comes after a chosen number of lines but at an
 * uncontrolled point in the work that follows. StartWriter picks the child's mode, and both tests
 * share one temporary folder per instance.
 */
using System.Diagnostics;
using Orrery.Engine.Services.Storage;

namespace Orrery.Engine.Tests.Services.Storage;

public sealed class KilledWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orrery-killed-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    [InlineData(120)]
    public void A_writer_killed_mid_write_leaves_a_whole_store(int writesBeforeKill)
    {
        using (var writer = StartWriter(_folder))
        {
            for (var seen = 0; seen < writesBeforeKill;)
                if (writer.StandardOutput.ReadLine() is not null) seen++;
            writer.Kill(entireProcessTree: true);
            // Kill only asks for termination, so the wait makes sure the child has stopped writing
            // before the store is opened here.
            writer.WaitForExit();
        }

        var store = new KeyValueStore(_folder);
        Assert.StartsWith("value-", store.GetString("sign"));
        Assert.True(store.HasKey("count"));
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }

    [Fact]
    public void A_record_stored_together_is_never_split_by_a_kill_at_a_random_moment()
    {
        // The folder is kept between rounds, so each writer starts from whatever the previous kill
        // left.
        for (var kill = 0; kill < 12; kill++)
        {
            using (var writer = StartWriter(_folder, "record-writer"))
            {
                var records = Random.Shared.Next(1, 400);
                for (var seen = 0; seen < records;)
                    if (writer.StandardOutput.ReadLine() is not null) seen++;
                writer.Kill(entireProcessTree: true);
                writer.WaitForExit();
            }

            var store = new KeyValueStore(_folder);
            if (!store.HasKey("second")) continue;   // killed before its first write
            // All three keys must come from the same change: if second is 7, third must be "7" and
            // first must begin with "7-".
            var number = store.GetInt("second");
            Assert.Equal($"{number}", store.GetString("third"));
            Assert.StartsWith($"{number}-", store.GetString("first"));
        }
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }

    private static Process StartWriter(string folder, string mode = "store-writer") =>
        ChildProcess.Start(typeof(HelperProcess).Assembly, isErrorRead: false, mode, folder);
}
