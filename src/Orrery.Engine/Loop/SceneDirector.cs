using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Loop;

/// <summary>Scenes by name: a builder makes a scene's root node (with its layout and components); loading runs the
/// builder, then, at the end of a frame, replaces the current scenes with it. Nodes kept across scenes stay.</summary>
public sealed class SceneDirector
{
    private readonly FrameLoop _loop;
    private readonly Dictionary<string, Func<SceneLoad, Node>> _builders = new();
    private readonly List<SceneLoad> _loading = new();
    private readonly List<Node> _scenes = new();
    private readonly Dictionary<SceneLoad, SceneLoadMode> _modes = new();
    private readonly List<(SceneLoad Load, Func<SceneLoad, Node> Build)> _held = new();

    internal SceneDirector(FrameLoop loop) => _loop = loop;

    /// <summary>Where builders run; background by default.</summary>
    public SceneBuildThread BuildThread { get; set; } = SceneBuildThread.Background;
    /// <summary>Loads not yet shown.</summary>
    public IReadOnlyList<SceneLoad> Loading => _loading;
    /// <summary>The roots of the current scenes.</summary>
    public IReadOnlyList<Node> Current => _scenes;

    /// <summary>Registers a scene builder under a name (a later registration replaces an earlier one).</summary>
    public void Register(string name, Func<Node> build) => _builders[name] = _ => build();

    /// <summary>Registers a builder that reports its progress on the load it is given.</summary>
    public void Register(string name, Func<SceneLoad, Node> build) => _builders[name] = build;

    /// <summary>Shows a built root as a scene at once, replacing the current scenes.</summary>
    public Node Show(Node root, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        if (mode == SceneLoadMode.Replace) DestroyCurrent();
        _scenes.Add(root);
        _loop.AddRoot(root);
        return root;
    }

    /// <summary>Starts loading a registered scene; an unknown name gives a load that never finishes (logged).</summary>
    public SceneLoad LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        var load = new SceneLoad(name);
        if (!_builders.TryGetValue(name, out var build))
        {
            load.Error = new KeyNotFoundException($"no scene named '{name}'");
            Log.Error($"cannot load scene '{name}': not registered");
            return load;
        }
        _modes[load] = mode;
        _loading.Add(load);
        switch (BuildThread)
        {
            case SceneBuildThread.Background: Task.Run(() => Build(load, build)); break;
            case SceneBuildThread.LoopThread: _loop.EndOfFrame.QueueAction(() => Build(load, build)); break;
            default: _held.Add((load, build)); break;
        }
        return load;
    }

    /// <summary>Builds the loads held by <see cref="SceneBuildThread.OnRequest"/>; they are shown at the end of the next frame.</summary>
    public void BuildPending()
    {
        foreach (var (load, build) in _held) Build(load, build);
        _held.Clear();
    }

    /// <summary>Keeps a node (moved to be a root of its own) when scenes are replaced.</summary>
    public void KeepAcrossScenes(Node node)
    {
        if (node.Parent is null && _loop.IsRoot(node) && !_scenes.Contains(node)) return;
        _scenes.Remove(node);
        _loop.AddRoot(node);
    }

    internal void ActivateReady()
    {
        for (var i = 0; i < _loading.Count; i++)
        {
            var load = _loading[i];
            if (!load.IsBuilt) continue;
            _loading.RemoveAt(i--);
            var mode = _modes[load];
            _modes.Remove(load);
            if (load.Root is null) continue;
            Show(load.Root, mode);
            load.Finish();
        }
    }

    private static void Build(SceneLoad load, Func<SceneLoad, Node> build)
    {
        try { load.Root = build(load); }
        catch (Exception e)
        {
            load.Error = e;
            Log.Error($"building scene '{load.Name}' failed", e);
        }
        load.MarkBuilt();
    }

    private void DestroyCurrent()
    {
        foreach (var scene in _scenes) Destruction.DestroyNow(scene);
        _scenes.Clear();
    }
}
