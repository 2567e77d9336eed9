namespace Orrery.Engine;

/// <summary>Identifies the platform layer's assembly.</summary>
public static class EngineInfo
{
    /// <summary>The assembly's display name.</summary>
    public const string Name = "Orrery.Engine";
}
