using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Chinese;

/// The strip's buttons scroll the page so that a section's top sits just under the pinned strip, and
/// the button of the section in view is lit as a period tab is: a white pill, navy caption, not pressable.
internal class SectionJump : Component
{
    public ScrollView? scrollView;
    public Node[] sections = [];
    public Button[] buttons = [];
    public float stripRoom;
    public Color litCaption = AppStyle.Navy;
    public Color restingCaption = AppStyle.Starlight;

    private int _lit = -1;

    public void JumpTo(int index)
    {
        if (scrollView?.Content is not { } content || index < 0 || index >= sections.Length) return;
        var view = scrollView.Node.Transform;
        var hidden = content.Size.Y - view.Height;
        if (hidden <= 0) return;
        var below = Top(content) - Top(sections[index]) - stripRoom;
        scrollView.NormalizedPosition = 1 - Math.Clamp(below / hidden, 0f, 1f);
    }

    protected override void OnShown() => _lit = -1;

    protected override void OnFrame(FrameTime time)
    {
        var inView = InView();
        if (inView == _lit) return;
        _lit = inView;
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].IsInteractable = i != inView;
            if (buttons[i].Node.GetComponentInChildren<Label>() is { } caption)
                caption.Color = i == inView ? litCaption : restingCaption;
        }
    }

    // The last section whose top has passed the middle of the view below the strip, so the one filling most of
    // what the reader sees; at the very end of the page, the last one.
    private int InView()
    {
        if (scrollView?.Content is null || sections.Length == 0) return 0;
        if (scrollView.NormalizedPosition <= 0.001f) return sections.Length - 1;
        var line = Top(scrollView.Node) - stripRoom - (scrollView.Node.Transform.Height - stripRoom) / 2;
        var inView = 0;
        for (var i = 0; i < sections.Length; i++)
            if (Top(sections[i]) >= line) inView = i;
        return inView;
    }

    private static float Top(Node node) => node.Transform.WorldPosition.Y + node.Size.Y * (1 - node.Transform.Pivot.Y);
}
