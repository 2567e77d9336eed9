namespace Orrery.Engine.Loop;

/// <summary>Whether decoration (subtrees marked <see cref="Tree.Node.IsDecoration"/>) moves. Its animations hold
/// still while the window rests (nothing has happened for a few seconds; see <see cref="Backends.IBackend.IsResting"/>)
/// and always when the user asked for less motion; they go on from where they stood once neither holds.</summary>
public sealed class DecorationMotion
{
    /// <summary>Decoration never moves (the user's "Reduce motion"); set by the application.</summary>
    public bool IsStillAlways { get; set; }

    /// <summary>The window is resting this frame; the loop copies it from the backend at the start of each frame.</summary>
    public bool IsResting { get; internal set; }

    /// <summary>True while decoration animations should not advance.</summary>
    public bool IsHeld => IsStillAlways || IsResting;
}
