using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Effects;

/// The graphic a fade works on: the object's text label if it has one, otherwise its image.
internal static class FadeTarget
{
    public static Graphic? Of(Node node) => (Graphic?)node.GetComponent<Label>() ?? node.GetComponent<Image>();
}
