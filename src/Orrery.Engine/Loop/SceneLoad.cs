namespace Orrery.Engine.Loop;

/// <summary>A scene being loaded: <see cref="Progress"/> goes from 0 to 1 and <see cref="IsDone"/> is set on the
/// frame the scene has replaced the old ones. A routine can yield it to wait.</summary>
public sealed class SceneLoad : IWaitable
{
    private readonly TaskCompletionSource _built = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile float _progress;
    private volatile bool _isDone;

    internal SceneLoad(string name) => Name = name;

    /// <summary>Name of the scene.</summary>
    public string Name { get; }
    /// <summary>Loading progress from 0.0 to 1.0.</summary>
    public float Progress => _progress;
    /// <summary>True once the scene is active.</summary>
    public bool IsDone => _isDone;
    /// <summary>The failure that stopped the load, if any (the old scene then stays).</summary>
    public Exception? Error { get; internal set; }

    /// <summary>Completes once the builder has run, on whatever thread it ran, whether it built the scene or failed;
    /// the scene replaces the old ones at the end of the loop's next frame after that.</summary>
    public Task Built => _built.Task;

    internal Tree.Node? Root { get; set; }
    internal bool IsBuilt => _built.Task.IsCompleted;

    internal void MarkBuilt() => _built.TrySetResult();

    /// <summary>Called by a scene builder to report how far it has come, 0..1; a builder that reports its last step
    /// as 1 lets a progress display reach 100 % before the scene takes over.</summary>
    public void Report(float progress) => _progress = Math.Clamp(progress, 0f, 1f);

    internal void Finish()
    {
        _progress = 1f;
        _isDone = true;
    }
}
