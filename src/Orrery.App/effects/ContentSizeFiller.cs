using System.Numerics;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.App.Effects;

/// Keeps an element as tall as the content it wraps, on every fixed step.
internal class ContentSizeFiller : Component
{
    public RectTransform? selfRectTransform;
    public RectTransform? contentRectTransform;

    protected override void OnFixedStep(FrameTime time)
    {
        if (selfRectTransform is null || contentRectTransform is null) return;
        // The size follows the content's height with no width added: the element keeps its own width.
        selfRectTransform.Size = new Vector2(selfRectTransform.Size.X, contentRectTransform.Size.Y);
    }
}
