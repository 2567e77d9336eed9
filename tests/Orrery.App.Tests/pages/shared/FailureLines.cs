using Orrery.App.Pages.Shared;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Pages.Shared;

/// Reading and pressing the failure line a card shows in place of a text that could not be loaded.
internal static class FailureLines
{
    public const string CouldNotLoad = FailureLine.CouldNotLoadTerm;

    public static Node? TryAgain(Label label) =>
        label.Node.Parent?.Children.FirstOrDefault(c => c.Name == label.Node.Name + FailureLine.ButtonSuffix);

    /// The line and its Try again button, shown with it (on a tab not in view, both wait there).
    public static bool IsShown(Label? label) =>
        label is not null && label.Text == CouldNotLoad && TryAgain(label) is { IsShownSelf: true };

    /// Presses Try again: through the pointer ray when the button is in view, else (further down a scrolling
    /// page) by its click actions, as a tap on it would once scrolled to.
    public static void PressTryAgain(TestHost host, Label label)
    {
        var node = TryAgain(label) ?? throw new InvalidOperationException($"{label.Node.Name} has no Try again");
        var centre = node.Transform.WorldCenter;
        var hit = PointerRay.Topmost(host.Loop.Roots, centre)?.Node;
        while (hit is not null && hit != node) hit = hit.Parent;
        if (hit == node) host.ClickAt(centre);
        else node.GetComponent<Button>()!.Clicked.Invoke();
        host.Step();
    }
}
