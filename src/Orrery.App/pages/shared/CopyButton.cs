using System.Globalization;
using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared;

/// The small Copy button of a text card: puts the card's heading, its date and its text on the clipboard,
/// then says "Copied" for a moment. A page that knows better names the heading and date (<see cref="ICopiedCard"/>).
internal class CopyButton : Component
{
    public const string CopyTerm = "Copy";
    public const string CopiedTerm = "Copied";
    public const float CopiedSeconds = 1.5f;

    public Node? card;
    public Label? heading;
    public Label? body;
    public Label? caption;

    protected override void OnCreated() => Node.GetComponent<Button>()?.Clicked.Add(Copy);

    public void Copy()
    {
        var text = body?.Text.Trim() ?? "";
        if (text.Length == 0 || Loop is null) return;
        var page = Node.GetComponentInParent<ICopiedCard>();
        var title = page?.HeadingOf(card ?? Node) ?? heading?.Text.Trim() ?? "";
        var date = page?.DateOf(card ?? Node) ?? LongDate(DateTime.Now, key => this.Term(key));
        var copied = string.Join("\n", new[] { title, date }.Where(line => line.Length > 0)) + "\n\n" + text;
        if (!Loop.Backend.Clipboard.SetText(copied.TrimStart('\n'))) return;
        SetCaption(CopiedTerm);
        CancelInvoke(nameof(ShowCopy));
        Invoke(nameof(ShowCopy), CopiedSeconds);
    }

    public void ShowCopy() => SetCaption(CopyTerm);

    /// "4 January 2027", the month in the page's language, as <paramref name="term"/> gives its terms.
    public static string LongDate(DateTime date, Func<string, string> term) =>
        date.Day.ToString(CultureInfo.InvariantCulture) + " "
        + term("Months/" + CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(date.Month)) + " "
        + date.Year.ToString(CultureInfo.InvariantCulture);

    private void SetCaption(string term)
    {
        if (caption is not null) caption.Text = this.Term(term);
    }
}

/// A page that names what its cards' copies say: the heading of a card without one of its own, and the day
/// its text is for. Null leaves the card's own heading, or today's date.
internal interface ICopiedCard
{
    string? HeadingOf(Node card);
    string? DateOf(Node card);
}
