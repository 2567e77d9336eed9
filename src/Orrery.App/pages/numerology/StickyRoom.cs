using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.App.Pages.Numerology;

/// Keeps the room that the sticky panel's inner anchor takes in the scrolling content as tall as
/// the part of the panel now shown: the input panel before a calculation, the result header after.
/// While results are shown, the input panel's cover hides them behind it.
internal class StickyRoom : Component
{
    public Node? anchor;
    public Node? inputPanel;
    public Node? resultHeader;
    public Node? results;
    public Node? inputCover;
    public float inputHeight;
    public float headerHeight;

    protected override void OnFrame(FrameTime time)
    {
        if (inputCover is not null && results is not null && inputCover.IsShownSelf != results.IsShownSelf)
        {
            if (results.IsShownSelf) inputCover.Show();
            else inputCover.Hide();
        }
        if (anchor is null) return;
        var height = inputPanel is { IsShownSelf: true } ? inputHeight : resultHeader is { IsShownSelf: true } ? headerHeight : 0f;
        if (anchor.Size.Y != height) anchor.Size = new(anchor.Size.X, height);
    }
}
