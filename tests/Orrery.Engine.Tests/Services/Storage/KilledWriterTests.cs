/*
 * Checks that a key-value store outlives the sudden death of its writer. A child process writes
 * into a temporary folder, the test kills it after a given number of output lines, then opens the
 * same folder itself and reads the store back.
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
            // Kill returns before the process has ended; without this wait the store could be
            // opened while the writer still runs.
            writer.WaitForExit();
        }

        var store = new KeyValueStore(_folder);
        Assert.StartsWith("value-", store.GetString("sign"));
        Assert.True(store.HasKey("count"));
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }

    private static Process StartWriter(string folder) =>
        ChildProcess.Start(typeof(HelperProcess).Assembly, isErrorRead: false, "store-writer", folder);
}
