using Orrery.App.Core;
using Orrery.App.Core.Sound;
using Orrery.App.Effects;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// The sign wheel: turned by dragging sideways, it selects the sign within 15° of its rotation
/// and glides there, clicking as it passes; in date mode it follows the date picker instead.
/// A first-time wheel chooses the user's own sign, a picker wheel a sign for one page, and an announcing wheel
/// tells its page every sign it comes to (see <see cref="WheelMode"/>). Lay one out with
/// <see cref="SignWheelLayout.Build"/>, or a small one on a page with its own layout.
internal class SignWheel : Component
{
    private const float SettleThreshold = 0.01f;
    private const float SettleRate = 7f;
    private const float DragFactor = -0.017453292f;
    // The wheel clicks once a sign: when it has turned most of a sign (just under 30°) from the last
    // click, and only in the first half of a sign's span.
    private const float SignSpan = 30f;
    private const float ClickSpacing = 14.9f;
    private const float DefaultRotateSpeed = 60f;
    public const string DateModeCaption = "BY BIRTH DATE";

    /// Asked before a first-time wheel stores a sign turned to by hand, with the step that stores it: true when it
    /// took the step over (to ask the user something first). The settings page asks about a birth date of another sign.
    public Func<SignBase, Action, bool>? SignChangeCheck;
    public const string WheelModeCaption = "BY WHEEL";

    public event Action<SignBase>? OnSignChoiceEvent;

    public Image? signImage;
    public Label? signNameText;
    public Image? currentWheel;
    public Node? signChoicePanel;
    public Image? cursorImage;
    public Picture? activeCursorSprite;
    public Picture? inactiveCursorSprite;
    public Node? signImagePanel;
    public Node? datePickPanel;
    public DatePicker? datePickCalendar;
    public PointerRelay? eventTrigger;
    public Button? nextButton;
    public Button? manualDatePickButton;
    public Node? dependPanel;
    public SignBlockAnimation? signImageAnim;
    public float rotateSpeed = 60f;
    public float currentSignPos;
    public SignBase? currentSign;
    public bool isTurning;
    public bool isDateChanging;
    public WheelMode mode = WheelMode.Picker;
    public bool animatedBlock;
    public float soundClickedAngle = -15f;

    /// Canvas units of sideways pointer travel to the input axis's units; the layout sets it from
    /// the wheel's radius so that the rim under the pointer keeps pace with it.
    public float pointerAxisScale = 1f;

    /// The wheel's rotation in [0, 360).
    public float WheelAngle => currentWheel is null ? 0f : WheelAngles.Normalize(currentWheel.Node.Transform.Rotation);

    protected override void OnCreated()
    {
        nextButton?.Clicked.Add(NextButtonAction);
        manualDatePickButton?.Clicked.Add(SwitchSignByDate);
        if (eventTrigger is null) return;
        eventTrigger.BeginDrag.Add(OnBeginDrag);
        eventTrigger.Drag.Add(OnDrag);
        eventTrigger.EndDrag.Add(OnEndDrag);
        eventTrigger.Click.Add(OnTileClick);
    }

    protected override void OnShown()
    {
        isTurning = false;
        Visibility.Show(signImagePanel);
        Visibility.Hide(datePickPanel);
        Visibility.Show(currentWheel?.Node);
        Guarded(() => CheckAngle(currentSignPos));
        if (currentWheel is not null) currentWheel.ReceivesPointer = true;
        ShowCursor(activeCursorSprite);
        SetDateButtonCaption(DateModeCaption);
    }

