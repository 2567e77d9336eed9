using Orrery.App.Core;
using Orrery.Engine.Motion;
using Orrery.Engine.Tree;

namespace Orrery.App.Effects;

/// When the main scene starts: lifts the loading overlay and sets the decorative background moving.
internal class StartPagesController : Component
{
    public Node? loadingDummy;
    public AnimationPlayer? decorAnimator;

    protected override void OnCreated()
    {
        Visibility.Hide(loadingDummy);
        if (decorAnimator is not null) decorAnimator.IsEnabled = true;
    }
}
