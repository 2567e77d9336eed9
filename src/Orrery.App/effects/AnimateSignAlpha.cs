using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Ui;

namespace Orrery.App.Effects;

/// A cross-fade that swaps the content at the dark point: out at two units per second, swap the
/// text or picture, back in at one unit per second, then removes itself.
internal class AnimateSignAlpha : Orrery.Engine.Tree.Component
{
    public Graphic? gr;
    public string newName = "";
    public Picture? newSprite;
    public bool isText;
    public bool backAlpha = true;

    protected override void OnCreated() => gr ??= FadeTarget.Of(Node);

    protected override void OnFrame(FrameTime time)
    {
        if (gr is null) { Destroy(); return; }
        if (backAlpha)
        {
            gr.Alpha -= 2 * time.Delta;
            if (gr.Alpha <= 0)
            {
                backAlpha = false;
                Swap();
            }
        }
        else if (gr.Alpha < 1) gr.Alpha += time.Delta;
        else Destroy();
    }

    private void Swap()
    {
        if (isText)
        {
            if (Node.GetComponent<Label>() is { } label) label.Text = newName;
        }
        else if (Node.GetComponent<Image>() is { } image) image.Picture = newSprite;
    }
}
