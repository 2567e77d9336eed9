namespace Orrery.Atlas.Places;

/// <summary>Loads a gazetteer once, off the caller's thread; requests that come before it is ready wait for it.</summary>
internal sealed class GazetteerSource(Func<Gazetteer> load)
{
    private readonly Lazy<Task<Gazetteer>> _loading = new(() => Task.Run(() => LoadAndCompact(load)));

    /// <summary>The embedded gazetteer, shared by every Atlas in the process: it never changes.</summary>
    public static GazetteerSource Embedded { get; } = new(Gazetteer.LoadEmbedded);

    /// <summary>Starts the load now, so that the first request does not pay for it.</summary>
    public void BeginLoading() => _ = _loading.Value;

    public Task<Gazetteer> GetAsync() => _loading.Value;

    /// <summary>True once the gazetteer is loaded and indexed.</summary>
    public bool IsLoaded => _loading.IsValueCreated && _loading.Value.IsCompletedSuccessfully;

    /// <summary>True when loading failed: no place can be found.</summary>
    public bool HasFailed => _loading.IsValueCreated && _loading.Value.IsFaulted;

    // Reading and indexing allocate some four times what they keep, with no collection midway
    // (see Gazetteer.LoadEmbedded). Without one compacting collection the process would hold that
    // peak (some 90 MB) long after; this runs once, before anyone types a place.
    private static Gazetteer LoadAndCompact(Func<Gazetteer> load)
    {
        var gazetteer = load();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return gazetteer;
    }
}
