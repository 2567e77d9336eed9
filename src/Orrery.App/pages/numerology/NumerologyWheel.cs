using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.App.Shell;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Numerology;

/// The numerology page's sign wheel: turned by dragging sideways or following a date picker, it
/// announces every sign it selects, even one already selected. It stores nothing, reports
/// nothing and plays no sound; its pointer handlers and buttons are wired by its layout.
public class NumerologyWheel : Component
{
    private const float SettleThreshold = 0.01f;
    private const float SettleRate = 7f;
    private const float DragFactor = -0.017453292f;

    public event Action<SignBase>? OnSignChoiceEvent;

    public Image? signImage;
    public Label? signNameText;
    public Image? currentWheel;
    public Node? signChoicePanel;
    public Image? cursorImage;
    public Node? signImagePanel;
    public Node? datePickPanel;
    public ZorvanScrollCalendar? datePickCalendar;
    public PointerRelay? eventTrigger;
    public Button? nextButton;
    public Button? manualDatePickButton;
    public Node? dependPanel;
    public float rotateSpeed = 60f;
    public float currentSignPos;
    public SignBase? currentSign;
    public bool isTurning;
    public bool isDateChanging;

    /// Canvas units of sideways pointer travel to the input axis's units, set by the layout.
    public float pointerAxisScale = 1f;

    /// The wheel's rotation in [0, 360).
    public float WheelAngle => currentWheel is null ? 0f : WheelAngles.Normalize(currentWheel.Node.Transform.Rotation);

    protected override void OnShown()
    {
        ExtClass.On(signImagePanel);
        ExtClass.Off(datePickPanel);
        try { CheckAngle(currentSignPos); }
        catch (Exception e) { Log.Write("NumerologyWheel: " + e.Message); }
        if (currentWheel is not null) currentWheel.ReceivesPointer = true;
    }

    protected override void OnFirstFrame()
    {
        if (Signs.SignsArray.Length > 0) SetCurrentSign(Signs.SignsArray[0]);
    }

    protected override void OnHidden() => isDateChanging = false;

    protected override void OnFrame(FrameTime time)
    {
        if (isTurning || currentWheel is null) return;
        var angle = WheelAngle;
        if (MathF.Abs(angle - currentSignPos) <= SettleThreshold) return;
        currentWheel.Node.Transform.Rotation = WheelAngles.Toward(angle, currentSignPos, MathF.Min(1f, time.Delta * SettleRate));
    }

    // A month outside 1–12 gives no sign: the wheel has none selected and keeps settling where it was.
    protected override void OnFixedStep(FrameTime time)
    {
        if (!isDateChanging || datePickCalendar is null) return;
        var sign = Signs.GetSign(datePickCalendar.Month, datePickCalendar.Day);
        currentSign = sign;
        if (sign is not null) currentSignPos = sign.Angle;
    }

    public void OnBeginDrag(PointerEvent eventData) => isTurning = true;

    public void OnDrag(PointerEvent eventData)
    {
        if (currentWheel is null) return;
        var delta = Input.HorizontalMovement * pointerAxisScale * rotateSpeed * DragFactor;
        currentWheel.Node.Transform.Rotation = WheelAngles.Normalize(currentWheel.Node.Transform.Rotation + delta);
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (cursorImage is not null)
        {
            var fade = cursorImage.Node.AddComponent(new AlphaEffect());
            fade.gr = cursorImage;
            fade.directionForward = true;
            fade.alphaCap = 1f;
        }
        // A failed selection keeps the previous sign; the wheel still settles back to it.
        try { CheckAngle(WheelAngle); }
        catch (Exception e) { Log.Write("NumerologyWheel: " + e.Message); }
        isTurning = false;
    }

    public void SwitchSignByDate()
    {
        if (currentWheel is not null) currentWheel.ReceivesPointer = false;
        ExtClass.Off(signImagePanel);
        ExtClass.On(datePickPanel);
        isDateChanging = true;
    }

    /// Confirm: hides the choice, restarts the panel that follows it and lets the back button bring the wheel back.
    public void NextButtonAction()
    {
        Log.Write("Button Clicked!");
        ExtClass.Off(signChoicePanel);
        ExtClass.Off(dependPanel);
        ExtClass.On(dependPanel);
        ExtClass.Off(Node);
        this.Services().Navigation.LendBackButton(() => ExtClass.On(Node));
    }

    /// Selects the first sign, in catalogue order, whose window holds the angle; none keeps the last.
    public void CheckAngle(float angle)
    {
        var sign = Array.Find(Signs.SignsArray, s => s.CheckSignByAngle(angle));
        if (sign is null) return;
        SetCurrentSign(sign);
        SetSignAppearance(sign);
    }

    /// Selects the sign and announces it, even when it was selected already.
    public void SetCurrentSign(SignBase sign)
    {
        currentSign = sign;
        currentSignPos = sign.Angle;
        OnSignChoiceEvent?.Invoke(sign);
    }

    public void SetSignAppearance(SignBase sign)
    {
        if (signImage is not null) SignCrossFade.Start(signImage.Node, sign.SignSprite);
        if (signNameText is not null) SignCrossFade.Start(signNameText.Node, sign.Name.ToUpperInvariant());
    }
}
