using Orrery.App.Core;
using Orrery.App.Core.People;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls.People;

/// The small chooser at the top of a birth form that names whom the form is for. Choosing fills the form;
/// each time the form shows, a Me that changed in the store since the form was filled fills it again, while
/// entries typed for the same person stay as they were.
internal class PersonChooser : Component
{
    public const string Arrow = " \u25BE";

    public Button? pill;
    public Label? caption;
    public Node? list;
    public Node? rows;
    public Node? rowTemplate;
    public PeopleChoiceMode mode;
    public IPersonForm? form;

    private Person? _filledWith;
    private bool _isFilled;

    /// Called after the user chose an entry and the form was filled.
    public event Action<PersonChoice>? Chosen;

    private PersonChoice? _current;

    /// Whom the form is for; before any choice, whom the mode opens on.
    public PersonChoice Current
    {
        get => _current ??= Opening;
        private set => _current = value;
    }

    private PersonChoice Opening => mode == PeopleChoiceMode.MeFirst ? PersonChoice.Me : PersonChoice.SomeoneNew;

    public bool IsListOpen => list is { IsShownSelf: true };

    /// The choices as the list shows them now.
    public IReadOnlyList<PersonChoice> Choices()
    {
        var people = People;
        var others = people.Others.Select(p => new PersonChoice(p.Name.Length > 0 ? p.Name : "Unnamed", p.Id, false));
        var me = PersonChoice.Me;
        return mode == PeopleChoiceMode.MeFirst
            ? [me, .. others, PersonChoice.SomeoneNew]
            : [.. others, .. people.Me is null ? Array.Empty<PersonChoice>() : [me], PersonChoice.SomeoneNew];
    }

    /// Chooses an entry as a tap on it would.
    public void Choose(PersonChoice choice)
    {
        Current = choice;
        CloseList();
        FillFor(choice, force: true);
        ShowCaption();
        Chosen?.Invoke(choice);
    }

    /// Makes an entry the current one for entries the form already shows (a person just saved from them).
    public void Adopt(PersonChoice choice, Person person)
    {
        (Current, _filledWith, _isFilled) = (choice, person, true);
        ShowCaption();
    }

    public void OpenList()
    {
        if (list is null || rows is null || rowTemplate is null) return;
        foreach (var row in rows.Children.ToList()) row.Destroy();
        var choices = Choices();
        // As tall as its rows, up to five; more scroll.
        if (rows.Parent is { } view) view.Size = new System.Numerics.Vector2(view.Size.X, Math.Min(5, choices.Count) * rowTemplate.Size.Y);
        foreach (var choice in choices)
        {
            var row = Template.Copy(rowTemplate, rows);
            row.Show();
            row.GetComponentInChildren<Label>()!.Text = choice.Label;
            row.GetComponent<Button>()!.Clicked.Add(() => Choose(choice));
        }
        list.Show();
    }

    public void CloseList() => list?.Hide();

    protected override void OnCreated()
    {
        pill?.Clicked.Add(() =>
        {
            if (IsListOpen) CloseList();
            else OpenList();
        });
        rowTemplate?.Hide();
    }

    protected override void OnShown()
    {
        CloseList();
        var people = People;
        if (Current.PersonId is { } id && people.Find(id) is null) Current = Opening;
        if (Current.IsMe && mode == PeopleChoiceMode.Others && people.Me is null) Current = PersonChoice.SomeoneNew;
        FillFor(Current, force: false);
        ShowCaption();
    }

    private SavedPeople People => this.FindServices()?.User.People ?? SavedPeople.Empty;

    private void FillFor(PersonChoice choice, bool force)
    {
        if (form is null) return;
        var user = this.FindServices()?.User;
        var person = choice.IsMe ? user?.People.Me : choice.PersonId is { } id ? user?.People.Find(id) : null;
        if (!force && _isFilled && person == _filledWith) return;
        if (person is not null) form.Fill(person);
        else if (choice.IsMe && user?.MyBirthDate is { } date && (force || !_isFilled))
        {
            if (force) form.Clear();
            form.FillDate(date.Day, date.Month, date.Year);
        }
        else if (force) form.Clear();
        (_filledWith, _isFilled) = (person, true);
    }

    private void ShowCaption()
    {
        if (caption is not null) caption.Text = "For: " + Current.Label + Arrow;
    }
}
