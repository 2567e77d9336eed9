using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared;

/// What a card shows in place of a text whose request failed or whose answer could not be read: one line
/// saying so, and under it a "Try again" button that sends that request again. The button is made the first
/// time it is needed, right after the text in the text's card, and hidden again once the text comes.
internal static class FailureLine
{
    public const string CouldNotLoadTerm = "This text could not be loaded.";
    public const string TryAgainTerm = "Try again";
    public const string ButtonSuffix = "TryAgain";
    private static readonly Vector2 ButtonSize = new(360, 96);

    /// Shows the line in place of the text; <paramref name="retry"/> runs when Try again is pressed.
    public static void Show(Label? text, Action retry) => Show(text, text?.Term(CouldNotLoadTerm) ?? CouldNotLoadTerm, retry);

    /// Shows a page's own line in place of the text, with the same Try again under it.
    public static void Show(Label? text, string line, Action retry)
    {
        if (text is null) return;
        text.Text = line;
        var button = Button(text.Node);
        button.Node.Show();
        button.Clicked.RemoveAll();
        button.Clicked.Add(() =>
        {
            button.Node.Hide();
            retry();
        });
    }

    /// Sets the text and hides a Try again shown for an earlier failure.
    public static void Fill(Label? text, string value)
    {
        if (text is null) return;
        text.Text = value;
        Hide(text);
    }

    /// Hides the Try again of this text, if it has one (a request for it is under way again).
    public static void Hide(Label? text)
    {
        if (text?.Node.Parent?.Children.FirstOrDefault(c => c.Name == text.Node.Name + ButtonSuffix) is { } node) node.Hide();
    }

    private static Button Button(Node text)
    {
        var card = text.Parent!;
        var name = text.Name + ButtonSuffix;
        if (card.Children.FirstOrDefault(c => c.Name == name) is { } made) return made.GetComponent<Button>()!;
        var caption = text.GetComponent<Label>() is { } label ? label.Term(TryAgainTerm) : TryAgainTerm;
        var node = Widgets.Button(name, Vector2.Zero, ButtonSize, caption, AppStyle.Bronze, AppStyle.White, fontSize: AppStyle.Body);
        card.Children.Insert(card.Children.IndexOf(text) + 1, node);
        return node.GetComponent<Button>()!;
    }
}
