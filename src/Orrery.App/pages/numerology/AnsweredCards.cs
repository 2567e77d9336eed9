using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Numerology;

/// Shows a result card only once its answer has filled its text, so a calculation shows its
/// cards as the answers arrive and an answer the service refused (a name without a letter it
/// can count) leaves no empty card behind.
internal class AnsweredCards : Component
{
    public Node[] cards = [];
    public Label?[] texts = [];

    protected override void OnFrame(FrameTime time)
    {
        for (var i = 0; i < cards.Length && i < texts.Length; i++)
        {
            var isAnswered = texts[i] is { Text.Length: > 0 };
            if (isAnswered == cards[i].IsShownSelf) continue;
            if (isAnswered) cards[i].Show();
            else cards[i].Hide();
        }
    }
}
