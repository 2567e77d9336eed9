/*
 * Drives KeyValueStore against real files in a temporary folder that Dispose removes. Changes are
 * made in memory and reach the file later, so the tests call Flush before they look at the file or
 * open a second store on the folder to see what was kept. One test builds the store on a StoreFile
 * whose BeforeRename hook holds the write, which makes the batching of changes visible.
 */
using System.Globalization;
using System.Text;
using Orrery.Engine.Services.Storage;

namespace Orrery.Engine.Tests.Services.Storage;

/// <summary>The store's size limit, its writes off the caller's thread, and names of stores set aside.</summary>
public sealed class StoreLimitTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string _folder = Directory.CreateTempSubdirectory("orrery-limit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string StorePath => Path.Combine(_folder, KeyValueStore.FileName);

    [Fact]
    public void A_valid_store_past_the_limit_is_set_aside_whole_and_the_store_starts_empty()
    {
        var big = new StringBuilder("{\"sign\": \"Leo\"");
        // Each pass adds a little over 1000 ASCII characters, so length in characters equals size
        // in bytes, and the loop stops just past the limit with JSON that is still valid.
        for (var i = 0; big.Length <= KeyValueStore.MaxFileBytes; i++) big.Append($", \"k{i}\": \"{new string('v', 1000)}\"");
        File.WriteAllText(StorePath, big.Append('}').ToString());

        var store = new KeyValueStore(_folder);

        Assert.False(store.HasKey("sign"));
        var aside = Assert.Single(Directory.GetFiles(_folder, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(big.ToString(), File.ReadAllText(aside));
        Assert.True(store.SetString("sign", "Aries"));
        store.Flush();
        Assert.Equal("Aries", new KeyValueStore(_folder).GetString("sign"));
    }

    [Fact]
    public void A_change_that_would_grow_the_store_past_the_limit_is_refused_and_what_fits_reopens()
    {
        var store = new KeyValueStore(_folder);
        // Leaves 100 bytes for the key, quotes and braces, so this value fits alone but 200 more
        // characters cannot.
        var fits = new string('a', (int)KeyValueStore.MaxFileBytes - 100);
        Assert.True(store.SetString("notes", fits));
        Assert.False(store.SetString("more", new string('b', 200)));
        // birthDay would fit by itself; its absence after reopening shows that a refused SetMany
        // applies none of its changes.
        Assert.False(store.SetMany(new StoreChanges().Int("birthDay", 3).String("extra", new string('c', 200))));
        Assert.True(store.SetString("notes", "short"));   // shrinking makes room again
        Assert.True(store.SetString("more", new string('b', 200)));
        // Taking off 400 leaves 500 bytes below the limit: 200 for the value of "more" and 300 for
        // names and punctuation.
        Assert.True(store.SetString("notes", fits[..^400]));
        store.Flush();

        Assert.True(new FileInfo(StorePath).Length <= KeyValueStore.MaxFileBytes);
        var reopened = new KeyValueStore(_folder);
        Assert.Equal(fits[..^400], reopened.GetString("notes"));
        Assert.False(reopened.HasKey("birthDay"));
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }

    [Fact]
    public void A_change_returns_while_its_write_is_held_and_writes_reach_the_file_in_order()
    {
        using var held = new ManualResetEventSlim();
        var written = new List<int>();
        var store = new KeyValueStore(new StoreFile(StorePath)
        {
            BeforeRename = temp =>
            {
                // Blocks after the temporary file is written and before it replaces the store, so
                // later changes pile up behind this write.
                held.Wait(Patience);
                var text = File.ReadAllText(temp);
                // Cuts the number out of the raw text: from "count": 50, followed by more keys,
                // the first split leaves what starts at 50 and the second stops at the comma.
                written.Add(int.Parse(text.Split("\"count\": ")[1].Split(',', '\n', '}')[0], CultureInfo.InvariantCulture));
            },
        });
        try
        {
            var changes = Task.Run(() =>
            {
                for (var i = 1; i <= 50; i++) store.SetMany(new StoreChanges().Int("count", i).String("sign", "Leo"));
            });
            // IsCompleted is also true for a failed task, hence the check of Exception that
            // follows.
            Assert.True(SpinWait.SpinUntil(() => changes.IsCompleted, Patience), "a change waited for the file to be written");
            Assert.Null(changes.Exception);
        }
        finally
        {
            // Released in finally so that a failed assertion does not leave the write waiting out
            // its 60 seconds.
            held.Set();
        }
        store.Flush();

        Assert.Equal(50, written[^1]);
        Assert.Equal(written.Order(), written);
        Assert.True(written.Count < 50, "changes made while a write is held go out together");
        Assert.Equal(50, new KeyValueStore(_folder).GetInt("count"));
    }

    [Fact]
    public void Stores_set_aside_in_the_same_second_keep_their_own_names()
    {
        var now = DateTime.UtcNow;
        // Takes the names of this second and the next, so the store meets a used name even if the
        // clock ticks over before it opens.
        var older = new[] { now, now.AddSeconds(1) }
            .Select(t => $"{StorePath}.corrupt-{t.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}")
            .ToList();
        foreach (var path in older) File.WriteAllText(path, "older copy");
        File.WriteAllText(StorePath, "{ damaged");

        _ = new KeyValueStore(_folder);

        Assert.All(older, path => Assert.Equal("older copy", File.ReadAllText(path)));
        var asides = Directory.GetFiles(_folder, KeyValueStore.FileName + ".corrupt-*");
        Assert.Equal(3, asides.Length);
        Assert.Single(asides, path => File.ReadAllText(path) == "{ damaged");
    }
}
