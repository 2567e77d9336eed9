using Orrery.Engine.Loop;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Menu;

/// Lights a soft bronze plate and a bar behind the current menu entry: the one the menu has made
/// not pressable. Entries locked while the first sign choice waits are not current and stay unlit.
internal class CurrentEntryMark : Orrery.Engine.Tree.Component
{
    public const float PlateAlpha = 0.2f;

    public Button? button;
    public Graphic? plate;
    public Graphic? bar;
    public MenuManager? menu;

    protected override void OnAfterFrame(FrameTime time)
    {
        if (button is null) return;
        var isLockedForFirstSign = menu is { IsWaitingForFirstSign: true } && button != menu.aboutMeButton;
        var isCurrent = !button.IsInteractable && !isLockedForFirstSign;
        if (plate is not null) plate.Alpha = isCurrent ? PlateAlpha : 0f;
        if (bar is not null) bar.Alpha = isCurrent ? 1f : 0f;
    }
}
