using Orrery.Engine.Loop;
using Orrery.Engine.Motion;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Tarot;

/// A face-down card of the fan: bends the fan into an arc, lifts out of it after a 0.2 s hold,
/// follows the pointer while lifted and reports the slot it touches to the page.
internal class TarotCardPrefabScript : Component, IPointerListener, ITriggerListener
{
    public int cardId;
    public int siblingIndex;
    public TarotCardManager? tarotCardManager;
    public Node? transformCard;
    public Node? transformParent;
    public Image? imgCard;
    public bool isDragOn;
    public bool pointerDown;
    public float pointerDownTimer;
    public float requiredHoldingTime = 0.2f;

    /// The card's trigger area; only a lifted card has it switched on, so the fan's cards never
    /// test each other or the slots.
    public Trigger2D? trigger;
    private bool _isReleasing;

    protected override void OnCreated()
    {
        transformCard = Node.Children.Count > 0 ? Node.Children[0] : null;
        imgCard = transformCard?.GetComponent<Image>();
        transformParent = Node.Parent;
        siblingIndex = Node.SiblingIndex;
        trigger ??= GetComponent<Trigger2D>();
    }

    protected override void OnShown()
    {
        _isReleasing = false;
        isDragOn = false;
        pointerDown = false;
        pointerDownTimer = 0;
        SetDefaultParent();
    }

    /// Back to its place in the fan, untinted, its trigger off.
    public void SetDefaultParent()
    {
        if (transformParent is not null && Node.Parent != transformParent) Node.SetParent(transformParent);
        if (Node.Parent == transformParent && Node.SiblingIndex != siblingIndex) Node.SiblingIndex = siblingIndex;
        if (trigger is not null) trigger.IsEnabled = false;
        var manager = tarotCardManager;
        if (manager is not null && !manager.IsAllCardSelected) manager.ResumeScrollRect();
        if (imgCard is not null && manager is not null) imgCard.Color = manager.cardNormalColor;
    }

    protected override void OnFrame(FrameTime time)
    {
        var manager = tarotCardManager;
        if (manager is null) return;
        if (Node.Parent == transformParent) ApplyArc(manager);
        if (pointerDown)
        {
            pointerDownTimer += (float)time.Delta;
            if (pointerDownTimer >= requiredHoldingTime && !manager.IsScrollbarDragRunning) Lift(manager);
        }
        if (isDragOn && pointerDown && LastRelease() is { } at)
        {
            // Where the button came up, not where the pointer went after it, decides the slot: the card
            // waits there for this frame's trigger check and goes back only after it.
            Node.Transform.WorldPosition = at;
            _isReleasing = true;
            return;
        }
        if (isDragOn) Node.Transform.WorldPosition = Input.PointerPosition;
        if (!Input.IsPointerDown && pointerDown) Drop();
    }

    protected override void OnAfterFrame(FrameTime time)
    {
        if (!_isReleasing) return;
        _isReleasing = false;
        Drop();
    }

    private System.Numerics.Vector2? LastRelease()
    {
        var buttons = Input.PointerButtons;
        for (var i = buttons.Count - 1; i >= 0; i--)
            if (!buttons[i].IsDown) return buttons[i].Position;
        return null;
    }

    private void ApplyArc(TarotCardManager manager)
    {
        if (transformCard is null || !manager.isCurveShapeScrollEnabled) return;
        var d = FanArc.Distance(Node.Transform.WorldPosition.X);
        if (d == 0) return;
        transformCard.Position = new System.Numerics.Vector2(0, FanArc.Drop(d, manager.positionValue));
        transformCard.Transform.WorldRotation = FanArc.Tilt(d, manager.rotationMultiplier);
    }

    // Repeated every held frame; only the first one changes anything.
    private void Lift(TarotCardManager manager)
    {
        if (imgCard is not null) imgCard.Color = manager.cardSelectedColor;
        manager.PauseScrollRect();
        isDragOn = true;
        if (transformCard is not null)
        {
            transformCard.Transform.WorldRotation = 0;
            transformCard.Position = System.Numerics.Vector2.Zero;
        }
        // Three levels above the fan's content: out of the fan's scrolling and clipping.
        if (transformParent?.Parent?.Parent?.Parent is { } above && Node.Parent != above) Node.SetParent(above);
        if (trigger is not null) trigger.IsEnabled = true;
    }

    private void Drop()
    {
        EndHold();
        SetDefaultParent();
    }

    private void EndHold()
    {
        isDragOn = false;
        pointerDown = false;
        pointerDownTimer = 0;
        _isReleasing = false;
    }

    public bool Accepts(PointerEventKind kind) => kind is PointerEventKind.Down or PointerEventKind.Exit;

    public void OnPointer(PointerEventKind kind, PointerEvent e)
    {
        if (kind == PointerEventKind.Down) OnPointerDown();
        else OnPointerExit();
    }

    public void OnPointerDown()
    {
        if (tarotCardManager is { IsAllCardSelected: false }) pointerDown = true;
    }

    // A lifted card may fall behind a quick pointer for a frame; only a card still lying in the fan is let go.
    public void OnPointerExit()
    {
        if (isDragOn || !pointerDown) return;
        Drop();
    }

    public void OnTriggerEnter(Trigger2D other)
    {
        var slot = other.Tag switch
        {
            "TarotCardContainer1" => 1,
            "TarotCardContainer2" => 2,
            "TarotCardContainer3" => 3,
            _ => 0,
        };
        if (slot == 0 || tarotCardManager is not { } manager) return;
        manager.SetTarotCard(this, slot);
        // A placed card is hidden and skips its later steps, so its hold ends here.
        if (manager.IsCardAlreadySelected(this)) EndHold();
    }

    public void OnTriggerExit(Trigger2D other) { }
}
