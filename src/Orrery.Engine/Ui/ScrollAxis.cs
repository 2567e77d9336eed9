namespace Orrery.Engine.Ui;

/// <summary>The direction a scroll view moves its content.</summary>
public enum ScrollAxis
{
    /// <summary>Up and down.</summary>
    Vertical,
    /// <summary>Left and right.</summary>
    Horizontal,
}

/// <summary>What happens at the ends of a scroll view's content.</summary>
public enum ScrollMovement
{
    /// <summary>The content can be pulled past an end with growing resistance and springs back.</summary>
    Elastic,
    /// <summary>The content stops at the ends.</summary>
    Clamped,
    /// <summary>No ends.</summary>
    Unrestricted,
}
