using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// One sign on a wheel: its symbol, name and background fade in as they near the focus point.
internal class SignChoiceElement : Component
{
    public Image? image;
    public Label? text;
    public Node? center;
    public Image? backImage;
    public Color disabledColor = new(1f, 1f, 1f, 0f);
    public bool isDisabled;
    /// Shrinks the distance over which the name lights, for a dial drawn smaller than life.
    public float nameRangeScale = 1f;

    protected override void OnCreated() => backImage = Node.GetComponent<Image>();

    protected override void OnFrame(FrameTime time)
    {
        if (center is null) return;
        var d = System.Numerics.Vector2.Distance(center.Transform.WorldPosition, Node.Transform.WorldPosition);
        if (d > AppStyle.SignCircleElementCenterRange)
        {
            if (isDisabled) return;
            Paint(disabledColor);
            isDisabled = true;
            return;
        }
        isDisabled = false;
        var range = AppStyle.SignCircleAlphaElementModRange;
        Paint(new Color(1f, 1f, 1f, (range - d) / range), NameAlpha(d, range * nameRangeScale));
    }

    // The dial carries every sign's name too: a half-lit name over it reads as a blurred double, so the
    // tile's own name shows only as the tile comes right under the mark.
    public static float NameAlpha(float distance, float range) => Math.Clamp(1f - distance / (range / 2f), 0f, 1f);

    private void Paint(Color color, float? nameAlpha = null)
    {
        if (image is not null) image.Color = color;
        if (text is not null) text.Color = nameAlpha is { } a ? color.WithAlpha(a) : color;
        if (backImage is not null) backImage.Color = color;
    }
}
