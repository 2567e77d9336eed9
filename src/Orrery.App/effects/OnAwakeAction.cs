namespace Orrery.App.Effects;

/// Hides its object when created: objects that must exist in the layout but start hidden.
internal class OnAwakeAction : Orrery.Engine.Tree.Component
{
    public bool disableObjectOnAwake = true;

    protected override void OnCreated()
    {
        if (disableObjectOnAwake) Node.Hide();
    }
}
