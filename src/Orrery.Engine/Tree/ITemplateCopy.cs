namespace Orrery.Engine.Tree;

/// <summary>A value held in a component's field that copies itself when its component is copied from a
/// template, so the copy shares no state with the template.</summary>
internal interface ITemplateCopy
{
    /// <summary>Called once per copied component: the value the copy holds in place of this one.</summary>
    object CopyForTemplate();
}
