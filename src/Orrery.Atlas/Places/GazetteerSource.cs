namespace Orrery.Atlas.Places;

/// <summary>Loads a gazetteer once, off the caller's thread; requests that come before it is ready wait for it.</summary>
internal sealed class GazetteerSource(Func<Gazetteer> load)
{
    private readonly Lazy<Task<Gazetteer>> _loading = new(() => Task.Run(load));

    /// <summary>The embedded gazetteer, shared by every Atlas in the process: it never changes.</summary>
    public static GazetteerSource Embedded { get; } = new(Gazetteer.LoadEmbedded);

    /// <summary>Starts the load now, so that the first request does not pay for it.</summary>
    public void BeginLoading() => _ = _loading.Value;

    public Task<Gazetteer> GetAsync() => _loading.Value;
}
