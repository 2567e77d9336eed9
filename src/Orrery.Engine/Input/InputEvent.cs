namespace Orrery.Engine.Input;

/// <summary>One key press or one run of typed or pasted text, in the order the user made them in a frame.</summary>
/// <param name="Key">The key pressed, or null for text.</param>
/// <param name="Text">The characters typed or pasted; empty for a key.</param>
/// <param name="IsTaken">True once a handler has used it, so handlers that look later leave it alone.</param>
public readonly record struct InputEvent(Key? Key, string Text, bool IsTaken = false);
