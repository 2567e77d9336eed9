using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Settings;

/// The settings page's "Reduce motion" switch: while it is on, the sky's stars hold still always. The choice is
/// kept in the user's data, and the main scene applies it when it starts (see <see cref="MotionPreference"/>).
internal class MotionSwitch : Component
{
    public static readonly Color TrackOff = new(0.78f, 0.75f, 0.70f);
    public const float KnobTravel = 26;

    public Image? track;
    public Node? knob;

    protected override void OnCreated() => GetComponent<Button>()?.Clicked.Add(Toggle);

    protected override void OnShown() => ShowState(this.Services().User.IsMotionReduced);

    public void Toggle()
    {
        var user = this.Services().User;
        user.IsMotionReduced = !user.IsMotionReduced;
        Apply(Loop, user.IsMotionReduced);
        ShowState(user.IsMotionReduced);
    }

    /// Holds the decoration of <paramref name="loop"/> still always, or lets it move again.
    public static void Apply(FrameLoop? loop, bool isReduced)
    {
        if (loop is not null) loop.Decoration.IsStillAlways = isReduced;
    }

    private void ShowState(bool isOn)
    {
        if (track is not null) track.Color = isOn ? AppStyle.Bronze : TrackOff;
        if (knob is not null) knob.Position = new Vector2(isOn ? KnobTravel : -KnobTravel, 0);
    }
}

/// Applies the stored "Reduce motion" choice to the loop once the main scene is shown.
internal class MotionPreference : Component
{
    protected override void OnCreated() => MotionSwitch.Apply(Loop, this.Services().User.IsMotionReduced);
}
