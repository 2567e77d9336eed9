using Orrery.Engine.Loop;
using Orrery.Engine.Ui;

namespace Orrery.App.Effects;

/// Fades a graphic towards `alphaCap` at two units of alpha per second, then removes itself.
/// The last step may pass the cap; the next frame notices and ends the fade.
internal class AlphaEffect : Orrery.Engine.Tree.Component
{
    public Graphic? gr;
    public bool directionForward = true;
    public float alphaCap;

    /// Starts a fade of the graphic up to full alpha.
    public static void FadeIn(Graphic graphic) =>
        graphic.Node.AddComponent(new AlphaEffect { gr = graphic, directionForward = true, alphaCap = 1f });

    protected override void OnCreated() => gr ??= FadeTarget.Of(Node);

    protected override void OnFrame(FrameTime time)
    {
        if (gr is null) { Destroy(); return; }
        var a = gr.Alpha;
        if (directionForward && a < alphaCap) gr.Alpha = a + 2 * time.Delta;
        else if (!directionForward && a > alphaCap) gr.Alpha = a - 2 * time.Delta;
        else Destroy();
    }
}
