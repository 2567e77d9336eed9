using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Chinese;

/// The strip's buttons scroll the page so that a section's top sits just under the pinned strip.
public class SectionJump : Component
{
    public ScrollView? scrollView;
    public Node[] sections = [];
    public float stripRoom;

    public void JumpTo(int index)
    {
        if (scrollView?.Content is not { } content || index < 0 || index >= sections.Length) return;
        var view = scrollView.Node.Transform;
        var hidden = content.Size.Y - view.Height;
        if (hidden <= 0) return;
        var below = Top(content) - Top(sections[index]) - stripRoom;
        scrollView.NormalizedPosition = 1 - Math.Clamp(below / hidden, 0f, 1f);
    }

    private static float Top(Node node) => node.Transform.WorldPosition.Y + node.Size.Y * (1 - node.Transform.Pivot.Y);
}
