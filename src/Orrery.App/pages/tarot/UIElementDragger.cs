using System.Numerics;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Tarot;

/// Lets the user drag any element tagged "UIDraggable" and drop it on another such element to swap
/// their places; dropped anywhere else it goes back to where it started.
internal class UIElementDragger : Component
{
    public const string DRAGGABLE_TAG = "UIDraggable";

    public bool dragging;
    public Vector2 originalPosition;
    public Node? objectToDrag;
    public Image? objectToDragImage;
    public List<Graphic> hitObjects = new();

    protected override void OnFrame(FrameTime time)
    {
        if (Input.WasPointerPressed) Pick();
        if (dragging && objectToDrag is not null) objectToDrag.Transform.WorldPosition = Input.PointerPosition;
        if (Input.WasPointerReleased) Release();
    }

    private void Pick()
    {
        objectToDrag = GetDraggableTransformUnderMouse();
        if (objectToDrag is null) return;
        dragging = true;
        objectToDrag.SetAsLastSibling();
        originalPosition = objectToDrag.Transform.WorldPosition;
        objectToDragImage = objectToDrag.GetComponent<Image>();
        // Later queries must see what lies beneath the dragged element.
        if (objectToDragImage is not null) objectToDragImage.ReceivesPointer = false;
    }

    private void Release()
    {
        if (objectToDrag is not null)
        {
            var target = GetDraggableTransformUnderMouse();
            if (target is not null)
            {
                objectToDrag.Transform.WorldPosition = target.Transform.WorldPosition;
                target.Transform.WorldPosition = originalPosition;
            }
            else objectToDrag.Transform.WorldPosition = originalPosition;
            if (objectToDragImage is not null) objectToDragImage.ReceivesPointer = true;
            objectToDrag = null;
        }
        dragging = false;
    }

    /// The topmost interface object under the pointer, or null.
    public Node? GetObjectUnderMouse()
    {
        if (Loop is null) return null;
        PointerRay.All(Loop.Roots, Input.PointerPosition, hitObjects);
        return hitObjects.Count == 0 ? null : hitObjects[0].Node;
    }

    /// The object under the pointer when it is tagged draggable, else null.
    public Node? GetDraggableTransformUnderMouse() =>
        GetObjectUnderMouse() is { Tag: DRAGGABLE_TAG } node ? node : null;
}
