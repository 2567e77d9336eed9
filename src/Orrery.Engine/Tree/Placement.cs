namespace Orrery.Engine.Tree;

/// <summary>What a change of parent keeps.</summary>
public enum Placement
{
    /// <summary>The node stays where it is on the canvas.</summary>
    KeepWorld,
    /// <summary>The node keeps its local position and rotation, so it moves with the new parent.</summary>
    KeepLocal,
}
