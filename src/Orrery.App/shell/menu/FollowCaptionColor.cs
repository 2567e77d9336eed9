using Orrery.Engine.Loop;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Menu;

/// Keeps a picture in its entry caption's colour, so an entry without a menu image is marked too.
internal class FollowCaptionColor : Orrery.Engine.Tree.Component
{
    public Graphic? target;
    public Label? caption;

    protected override void OnAfterFrame(FrameTime time)
    {
        if (target is not null && caption is not null) target.Color = caption.Color;
    }
}
