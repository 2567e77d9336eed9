namespace Orrery.Engine.Ui;

/// <summary>Marks widgets that become the selected node when pressed (buttons, input fields).</summary>
public interface ISelectable
{
}
