/*
 * Exercises how one Escape press finds its taker. Holders are asked from the newest to the oldest
 * until one returns true; if none does, a back button that is shown and interactable runs its lent
 * action. The harness supplies the Navigation and a back button node, and the tests read both the
 * return value of PressEscape and the node's visibility. Lending shows the button with an action,
 * and setting it aside hides it until it is restored.
 */
using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Core;

/// The scene's navigation on its own: who takes Escape, in which order, and the back button lent, set aside
/// and taken back.
public sealed class NavigationTests : IDisposable
{
    private readonly AppHarness _app = new();
    private readonly Node _back;

    public NavigationTests() => _back = _app.AddBackButton();

    public void Dispose() => _app.Dispose();

    private Navigation Navigation => _app.Navigation;

    [Fact]
    public void The_latest_holder_that_uses_Escape_takes_it_before_the_back_button()
    {
        var log = new List<string>();
        Navigation.LendBackButton(() => log.Add("back"));
        // Returning false passes the press on; it does not release the hold, so this holder is
        // asked again next time.
        Navigation.HoldEscape("declines", () => { log.Add("declines"); return false; });
        Navigation.HoldEscape("first", () => { log.Add("first"); return true; });
        Navigation.HoldEscape("latest", () => { log.Add("latest"); return true; });

        Assert.True(Navigation.PressEscape());
        Assert.Equal(["latest"], log);

        Navigation.ReleaseEscape("latest");
        Navigation.ReleaseEscape("first");
        Assert.True(Navigation.PressEscape());
        // With the two newer holders released, the second press goes to "declines", which refuses,
        // and so on to the back button.
        Assert.Equal(["latest", "declines", "back"], log);
        // Running the lent action through Escape also hides the button, so a second press cannot
        // repeat it.
        Assert.False(_back.IsShownSelf);
    }

    [Fact]
    public void Escape_with_no_holder_and_no_shown_back_button_is_left_to_others()
    {
        // Nothing has been lent yet, so the press is reported as unused and the caller may give it
        // to something else.
        Assert.False(Navigation.PressEscape());
        Navigation.LendBackButton(() => { });
        Navigation.TakeBackButton();
        Assert.False(Navigation.PressEscape());
        var uninteractable = 0;
        Navigation.LendBackButton(() => uninteractable++);
        // The button is still shown here; being uninteractable is enough to keep its action from
        // running.
        _back.GetComponent<Button>()!.IsInteractable = false;
        Assert.False(Navigation.PressEscape());
        Assert.Equal(0, uninteractable);
    }

    [Fact]
    public void Holding_again_moves_an_owner_to_the_front_once()
    {
        var calls = 0;
        Navigation.HoldEscape(this, () => { calls++; return false; });
        // The same owner replaces its earlier entry. Both callbacks decline, so with two entries
        // the press would reach both and count 2.
        Navigation.HoldEscape(this, () => { calls++; return false; });
        Navigation.PressEscape();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_button_set_aside_comes_back_with_its_action_and_a_hidden_one_stays_hidden()
    {
        var runs = 0;
        Navigation.LendBackButton(() => runs++);
        // True tells the caller that a shown button was hidden and is there to be restored.
        Assert.True(Navigation.SetBackButtonAside());
        Assert.False(_back.IsShownSelf);
        Assert.False(Navigation.PressEscape());
        Navigation.RestoreBackButton();
        Assert.True(Navigation.PressEscape());
        Assert.Equal(1, runs);

        // The Escape press above has used up the button, so there is nothing to set aside and the
        // answer is false.
        Assert.False(Navigation.SetBackButtonAside());
        Assert.False(_back.IsShownSelf);
    }

    [Fact]
    public void Without_a_menu_or_a_back_button_nothing_opens_and_nothing_fails()
    {
        // A Navigation built without a scene has no menu or button to act on; its calls must do
        // nothing and answer false, not throw.
        var bare = new Navigation();
        Assert.False(bare.ShowPage(new Node("Page")));
        Assert.False(bare.ShowPage(null));
        bare.LendBackButton(() => { });
        bare.TakeBackButton();
        Assert.False(bare.SetBackButtonAside());
        Assert.False(bare.PressEscape());
    }
}
