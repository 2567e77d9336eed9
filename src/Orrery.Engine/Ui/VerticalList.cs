namespace Orrery.Engine.Ui;

/// <summary>Stacks the shown children from the top down; by default its height fits them (for scroll contents).</summary>
public class VerticalList : StackLayout
{
    /// <inheritdoc />
    protected override bool IsVertical => true;
}
