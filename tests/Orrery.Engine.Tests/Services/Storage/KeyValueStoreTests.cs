/*
 * Tests that stored values survive reopening, damaged files, interrupted writes and folders that
 * cannot be written. A test usually sets values, calls Flush to get them onto disk, then opens a
 * second store on the same folder, which can know them only from the file. Crashes are imitated
 * through the BeforeRename hook of StoreFile, which runs between writing the temp file and
 * renaming it, or by planting leftover files before a store opens. Each test has its own temporary
 * folder.
 */
using Orrery.Engine.Services.Storage;

namespace Orrery.Engine.Tests.Services.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orrery-store-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The file a store on this folder uses; tests plant, read or inspect it directly, past the
    /// store.
    /// </summary>
    private string StorePath => Path.Combine(_folder, KeyValueStore.FileName);

    [Fact]
    public void Values_survive_a_reopen_and_defaults_cover_missing_or_other_kinds()
    {
        var store = new KeyValueStore(_folder);
        store.SetString("sign", "Leo");
        store.SetInt("StarsRated", 4);
        store.Flush();

        var reopened = new KeyValueStore(_folder);
        Assert.Equal("Leo", reopened.GetString("sign"));
        Assert.Equal(4, reopened.GetInt("StarsRated"));
        Assert.True(reopened.HasKey("sign"));
        Assert.False(reopened.HasKey("today"));
        Assert.Equal("none", reopened.GetString("today", "none"));
        // A value of the other kind is treated as missing, not converted: "Leo" read as a number
        // gives -1, and 4 read as text gives "x".
        Assert.Equal(-1, reopened.GetInt("sign", -1));
        Assert.Equal("x", reopened.GetString("StarsRated", "x"));
    }

    [Fact]
    public void Setting_another_kind_replaces_the_value()
    {
        var store = new KeyValueStore(_folder);
        store.SetString("IsRated", "yes");
        store.SetInt("IsRated", 1);
        store.Flush();
        var reopened = new KeyValueStore(_folder);
        Assert.Equal(1, reopened.GetInt("IsRated"));
        // A key holds one value of one kind, so the earlier text is gone and the default comes
        // back.
        Assert.Equal("", reopened.GetString("IsRated"));
    }

    /// <summary>
    /// The rows are broken JSON, a root that is not an object, a nested value, a number too big for
    /// an int, and zero bytes. The third and fourth are valid JSON, so a single value that does not
    /// fit is enough to reject the file.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{"sign": {"nested": true}}""")]
    [InlineData("""{"big": 99999999999}""")]
    [InlineData("\0\0\0\0")]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(StorePath, content);
        var store = new KeyValueStore(_folder);

        Assert.False(store.HasKey("sign"));
        var aside = Assert.Single(Directory.GetFiles(_folder, KeyValueStore.FileName + ".corrupt-*"));
        // The content is kept for inspection under the new name, and the normal path stays free
        // until the next write.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(StorePath));

        store.SetString("sign", "Aries");
        store.Flush();
        Assert.Equal("Aries", new KeyValueStore(_folder).GetString("sign"));
    }

    [Fact]
    public void A_crash_between_temp_write_and_rename_keeps_the_old_file_whole()
    {
        WriteAndFlush("sign", "Leo");
        var before = File.ReadAllText(StorePath);
        // Throwing in the hook stops the write when the temp file is complete but has not yet
        // replaced the real one.
        var crashing = new KeyValueStore(new StoreFile(StorePath) { BeforeRename = _ => throw new SimulatedCrash() });

        crashing.SetString("sign", "Virgo");
        // Flush returns normally although the write failed: a failed write does not reach the
        // caller as an exception.
        crashing.Flush();

        Assert.Equal(before, File.ReadAllText(StorePath));
        Assert.Equal("Leo", new KeyValueStore(_folder).GetString("sign"));
    }

    [Fact]
    public void A_half_written_temp_file_left_by_a_killed_writer_is_ignored()
    {
        WriteAndFlush("sign", "Leo");
        // The suffix imitates another process's temp file, cut off in the middle of a value.
        // Loading must read the main file only, and later writes must still work.
        File.WriteAllText(StorePath + ".tmp-4242", """{"sign": "Vir""");

        var store = new KeyValueStore(_folder);
        Assert.Equal("Leo", store.GetString("sign"));
        store.SetInt("StarsRated", 5);
        store.Flush();
        Assert.Equal(5, new KeyValueStore(_folder).GetInt("StarsRated"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_values_in_memory_without_failing()
    {
        // A plain file where the folder should be blocks writing even for an administrator, whom
        // permission bits might not stop.
        var blocked = Path.Combine(_folder, "file-not-folder");
        File.WriteAllText(blocked, "");
        var store = new KeyValueStore(blocked);

        store.SetString("sign", "Leo");
        store.Flush();

        Assert.Equal("Leo", store.GetString("sign"));
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME is used; an unset, empty or relative one falls back to
    /// .local/share below the home folder. The lookup is passed in as a function, so the real
    /// environment plays no part.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/xdg/data/orrery")]
    [InlineData("", "/home/u/.local/share/orrery")]
    [InlineData(null, "/home/u/.local/share/orrery")]
    [InlineData("relative/path", "/home/u/.local/share/orrery")]
    public void The_data_folder_follows_the_xdg_rules(string? dataHome, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(name => name == "XDG_DATA_HOME" ? dataHome : null, "/home/u"));
    }

    private sealed class SimulatedCrash : Exception;

    private void WriteAndFlush(string key, string value)
    {
        var store = new KeyValueStore(_folder);
        store.SetString(key, value);
        store.Flush();
    }

    [Fact]
    public void The_file_and_its_temp_file_are_readable_by_the_user_only()
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        UnixFileMode? tempMode = null;
        // The mode is read while the temp file waits for its rename, so narrowing the file only
        // afterwards would fail the test.
        var store = new KeyValueStore(new StoreFile(StorePath) { BeforeRename = temp => tempMode = OperatingSystem.IsWindows() ? null : File.GetUnixFileMode(temp) });
        store.SetString("sign", "Leo");
        store.Flush();
        Assert.Equal(ownerOnly, tempMode);
        Assert.Equal(ownerOnly, File.GetUnixFileMode(StorePath));

        // A file written before, open to everyone, is narrowed when the store loads.
        File.SetUnixFileMode(StorePath, ownerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Assert.Equal("Leo", new KeyValueStore(_folder).GetString("sign"));
        // This store only read a value, so loading alone must have narrowed the mode.
        Assert.Equal(ownerOnly, File.GetUnixFileMode(StorePath));
    }

    [Fact]
    public void Temp_files_of_killed_writers_are_removed_on_load_and_a_running_writers_is_kept()
    {
        // The number after .tmp- is taken as a process id. 999999999 is above what Linux hands
        // out, so its writer counts as dead, while process 1 is running. A file with this
        // process's own id is a leftover too, since the new store has not written yet. The last
        // name does not begin with the store's file name and must be left alone.
        var dead = Path.Combine(_folder, KeyValueStore.FileName + ".tmp-999999999");
        var own = Path.Combine(_folder, KeyValueStore.FileName + ".tmp-" + Environment.ProcessId);
        var running = Path.Combine(_folder, KeyValueStore.FileName + ".tmp-1");
        var unrelated = Path.Combine(_folder, "notes.tmp-5");
        foreach (var file in new[] { dead, own, running, unrelated }) File.WriteAllText(file, "{\"sign\": \"half");
        File.WriteAllText(StorePath, "{\"sign\": \"Leo\"}");

        Assert.Equal("Leo", new KeyValueStore(_folder).GetString("sign"));
        Assert.False(File.Exists(dead));
        Assert.False(File.Exists(own));
        Assert.True(File.Exists(running));
        Assert.True(File.Exists(unrelated));
    }
}