    protected override void OnFirstFrame()
    {
        // The catalogue registers with the scene's other singletons, possibly after this wheel was first shown.
        if (mode == WheelMode.Announcing)
        {
            // The page hears the first sign once more as its wheel starts, whatever the showing selected.
            if (this.Services().Signs.All.Count > 0) SetCurrentSign(this.Services().Signs.All[0]);
            return;
        }
        if (currentSign is null) Guarded(() => CheckAngle(currentSignPos));
        if (mode != WheelMode.FirstTime || this.Services().Signs.All.Count == 0) return;
        // Without a stored sign the wheel opens on the first sign but stores nothing until the user confirms,
        // so leaving before that never makes a sign the user's own.
        if (string.IsNullOrEmpty(this.Services().User.CurrentSign)) SetCurrentSign(this.Services().Signs.All[0]);
        // A wheel opened to change the sign must wait for the user even though a sign is stored.
        else if (!this.Services().Navigation.IsSignChangeFromSettings) HandOver(null, storeSign: false);
    }

    protected override void OnHidden()
    {
        isDateChanging = false;
        this.FindServices()?.Navigation.ReleaseEscape(this);
    }

    protected override void OnFrame(FrameTime time)
    {
        if (isTurning || currentWheel is null) return;
        var angle = WheelAngle;
        if (MathF.Abs(angle - currentSignPos) <= SettleThreshold) return;
        currentWheel.Node.Transform.Rotation = WheelAngles.Toward(angle, currentSignPos, MathF.Min(1f, time.Delta * SettleRate));
        SoundAndVibroWhenTurnAround();
    }

    protected override void OnFixedStep(FrameTime time)
    {
        if (!isDateChanging || datePickCalendar is null) return;
        var sign = this.Services().Signs.GetSign(datePickCalendar.Month, datePickCalendar.Day);
        if (sign is null) return;
        currentSign = sign;
        currentSignPos = sign.Angle;
    }

    public void SetButtonText(string text)
    {
        if (nextButton?.Node.GetComponentInChildren<Label>() is { } caption) caption.Text = text;
    }

    public void NextButtonAction()
    {
        Log.Write("SignWheel NextButtonAction");
        if (mode == WheelMode.FirstTime)
        {
            HandOver(currentSign ?? FirstSign(), storeSign: true);
            return;
        }
        Visibility.Hide(signChoicePanel);
        // A pending sign change from the settings page keeps the pages behind it; a page's own wheel restarts its page.
        if (mode == WheelMode.Announcing || !this.Services().Navigation.IsSignChangeFromSettings) RestartDependPanel();
        this.Services().Navigation.LendBackButton(() => Visibility.Show(Node));
        if (currentSign is not null && mode == WheelMode.Picker) OnSignChoiceEvent?.Invoke(currentSign);
        Visibility.Hide(Node);
    }

    /// Enters date mode; pressed again in date mode it goes back to turning by hand.
    public void SwitchSignByDate()
    {
        if (isDateChanging)
        {
            SwitchSignByWheel();
            return;
        }
        Log.Write("SwitchSignByDate");
        if (currentWheel is not null) currentWheel.ReceivesPointer = false;
        Visibility.Hide(signImagePanel);
        Visibility.Show(datePickPanel);
        isDateChanging = true;
        // Escape brings a shown wheel in date mode back to wheel mode, before the back button; a wheel that only
        // follows its page's date picker leaves Escape to the back button.
        if (mode != WheelMode.Announcing) this.FindServices()?.Navigation.HoldEscape(this, LeaveDateModeByEscape);
        ShowCursor(inactiveCursorSprite);
        SetDateButtonCaption(WheelModeCaption);
    }

    /// Leaves date mode: the wheel takes drags and keys again and shows the sign the date turned it to.
    public void SwitchSignByWheel()
    {
        isDateChanging = false;
        this.FindServices()?.Navigation.ReleaseEscape(this);
        if (currentWheel is not null) currentWheel.ReceivesPointer = true;
        Visibility.Show(signImagePanel);
        Visibility.Hide(datePickPanel);
        ShowCursor(activeCursorSprite);
        SetDateButtonCaption(DateModeCaption);
        if (currentSign is not null) SetSignAppearance(currentSign);
    }

    private bool LeaveDateModeByEscape()
    {
        if (!IsActive || !isDateChanging) return false;
        SwitchSignByWheel();
        return true;
    }

