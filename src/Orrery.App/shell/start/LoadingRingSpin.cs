using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.App.Shell.Start;

/// Turns the loading screen's sign ring slowly, so the screen is visibly alive while it waits.
internal sealed class LoadingRingSpin : Component
{
    public float degreesPerSecond = 8f;

    protected override void OnFrame(FrameTime time) =>
        Node.Transform.Rotation = (Node.Transform.Rotation - degreesPerSecond * time.Delta) % 360f;
}
