using System.Globalization;
using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Settings;

/// Asked when the user changes the sign by hand while a stored birth date belongs to another sign: keep the
/// date, or forget it (the first sign wheel's date and Me's birth both), so a Pisces date never stays beside a
/// Sagittarius sign unsaid. Either answer then stores the new sign.
internal class BirthDateQuestion : Component
{
    public const string Question = "Your saved birth date, {0}, is a {1} date. Keep it with {2}, or forget it?";

    public Label? text;
    public Button? keepButton;
    public Button? forgetButton;

    private Action? _proceed;

    /// True when the question is shown (the sign is stored once it is answered); false when there is nothing to ask.
    public bool AskBefore(SignBase sign, Action proceed)
    {
        var user = this.Services().User;
        if (user.MyBirthDate is not { } date || this.Services().Signs.GetSign(date.Month, date.Day) is not { } dateSign || dateSign.Name == sign.Name)
            return false;
        var month = CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(date.Month);
        if (text is not null)
            text.Text = string.Format(CultureInfo.InvariantCulture, Question, $"{date.Day} {month} {date.Year}", dateSign.Name, sign.Name);
        _proceed = proceed;
        Node.Show();
        return true;
    }

    protected override void OnCreated()
    {
        keepButton?.Clicked.Add(() => Answer(forget: false));
        forgetButton?.Clicked.Add(() => Answer(forget: true));
    }

    private void Answer(bool forget)
    {
        if (forget)
        {
            var user = this.Services().User;
            user.IsBirthSaved = false;
            if (user.People.MeId is { } me) user.People = user.People.Without(me);
        }
        Node.Hide();
        var proceed = _proceed;
        _proceed = null;
        proceed?.Invoke();
    }
}
