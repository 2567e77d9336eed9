using Orrery.Engine.Services;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Motion;

/// <summary>Makes its node's rectangle a trigger area: when two shown trigger areas start to overlap, both sides are
/// told (their <see cref="Entered"/> actions and the <see cref="ITriggerListener"/> components on their nodes).
/// Overlap is tested once per frame on the canvas bounds of the rectangles.</summary>
public class Trigger2D : Tree.Component
{
    /// <summary>Called with the other trigger when an overlap begins.</summary>
    public ActionList<Trigger2D> Entered { get; private set; } = new();
    /// <summary>Called with the other trigger when an overlap ends.</summary>
    public ActionList<Trigger2D> Exited { get; private set; } = new();

    /// <summary>Tag of this trigger's node.</summary>
    public string Tag => Node.Tag;

    internal int Id { get; set; }

    /// <inheritdoc />
    protected internal override void OnShown() => Loop?.Triggers.Add(this);

    /// <inheritdoc />
    protected internal override void OnHidden() => Loop?.Triggers.Remove(this);

    internal void Tell(Trigger2D other, bool isEnter)
    {
        (isEnter ? Entered : Exited).Invoke(other);
        foreach (var c in Node.Components)
        {
            if (c is not ITriggerListener listener || !c.IsActive) continue;
            try
            {
                if (isEnter) listener.OnTriggerEnter(other);
                else listener.OnTriggerExit(other);
            }
            catch (Exception e) { Log.Error($"{c.GetType().Name} failed on a trigger", e); }
        }
    }
}
