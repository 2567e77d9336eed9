namespace Orrery.Engine.Ui;

/// <summary>Where a list places its children across its direction.</summary>
public enum CrossAlignment
{
    /// <summary>Left (vertical lists) or bottom (horizontal lists).</summary>
    Start,
    /// <summary>Centred across the list.</summary>
    Center,
    /// <summary>Right (vertical lists) or top (horizontal lists).</summary>
    End,
}

/// <summary>Whether a list changes its own length to fit its children.</summary>
public enum ListSizing
{
    /// <summary>The list's length along its direction becomes that of its children, padding and spacing.</summary>
    FitContent,
    /// <summary>The list keeps its size.</summary>
    Fixed,
}

/// <summary>Whether a list sets its children's size across its direction.</summary>
public enum ChildCrossSize
{
    /// <summary>Children keep their size.</summary>
    Keep,
    /// <summary>Children take the list's inner width (vertical) or height (horizontal).</summary>
    Stretch,
}
