using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Input;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared.Meanings;

/// The meaning card over the chart page: opened with a page of texts, closed by a tap outside the card,
/// Escape or the back button. While it is open the back button closes it, and gives the page its own back again after.
internal class MeaningCard : Component
{
    public Node? Overlay;
    public Node? Card;
    public Label? Title;
    public Node? Body;
    public ScrollView? BodyScroll;
    /// What the back button did before the card borrowed it; none when it was hidden.
    public Action? PageBack;
    /// True when the card opens over the whole window (over the large view of the wheel) rather than over the page.
    public Func<bool>? IsOverWindow;

    private bool _borrowedBack;
    private float _fittedHeight = -1;

    public bool IsOpen => Overlay is { IsShownSelf: true };

    public void Open(MeaningPage page)
    {
        if (Overlay is null || Body is null) return;
        if (Title is not null) Title.Text = page.Title;
        MeaningCardLayout.Fill(Body, page.Sections);
        BodyScroll?.NormalizedPosition = 1f;
        _fittedHeight = -1;
        Overlay.IsWindowOverlay = IsOverWindow?.Invoke() == true;
        if (!Overlay.IsWindowOverlay) (Overlay.Position, Overlay.Size) = (Vector2.Zero, MeaningCardLayout.PageSize);
        Overlay.Show();
        // Escape closes the card before anything else; the back button closes it too and stays shown, so it
        // is borrowed as it is rather than lent (a lent button hides itself after the press).
        var navigation = this.Services().Navigation;
        navigation.HoldEscape(this, () =>
        {
            Close();
            return true;
        });
        if (!_borrowedBack && navigation.BackButton is { Node.IsShownSelf: true } back)
        {
            _borrowedBack = true;
            back.Clicked.RemoveAll();
            back.Clicked.Add(Close);
        }
    }

    public void Close() => Close(restoreBack: true);

    /// Closes the card; the page's back button comes back only while the page stays.
    public void Close(bool restoreBack)
    {
        if (Overlay is not { IsShownSelf: true }) return;
        Overlay.Hide();
        var navigation = this.Services().Navigation;
        navigation.ReleaseEscape(this);
        if (_borrowedBack && restoreBack && PageBack is not null) navigation.LendBackButton(PageBack);
        _borrowedBack = false;
    }

    // After the frame's steps the texts have been laid out, so the card can take the height they need. A scene
    // without the shell's keys still closes the card on Escape here; with them the key is already taken.
    protected override void OnAfterFrame(FrameTime time)
    {
        if (!IsOpen) return;
        if (Input.WasKeyPressed(Key.Escape))
        {
            Close();
            return;
        }
        if (Body is not null && Card is not null && BodyScroll is not null && Body.Size.Y != _fittedHeight)
        {
            _fittedHeight = Body.Size.Y;
            MeaningCardLayout.FitHeight(Card, BodyScroll.Node, _fittedHeight);
        }
    }
}
