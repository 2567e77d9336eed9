/*
 * Lists the saved people and lets the user edit or delete them. Refresh rebuilds the rows from the
 * user's data, and each row's buttons lead to Edit or AskDelete. Edit swaps the list for the form
 * and borrows the back button; SaveEdit or the back button ends in CloseEdit, which returns to the
 * list and lends the back button to LeaveList again. Changes are made by assigning a new People
 * value to the user, followed by a Refresh.
 */
using System.Globalization;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Controls.People;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Core.People;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Settings.People;

/// The settings page's People section: Me and every saved person with their birth, each with Edit (the birth
/// form, with the name above it) and Delete (after a confirmation). Deleting Me forgets Me's birth only; the
/// stored sign stays as it is.
internal class PeopleSettingsPanel : Component
{
    public const string EmptyText = "No one is saved yet. Birth details you remember on a birth form are kept here.";
    /// <summary>
    /// AskDelete puts the person's name, or "your own birth details" for Me, in place of {0}.
    /// </summary>
    public const string DeleteQuestion = "Delete {0}? Their birth details are removed from this computer.";

    public Node? listPanel;
    public Node? rows;
    public Node? rowTemplate;
    public Label? emptyText;
    public Node? confirmPanel;
    public Label? confirmText;
    public Button? confirmDelete;
    public Button? keepButton;
    public Node? editPanel;
    public BirthDetailFormClass? editForm;

    /// <summary>
    /// The id of the person in the edit form, or null when no edit is open. SaveEdit looks the
    /// person up by it again, so it works on the data as stored at that moment.
    /// </summary>
    private string? _editing;

    /// What the back button does from the list (back to the settings); lent again when an edit closes.
    public Action? LeaveList { get; set; }

    /// The rows as shown, Me first.
    public IReadOnlyList<Node> Rows => rows?.Children.Where(r => r.IsShownSelf).ToList() ?? [];

    protected override void OnCreated()
    {
        rowTemplate?.Hide();
        keepButton?.Clicked.Add(CloseConfirm);
        if (editForm is not null)
        {
            editForm.NameFault = NameFault;
            editForm.nextButton?.Clicked.Add(() => editForm.SubmitWhenReady(SaveEdit));
        }
    }

    /// <summary>
    /// Each opening starts at the list, even if the section was left with the form or the question
    /// open.
    /// </summary>
    protected override void OnShown()
    {
        Visibility.Hide(confirmPanel);
        Visibility.Hide(editPanel);
        Visibility.Show(listPanel);
        Refresh();
    }

    public void Refresh()
    {
        if (rows is null || rowTemplate is null) return;
        // Goes through a copy of the list, because destroying a row can change Children during the
        // loop.
        foreach (var row in rows.Children.ToList()) row.Destroy();
        var people = People;
        var ordered = people.Me is { } me ? [me, .. people.Others] : people.Others.ToList();
        foreach (var person in ordered) AddRow(person, person.Id == people.MeId);
        emptyText?.Node.SetShown(ordered.Count == 0);
    }

    public void AskDelete(Person person, bool isMe)
    {
        if (confirmText is not null)
            confirmText.Text = string.Format(CultureInfo.InvariantCulture, DeleteQuestion, isMe ? "your own birth details" : Shown(person));
        // The one button serves each person in turn. Without clearing it, asking about A, keeping
        // them, then deleting B would run both handlers and delete A too.
        confirmDelete?.Clicked.RemoveAll();
        confirmDelete?.Clicked.Add(() => Delete(person.Id));
        Visibility.Show(confirmPanel);
    }

    public void Edit(Person person)
    {
        if (editForm is null) return;
        _editing = person.Id;
        editForm.Fill(person);
        editForm.nameInput?.SetTextWithoutNotify(person.Name);
        Visibility.Hide(listPanel);
        Visibility.Show(editPanel);
        // While the form is open, back closes the form and drops the entries instead of leaving
        // the section.
        this.Services().Navigation.LendBackButton(CloseEdit);
    }

    /// <summary>
    /// Falls back to an empty set when no services are found, so the list shows its empty text
    /// instead of failing.
    /// </summary>
    private SavedPeople People => this.FindServices()?.User.People ?? SavedPeople.Empty;

    /// <summary>
    /// The handlers hold the person as read by this Refresh, so the rows must be rebuilt after a
    /// change, or Edit would fill the form with old details.
    /// </summary>
    private void AddRow(Person person, bool isMe)
    {
        var row = Template.Copy(rowTemplate!, rows);
        row.Name = "Person" + person.Id;
        row.Show();
        // For Me, a name N gives "Me · N" and an empty name just "Me"; anyone else shows their
        // name or "Unnamed".
        row.Find("Name")!.GetComponent<Label>()!.Text = isMe ? "Me" + (person.Name.Length > 0 ? " · " + person.Name : "") : Shown(person);
        row.Find("Birth")!.GetComponent<Label>()!.Text = PeopleText.Birth(person.Birth);
        row.Find("Edit")!.GetComponent<Button>()!.Clicked.Add(() => Edit(person));
        row.Find("Delete")!.GetComponent<Button>()!.Clicked.Add(() => AskDelete(person, isMe));
    }

    private void Delete(string id)
    {
        var user = this.Services().User;
        // Without returns the set that lacks this person, and assigning it back is what changes
        // the user's data.
        user.People = user.People.Without(id);
        CloseConfirm();
        Refresh();
    }

    private void CloseConfirm() => Visibility.Hide(confirmPanel);

    private void CloseEdit()
    {
        _editing = null;
        Visibility.Hide(editPanel);
        Visibility.Show(listPanel);
        Refresh();
        // Opening the form replaced the list's back action, so it is lent again here; without it,
        // back would no longer lead from the list to the settings.
        if (LeaveList is { } leave) this.Services().Navigation.LendBackButton(leave);
    }

    private string? NameFault()
    {
        // Me may stay nameless, while others need a name that is more than spaces. Null means
        // there is no fault.
        var isMe = _editing is not null && _editing == People.MeId;
        return !isMe && (editForm?.nameInput?.Text ?? "").Trim().Length == 0 ? BirthFormSaving.EnterTheirName : null;
    }

    private void SaveEdit(BirthDetails birth)
    {
        var user = this.Services().User;
        // Only the name and birth are replaced, so the id stays the same. If the person is no
        // longer stored, nothing is written and the form still closes.
        if (_editing is not null && user.People.Find(_editing) is { } person)
            user.People = user.People.With(person with { Name = (editForm?.nameInput?.Text ?? "").Trim(), Birth = birth });
        // Ends the form's hold on the back button first. After CloseEdit, the same call would take
        // back the loan just made to LeaveList.
        this.Services().Navigation.TakeBackButton();
        CloseEdit();
    }

    private static string Shown(Person person) => person.Name.Length > 0 ? person.Name : "Unnamed";
}
