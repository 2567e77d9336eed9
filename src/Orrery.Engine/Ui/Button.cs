using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>A pressable widget: tints its target graphic by state (normal, highlighted under the pointer, pressed,
/// selected after a press, disabled when not interactable), fading over <see cref="FadeDuration"/>, and runs its
/// click actions when clicked while interactable.</summary>
public class Button : Component, IPointerListener, ISelectable
{
    private bool _isPointerInside, _isPointerDown;
    private Color _fadeFrom = Color.White, _fadeTo = Color.White;
    private float _fadeElapsed;
    private bool _hasTint;

    /// <summary>Whether the button reacts; false shows the disabled tint and ignores clicks.</summary>
    public bool IsInteractable { get; set; } = true;
    /// <summary>The graphic that takes the tints; the node's own graphic when left null.</summary>
    public Graphic? TargetGraphic { get; set; }
    /// <summary>Tint when idle.</summary>
    public Color NormalColor { get; set; } = Color.White;
    /// <summary>Tint while the pointer is over it.</summary>
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    /// <summary>Tint while pressed with the pointer over it.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    /// <summary>Tint while it is the selected widget.</summary>
    public Color SelectedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    /// <summary>Factor applied to every tint.</summary>
    public float ColorMultiplier { get; set; } = 1f;
    /// <summary>Seconds a tint change takes; 0 changes at once.</summary>
    public float FadeDuration { get; set; } = 0.1f;
    /// <summary>Actions run on click, in order.</summary>
    public ActionList Clicked { get; private set; } = new();

    /// <summary>The state the button shows now.</summary>
    public ButtonState State
    {
        get
        {
            if (!IsInteractable) return ButtonState.Disabled;
            if (_isPointerDown && _isPointerInside) return ButtonState.Pressed;
            if (Loop?.Pointer.Selected == Node) return ButtonState.Selected;
            return _isPointerInside ? ButtonState.Highlighted : ButtonState.Normal;
        }
    }

    /// <summary>The tint of a state, multiplier included.</summary>
    public Color TintOf(ButtonState state) => (state switch
    {
        ButtonState.Highlighted => HighlightedColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Selected => SelectedColor,
        ButtonState.Disabled => DisabledColor,
        _ => NormalColor,
    }) * ColorMultiplier;

    /// <summary>Runs the click actions as a click would, if interactable.</summary>
    public void Click()
    {
        if (IsInteractable && IsActive) Clicked.Invoke();
    }

    /// <inheritdoc />
    public bool Accepts(PointerEventKind kind) => kind is PointerEventKind.Enter or PointerEventKind.Exit or
        PointerEventKind.Down or PointerEventKind.Up or PointerEventKind.Click;

    /// <inheritdoc />
    public void OnPointer(PointerEventKind kind, PointerEvent e)
    {
        switch (kind)
        {
            case PointerEventKind.Enter: _isPointerInside = true; break;
            case PointerEventKind.Exit: _isPointerInside = false; break;
            case PointerEventKind.Down: _isPointerDown = true; break;
            case PointerEventKind.Up: _isPointerDown = false; break;
            case PointerEventKind.Click: Click(); break;
        }
        UpdateTint(0f);
    }

    /// <inheritdoc />
    protected internal override void OnCreated() => TargetGraphic ??= Node.GetComponent<Graphic>();

    /// <inheritdoc />
    protected internal override void OnShown()
    {
        _hasTint = false;
        UpdateTint(0f);
    }

    /// <inheritdoc />
    protected internal override void OnHidden()
    {
        _isPointerDown = _isPointerInside = false;
        if (TargetGraphic is { } g) g.Tint = TintOf(IsInteractable ? ButtonState.Normal : ButtonState.Disabled);
        _hasTint = false;
    }

    /// <inheritdoc />
    protected internal override void OnFrame(FrameTime time) => UpdateTint(time.Delta);

    private void UpdateTint(float dt)
    {
        if (TargetGraphic is not { } g) return;
        var target = TintOf(State);
        if (!_hasTint || FadeDuration <= 0f)
        {
            (_fadeFrom, _fadeTo, _fadeElapsed, _hasTint) = (target, target, FadeDuration, true);
            g.Tint = target;
            return;
        }
        if (target != _fadeTo) (_fadeFrom, _fadeTo, _fadeElapsed) = (g.Tint, target, 0f);
        _fadeElapsed += dt;
        g.Tint = Color.Lerp(_fadeFrom, _fadeTo, _fadeElapsed / FadeDuration);
    }
}
