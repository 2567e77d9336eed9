using System.Collections;
using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared;

/// What the content pages share: the period strip that sticks to the top of the page once it
/// scrolls up to it, the sign circle's backdrop that fades in as the strip nears the top, and the
/// routine that fades the page's small texts from white to the little-letters colour.
internal abstract class ContentPage : Component
{
    public const float PaintDelaySeconds = 0.73333335f;
    public const float PaintStepSeconds = 0.1f;

    public Node? dateRangePanel;
    public Node? dateRangeTopAnchor;
    public Node? dateRangeInnerAnchor;
    public Image? effectsBackground;
    public ScrollView? scrollViewRect;

    /// The labels the colour routine paints.
    protected abstract IEnumerable<Label?> PaintedLabels { get; }

    protected override void OnCreated()
    {
        scrollViewRect?.PositionChanged.Add(OnScrollValueChangeHandler);
        if (dateRangePanel?.GetComponent<TabController>() is { } tabs) tabs.OnTabSelected += _ => ScrollToTabTop();
    }

    /// A tab opens at the start of its text: a page scrolled past the point where the strip sticks goes back
    /// to that point, so the strip stays on top and the text begins right below it.
    public void ScrollToTabTop()
    {
        if (scrollViewRect?.Content is not { } content || dateRangeInnerAnchor is null || dateRangeTopAnchor is null) return;
        var past = dateRangeInnerAnchor.Transform.WorldPosition.Y - dateRangeTopAnchor.Transform.WorldPosition.Y;
        if (past <= 0) return;
        scrollViewRect.StopMovement();
        var scale = content.Parent?.Transform.WorldScale.Y ?? 1f;
        content.Position -= new Vector2(0, past / (scale == 0 ? 1 : scale));
        SetDateRangeButtonsPosition();
        SetSignCircleAlpha();
    }

    protected override void OnAfterFrame(FrameTime time) => SetDateRangeButtonsPosition();

    /// The scroll value itself is not needed: the strip's place tells how far the page scrolled.
    public void OnScrollValueChangeHandler(float vec) => SetSignCircleAlpha();

    public void SetSignCircleAlpha()
    {
        if (effectsBackground is null || dateRangePanel is null || dateRangeTopAnchor is null) return;
        var distance = Vector2.Distance(dateRangePanel.Transform.WorldPosition, dateRangeTopAnchor.Transform.WorldPosition);
        effectsBackground.Alpha = 1 - distance / AppStyle.MenuAnchorDistance;
    }

    public void SetDateRangeButtonsPosition()
    {
        if (dateRangePanel is null || dateRangeTopAnchor is null || dateRangeInnerAnchor is null) return;
        var inner = dateRangeInnerAnchor.Transform.WorldPosition;
        var top = dateRangeTopAnchor.Transform.WorldPosition;
        dateRangePanel.Transform.WorldPosition = inner.Y < top.Y ? inner : top;
    }

    /// White at once, then after 11/15 s ten steps of 0.1 s towards the little-letters colour.
    public IEnumerator PaintText()
    {
        SetTextColor(Color.White);
        yield return Wait.Seconds(PaintDelaySeconds);
        var t = 0f;
        while (t < 1f)
        {
            yield return Wait.Seconds(PaintStepSeconds);
            SetTextLerpColor(t);
            t += 0.1f;
        }
    }

    public void SetTextColor(Color col)
    {
        foreach (var label in PaintedLabels)
            if (label is not null) label.Color = col;
    }

    public void SetTextLerpColor(float interpol) => SetTextColor(Color.Lerp(Color.White, AppStyle.LittleLettersColor, interpol));
}
