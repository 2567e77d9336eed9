namespace Orrery.Engine.Ui;

/// <summary>Lines the shown children up from left to right; by default its width fits them.</summary>
public class HorizontalList : StackLayout
{
    /// <inheritdoc />
    protected override bool IsVertical => false;
}
