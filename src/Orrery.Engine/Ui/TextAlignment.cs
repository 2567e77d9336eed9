namespace Orrery.Engine.Ui;

/// <summary>Where a label's lines sit in its rectangle.</summary>
public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>Whether long lines break at word boundaries.</summary>
public enum TextWrap
{
    /// <summary>Break lines at spaces (or inside a word longer than the width) to fit the width.</summary>
    Words,
    /// <summary>Break only at explicit line breaks.</summary>
    None,
}

/// <summary>How a label's height is decided.</summary>
public enum LabelHeight
{
    /// <summary>The height set in the layout.</summary>
    Fixed,
    /// <summary>The height of the laid-out text, updated every frame (for scrolling content).</summary>
    FitText,
}
