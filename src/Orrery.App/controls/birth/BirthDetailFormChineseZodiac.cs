using Orrery.App.Controls.People;
using Orrery.App.Core;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls.Birth;

/// The Chinese page's form: the birth date only. Next always moves on, except that a date that does
/// not exist or lies in the future is never sent: the picker shakes, the line under it says why, and the
/// form stays.
internal class BirthDetailFormChineseZodiac : Component, IPersonForm
{
    public Button? nextButton;
    public Node? dependPanel;
    public IChineseZodiacPage? chineseHoroscopesManager;
    public DatePicker? calendar;
    /// The line under the date that says what is wrong with it.
    public Label? dateMessage;

    private bool _isFollowing;

    /// Fires with the day, month and year each time Next is accepted, after the page's CallAPI.
    public event Action<int, int, int>? OnNextAccepted;

    public void NextButtonAction()
    {
        Log.Write("BirthDetailFormChineseZodiac NextButtonAction");
        if (calendar is null) return;
        int day = calendar.Day, month = calendar.Month, year = calendar.Year;
        var fault = DateFault();
        BirthFormMessages.Show(dateMessage, fault);
        _isFollowing = fault is not null;
        if (fault is not null)
        {
            FieldCheck.Play(calendar);
            return;
        }
        if (!this.Services().Navigation.IsSignChangeFromSettings)
        {
            Visibility.Hide(dependPanel);
            Visibility.Show(dependPanel);
        }
        chineseHoroscopesManager?.CallAPI(day, month, year);
        OnNextAccepted?.Invoke(day, month, year);
        var form = Node;
        this.Services().Navigation.LendBackButton(() => Visibility.Show(form));
        Visibility.Hide(form);
    }

    protected override void OnCreated() => nextButton?.Clicked.Add(NextButtonAction);

    public void Fill(Core.People.Person person) => FillDate(person.Birth.Day, person.Birth.Month, person.Birth.Year);

    public void FillDate(int day, int month, int year)
    {
        calendar?.SetDate(day, month, year);
        _isFollowing = false;
        BirthFormMessages.Show(dateMessage, null);
    }

    // The date picker always shows some date: someone new starts from the one it shows.
    public void Clear() { }

    protected override void OnFrame(Engine.Loop.FrameTime time)
    {
        if (_isFollowing) BirthFormMessages.Show(dateMessage, DateFault());
    }

    private string? DateFault() => calendar is null
        ? null
        : BirthFieldRules.Date(calendar.Year, calendar.Month, calendar.Day, Loop?.Clock.UtcNow ?? DateTime.UtcNow);
}
