using Orrery.App.Controls.People;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Core.People;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls.Birth;

/// Keeps what a birth form accepted: for Me, "Remember my birth details" (on by default) stores Me's birth;
/// for someone new, "Save this person" with a name adds them to the saved people. Nothing is stored while
/// the switch is off.
internal class BirthFormSaving : Component
{
    public const string RememberCaption = "Remember my birth details";
    public const string SaveCaption = "Save this person";
    public const string EnterTheirName = "Enter their name";

    public BirthEntryForm? form;
    public PersonChooser? chooser;
    public ToggleSwitch? rememberSwitch;
    public ToggleSwitch? saveSwitch;
    /// The save switch and the name field beside it.
    public Node? saveRow;

    protected override void OnCreated()
    {
        if (form is not null)
        {
            form.Accepted += Save;
            form.NameFault = NameFault;
        }
        if (chooser is not null) chooser.Chosen += _ => ShowSwitches();
        if (saveSwitch is not null) saveSwitch.Changed += _ => ShowSwitches();
    }

    protected override void OnShown() => ShowSwitches();

    private bool IsForMe => chooser?.Current.IsMe ?? false;
    private bool IsForSomeoneNew => chooser?.Current.IsSomeoneNew ?? false;

    private void ShowSwitches()
    {
        rememberSwitch?.Node.SetShown(IsForMe);
        saveRow?.SetShown(IsForSomeoneNew);
        if (form?.nameInput is { } name) name.IsInteractable = saveSwitch?.IsOn == true;
    }

    private string? NameFault() =>
        IsForSomeoneNew && saveSwitch?.IsOn == true && (form?.nameInput?.Text ?? "").Trim().Length == 0 ? EnterTheirName : null;

    private void Save(BirthDetails birth)
    {
        if (this.FindServices()?.User is not { } user || chooser is null) return;
        var people = user.People;
        if (IsForMe && rememberSwitch?.IsOn == true)
        {
            user.People = people.WithMe(people.Me?.Name ?? "", birth);
            if (user.People.Me is { } me) chooser.Adopt(PersonChoice.Me, me);
        }
        else if (IsForSomeoneNew && saveSwitch?.IsOn == true && form?.nameInput is { } name)
        {
            user.People = people.WithNew(Trimmed(name.Text), birth, out var added);
            chooser.Adopt(new PersonChoice(added.Name, added.Id, false), added);
            ShowSwitches();
        }
    }

    private static string Trimmed(string name)
    {
        var trimmed = name.Trim();
        return trimmed.Length <= Person.NameLimit ? trimmed : trimmed[..Person.NameLimit];
    }
}
