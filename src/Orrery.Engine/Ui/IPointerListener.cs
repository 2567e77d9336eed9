namespace Orrery.Engine.Ui;

/// <summary>A component that receives pointer events. Each kind goes to the nearest node, from the hit node
/// upwards, with an active component that accepts it.</summary>
public interface IPointerListener
{
    /// <summary>Whether this component takes events of a kind.</summary>
    bool Accepts(PointerEventKind kind);

    /// <summary>Called on the loop thread during the pointer phase of a frame.</summary>
    void OnPointer(PointerEventKind kind, PointerEvent e);
}
