/*
 * Gives storage tests a real KeyValueStore on disk, and a second one on the same folder to imitate
 * a restart.
 */
using Orrery.Engine.Services.Storage;

namespace Orrery.App.Tests.Core;

/// A store in a fresh temporary folder, removed on dispose.
public sealed class TempStore : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("orrery-store").FullName;
    public KeyValueStore Store { get; }

    public TempStore() => Store = new KeyValueStore(Folder);

    public KeyValueStore Reopen()
    {
        // Writes pending changes to disk first, as the new store can only load what is there.
        Store.Flush();
        return new(Folder);
    }

    public void Dispose()
    {
        Store.Flush();
        Directory.Delete(Folder, recursive: true);
    }
}
