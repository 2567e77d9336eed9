using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls.Birth;

/// The lines under a form's entries that say what is wrong. Once Next has found a fault they follow the
/// entries: a line goes as soon as its entry is good and comes back if it turns faulty again.
internal sealed class BirthFormMessages
{
    public Label? Date, Hour, Minute, Place, Name;

    /// True from the first Next with a fault until the form is accepted or filled anew.
    public bool IsFollowing { get; set; }

    public static void Show(Label? line, string? fault)
    {
        if (line is null) return;
        var text = fault ?? "";
        if (!ReferenceEquals(line.Text, text) && line.Text != text) line.Text = text;
        line.Node.SetShown(fault is not null);
    }

    internal void ShowAll(BirthFaults faults)
    {
        Show(Date, faults.Date);
        Show(Hour, faults.Hour);
        Show(Minute, faults.Minute);
        Show(Place, faults.Place);
        Show(Name, faults.Name);
    }

    /// Hides every line and stops following.
    public void Clear()
    {
        IsFollowing = false;
        foreach (var line in new[] { Date, Hour, Minute, Place, Name }) Show(line, null);
    }

    public static bool IsShown(Label? line) => line is { Node.IsShownSelf: true };
}
