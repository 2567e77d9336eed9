using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared;

/// Fades in the solid band behind the period strip over the strip's last stretch towards the top,
/// so the texts scrolling under a pinned strip do not show around it.
internal class PinnedBand : Component
{
    public const float FadeFrom = 0.85f;

    public Image? band;
    public Image? backdrop;

    protected override void OnAfterFrame(FrameTime time)
    {
        if (band is null || backdrop is null) return;
        band.Alpha = Math.Clamp((backdrop.Alpha - FadeFrom) / (1 - FadeFrom), 0f, 1f);
    }
}
