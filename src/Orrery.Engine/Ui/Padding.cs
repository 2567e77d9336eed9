namespace Orrery.Engine.Ui;

/// <summary>Space inside a list's rectangle around its children, canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same space on all four sides.</summary>
    public static Padding All(float space) => new(space, space, space, space);
}
