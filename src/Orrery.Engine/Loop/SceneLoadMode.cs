namespace Orrery.Engine.Loop;

/// <summary>What a finished scene load does to the scenes already there.</summary>
public enum SceneLoadMode
{
    /// <summary>Destroys every current scene (not the nodes kept across scenes), then shows the new one.</summary>
    Replace,
    /// <summary>Shows the new scene beside the current ones.</summary>
    Add,
}

/// <summary>Where scene builders run.</summary>
public enum SceneBuildThread
{
    /// <summary>On a worker thread; the scene is shown on the loop thread once built.</summary>
    Background,
    /// <summary>On the loop thread at the end of the frame that asked, so tests are deterministic.</summary>
    LoopThread,
    /// <summary>On the loop thread when <see cref="SceneDirector.BuildPending"/> is called (tests that watch progress).</summary>
    OnRequest,
}