    /// Opens on a sign, turned there at once, as when the stored sign is to be changed; nothing is reported.
    public void OpenOn(SignBase sign)
    {
        currentSign = sign;
        currentSignPos = sign.Angle;
        soundClickedAngle = sign.Angle;
        if (currentWheel is not null) currentWheel.Node.Transform.Rotation = sign.Angle;
        signImageAnim?.SnapTo(sign.Angle);
        if (IsActive) SetSignAppearance(sign);
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        isTurning = true;
        ShowCursor(inactiveCursorSprite);
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (currentWheel is null) return;
        var delta = WheelPointer.RimTurn(currentWheel.Node, eventData, rotateSpeed / DefaultRotateSpeed)
            ?? Input.HorizontalMovement * pointerAxisScale * rotateSpeed * DragFactor;
        currentWheel.Node.Transform.Rotation = WheelAngles.Normalize(currentWheel.Node.Transform.Rotation + delta);
        Guarded(SoundAndVibroWhenTurnAround);
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (cursorImage is not null) AlphaEffect.FadeIn(cursorImage);
        Guarded(() => CheckAngle(WheelAngle));
        isTurning = false;
        ShowCursor(activeCursorSprite);
    }

    // A tap on a sign's tile turns the wheel to that sign.
    private void OnTileClick(PointerEvent e)
    {
        if (isDateChanging || currentWheel is null) return;
        if (WheelPointer.TappedSign(currentWheel.Node, e.Position, this.Services().Signs) is { } tapped) Guarded(() => CheckAngle(tapped.Angle));
    }

    /// Selects the first sign, in catalogue order, whose window holds the angle; none keeps the last.
    public void CheckAngle(float angle)
    {
        var sign = this.Services().Signs.All.FirstOrDefault(s => s.CheckSignByAngle(angle));
        if (sign is null) return;
        SetSignAppearance(sign);
        SetCurrentSign(sign);
    }

    public void SetCurrentSign(SignBase sign)
    {
        if (sign == currentSign && mode != WheelMode.Announcing) return;
        currentSign = sign;
        currentSignPos = sign.Angle;
        if (mode != WheelMode.Picker) OnSignChoiceEvent?.Invoke(sign);
    }

    public void SetSignAppearance(SignBase sign)
    {
        if (animatedBlock && sign != currentSign)
        {
            if (signImageAnim is not null) signImageAnim.currentSignPos = sign.Angle;
            return;
        }
        if (signImage is not null) SignCrossFade.Start(signImage.Node, sign.SignSprite);
        if (signNameText is not null) SignCrossFade.Start(signNameText.Node, sign.Name.ToUpperInvariant());
    }

    public void SoundAndVibroWhenTurnAround()
    {
        if (mode == WheelMode.Announcing) return;
        var z = WheelAngle;
        if (MathF.Abs(soundClickedAngle - z) < ClickSpacing || z % SignSpan >= SignSpan / 2) return;
        soundClickedAngle = z;
        AudioController.Of(this)?.PlaySignChooseBtn();
    }

    // Confirm of a first-time wheel, and its start with a stored sign (which stores nothing new).
    private void HandOver(SignBase? sign, bool storeSign)
    {
        // Hiding the choice panel may hide this wheel too, which ends date mode.
        var picked = storeSign && isDateChanging ? datePickCalendar : null;
        FirstSignHandOver.Run(this, storeSign ? sign : null, picked);
    }

    internal void RestartDependPanel()
    {
        Visibility.Hide(dependPanel);
        Visibility.Show(dependPanel);
    }

    private SignBase? FirstSign() => this.Services().Signs.All.Count > 0 ? this.Services().Signs.All[0] : null;

    private void SetDateButtonCaption(string caption)
    {
        if (manualDatePickButton?.Node.GetComponentInChildren<Label>() is { } label) label.Text = caption;
    }

    private void ShowCursor(Picture? picture)
    {
        if (cursorImage is not null) cursorImage.Picture = picture;
    }

    private static void Guarded(Action step)
    {
        try { step(); }
        catch (Exception e) { Log.Write("SignWheel: " + e.Message); }
    }
}
