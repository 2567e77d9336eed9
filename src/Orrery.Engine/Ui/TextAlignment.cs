namespace Orrery.Engine.Ui;

/// <summary>Where a label's lines sit in its rectangle.</summary>
public enum TextAlignment
{
    /// <summary>Lines from the top, each starting at the left.</summary>
    TopLeft,
    /// <summary>Lines from the top, each centred.</summary>
    Top,
    /// <summary>Lines from the top, each ending at the right.</summary>
    TopRight,
    /// <summary>Lines centred vertically, each starting at the left.</summary>
    Left,
    /// <summary>Lines centred both ways.</summary>
    Center,
    /// <summary>Lines centred vertically, each ending at the right.</summary>
    Right,
    /// <summary>Lines up from the bottom, each starting at the left.</summary>
    BottomLeft,
    /// <summary>Lines up from the bottom, each centred.</summary>
    Bottom,
    /// <summary>Lines up from the bottom, each ending at the right.</summary>
    BottomRight,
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
    /// <summary>As <see cref="FitText"/>, without the blank lines after the last written line, which show nothing.</summary>
    FitWrittenText,
}
