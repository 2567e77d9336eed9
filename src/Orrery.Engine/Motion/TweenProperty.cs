namespace Orrery.Engine.Motion;

/// <summary>What a tween changes on its target node.</summary>
public enum TweenProperty
{
    /// <summary>Local position (x, y).</summary>
    Position,
    /// <summary>Local scale (x, y).</summary>
    Scale,
    /// <summary>Local rotation in degrees (x).</summary>
    Rotation,
    /// <summary>Turn about the screen's vertical axis in degrees (x), as a card turning over.</summary>
    TiltY,
    /// <summary>Alpha of every graphic on the node (x).</summary>
    Alpha,
    /// <summary>Colour of every graphic on the node (r, g, b, a).</summary>
    Color,
}
