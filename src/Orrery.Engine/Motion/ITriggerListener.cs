namespace Orrery.Engine.Motion;

/// <summary>A component on a trigger's node that hears when another trigger starts or stops overlapping it.</summary>
public interface ITriggerListener
{
    /// <summary>Called once when the overlap begins; <paramref name="other"/>'s node carries the tag to read.</summary>
    void OnTriggerEnter(Trigger2D other);

    /// <summary>Called once when the overlap ends (also when either side is hidden).</summary>
    void OnTriggerExit(Trigger2D other) { }
}
