namespace Orrery.Engine.Loop;

/// <summary>A scene being loaded: <see cref="Progress"/> goes from 0 to 1 and <see cref="IsDone"/> is set on the
/// frame the scene has replaced the old ones. A routine can yield it to wait.</summary>
public sealed class SceneLoad : IWaitable
{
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

    internal Tree.Node? Root { get; set; }
    internal volatile bool IsBuilt;

    /// <summary>Called by a scene builder to report how far it has come, 0..1; a builder that reports its last step
    /// as 1 lets a progress display reach 100 % before the scene takes over.</summary>
    public void Report(float progress) => _progress = Math.Clamp(progress, 0f, 1f);

    internal void Finish()
    {
        _progress = 1f;
        _isDone = true;
    }
}
