using System.Numerics;

namespace Orrery.Engine.Input;

/// <summary>The primary button going down or up at a canvas point, as the window system delivered it.</summary>
public readonly record struct PointerButtonChange(bool IsDown, Vector2 Position);
