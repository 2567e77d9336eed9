using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Chinese;

/// Fades in the solid band behind the sticky strip over the strip's last stretch towards the top,
/// so the texts scrolling under a pinned strip do not show around it.
internal class HeaderBand : Component
{
    public const float FadeDistance = 90;

    public Image? band;
    public Node? strip;
    public Node? topAnchor;

    protected override void OnAfterFrame(FrameTime time)
    {
        if (band is null || strip is null || topAnchor is null) return;
        var distance = topAnchor.Transform.WorldPosition.Y - strip.Transform.WorldPosition.Y;
        band.Alpha = Math.Clamp(1 - distance / FadeDistance, 0f, 1f);
    }
}
