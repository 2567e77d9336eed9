using Orrery.App.Controls.People;
using Orrery.App.Controls.Places;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Core.People;
using Orrery.App.Service.Records;
using Orrery.App.Service;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls.Birth;

/// What the natal chart form and the love report's person form share: the date, hour, minute and
/// place entries, their checks, and the place's time zone, from which the offset at birth is taken
/// when the user moves on. With the time unknown the chart is cast for noon at the place.
internal abstract class BirthEntryForm : Component, IPersonForm, IPlaceForm
{
    public Button? nextButton;
    public DatePicker? calendar;
    public InputField? hoursInput;
    public InputField? minutesInput;
    public InputField? placeOfBirthInput;
    public PlaceInputBoxPanel? placeInputBoxPanel;
    /// The line under the place field that shows the zone and the offset at birth.
    public Label? zoneLine;
    /// Shown on Next while it waits for the place's time zone.
    public Node? nextSpinner;
    /// "I don't know the time"; none on a form that always asks for the time.
    public ToggleSwitch? timeUnknownSwitch;
    /// The two readings of a time that came twice at the place.
    public RepeatedTimeChoice? repeatedTimeChoice;
    /// The name a person is saved under, on a form that can save someone new.
    public InputField? nameInput;

    private LocationData _placeLocationData = new();
    private readonly NextWait _wait = new();
    private readonly ZoneLineText _zoneText = new();

    /// Called with the birth each time the form is accepted, before the page moves on.
    public event Action<BirthDetails>? Accepted;

    /// A further entry's fault (a name to save the person under), asked with the others.
    public Func<string?>? NameFault { get; set; }

    public LocationData PlaceLocationData
    {
        get => _placeLocationData;
        set => _placeLocationData = value ?? new LocationData();
    }

    /// The IANA id of the chosen place's zone; null until its time-zone answer arrives.
    public string? TimeZoneId { get; private set; }
    /// True from a place's details answer until the place text changes or its zone cannot be found.
    public bool IsPlaceChosen { get; private set; }
    /// True while the chosen place's time-zone answer is under way.
    public bool IsZonePending { get; private set; }
    /// True while Next waits for that answer.
    public bool IsNextWaiting => _wait.IsWaiting;
    /// The chosen place as its suggestion read.
    public string PlaceName { get; private set; } = "";
    /// True while "I don't know the time" is on.
    public bool IsTimeUnknown => timeUnknownSwitch?.IsOn == true;
    /// Which reading a time that came twice at the place is given.
    public RepeatedTimeReading Reading { get; set; }
    /// The clock change at the place that the typed date and time fall in, if any.
    public ClockChange ClockChange => _zoneText.Change;

    public int BirthHour => Math.Max(0, BirthFieldRules.Number(hoursInput?.Text ?? ""));
    public int BirthMinutes => Math.Max(0, BirthFieldRules.Number(minutesInput?.Text ?? ""));

    /// The lines under the entries that say what is wrong with them.
    public BirthFormMessages Messages { get; } = new();

    public void SetButtonText(string text)
    {
        var caption = nextButton?.Node.GetComponentInChildren<Label>();
        if (caption is not null) caption.Text = text;
    }

    /// Checks every entry at once: each faulty one shakes and says what is wrong under it, and goes on saying
    /// so until it is good. A place whose time zone is still under way is not a fault.
    public bool InputValidations()
    {
        var faults = Faults();
        Shake(hoursInput, faults.Hour);
        Shake(minutesInput, faults.Minute);
        Shake(calendar, faults.Date);
        Shake(placeOfBirthInput, faults.Place);
        Shake(nameInput, faults.Name);
        Messages.IsFollowing = faults.Any;
        Messages.ShowAll(faults);
        return !faults.Any;
    }

    /// The entries with the offset at birth, or null when some entry is faulty or the zone is still unknown.
    public BirthDetails? ReadDetails() => calendar is null || !HasChosenPlace || TimeZoneId is null || IsZonePending
        ? null
        : BirthReading.Read(calendar.Day, calendar.Month, calendar.Year, BirthHour, BirthMinutes, IsTimeUnknown, Reading,
            _placeLocationData, PlaceName, TimeZoneId);

    /// Checks the entries (after the place's time zone has come, if it is under way) and hands the
    /// birth to <paramref name="proceed"/> when all are good.
    public void SubmitWhenReady(Action<BirthDetails> proceed)
    {
        if (!InputValidations()) return;
        WhenZoneSettled(() =>
        {
            if (!InputValidations()) return;
            if (ReadDetails() is not { } details)
            {
                Shake(placeOfBirthInput, BirthFieldRules.ChoosePlace);
                return;
            }
            Accepted?.Invoke(details);
            proceed(details);
        });
    }

    public void Fill(Person person) => BirthFormFill.Fill(this, person.Birth);

    public void FillDate(int day, int month, int year) => calendar?.SetDate(day, month, year);

    public void Clear() => BirthFormFill.Clear(this);

    internal void SetTimeUnknown(bool isUnknown)
    {
        if (timeUnknownSwitch is not null) timeUnknownSwitch.IsOn = isUnknown;
        BirthFormFill.ShowTimeFields(this);
    }

    public void PlaceUnchosen()
    {
        _placeLocationData = new LocationData();
        IsPlaceChosen = false;
        IsZonePending = false;
        PlaceName = "";
        _wait.Release(nextButton, nextSpinner);
    }

    public void PlaceChosen(LocationData location, string name)
    {
        PlaceLocationData = location;
        IsPlaceChosen = true;
        IsZonePending = true;
        PlaceName = name;
        TimeZoneId = null;
    }

    public void ZoneKnown(string zoneId)
    {
        TimeZoneId = zoneId;
        IsZonePending = false;
    }

    // Charting the birth in UTC would be wrong without saying so: the place counts as not chosen.
    public void ZoneFailed()
    {
        IsPlaceChosen = false;
        IsZonePending = false;
        TimeZoneId = null;
    }

    protected bool HasChosenPlace => IsPlaceChosen && !string.IsNullOrEmpty(placeOfBirthInput?.Text);

    protected void WhenZoneSettled(Action next)
    {
        if (!IsZonePending || !HasChosenPlace) next();
        else _wait.Hold(next, nextButton, nextSpinner);
    }

    protected override void OnCreated()
    {
        // The entries start empty (hour, minute, no place at 0, 0) unless a saved person filled them before the
        // form was first shown, as the People settings do when they open a person to edit.
        nextButton?.Clicked.Add(NextButtonAction);
        // Enter in a time field, or in the place field with no suggestions open, presses Next.
        if (hoursInput is not null) hoursInput.KeyIntercept = key => key == Engine.Input.Key.Enter && SubmitByKey();
        if (minutesInput is not null) minutesInput.KeyIntercept = key => key == Engine.Input.Key.Enter && SubmitByKey();
        if (placeInputBoxPanel is not null)
        {
            placeInputBoxPanel.EnterWithoutList = SubmitByKey;
            placeInputBoxPanel.TabOut = () => TabIntoDate(fromField: true);
        }
        if (DateKeys is { } keys) keys.after = hoursInput;
        if (timeUnknownSwitch is not null) timeUnknownSwitch.Changed += _ => BirthFormFill.ShowTimeFields(this);
    }

    protected override void OnShown()
    {
        placeInputBoxPanel?.ResetData();
        NextWait.Show(_wait.IsWaiting, nextButton, nextSpinner);
        BirthFormFill.ShowTimeFields(this);
    }

    protected override void OnFrame(FrameTime time)
    {
        if (Input.WasKeyPressed(Engine.Input.Key.Enter) && Loop?.Pointer.Selected?.GetComponent<InputField>() is null
            && Input.TakeKey(Engine.Input.Key.Enter))
            SubmitByKey();
        if (Input.WasKeyPressed(Engine.Input.Key.Tab) && DateKeys is { Focused: < 0 }
            && Loop?.Pointer.Selected?.GetComponent<InputField>() is null && Input.TakeKey(Engine.Input.Key.Tab))
            TabIntoDate(fromField: false);
        if (Messages.IsFollowing) Messages.ShowAll(Faults());
        if (_wait.IsWaiting) FollowWaitingNext(time.Delta);
        if (zoneLine is not null && _zoneText.Refresh(this)) zoneLine.Text = _zoneText.Text;
        repeatedTimeChoice?.Follow();
    }

    public abstract void NextButtonAction();

    private DatePickerKeys? DateKeys => calendar?.Node.GetComponent<DatePickerKeys>();

    // Tab from the place field, or with no field holding the keyboard, goes to the day column.
    private bool TabIntoDate(bool fromField)
    {
        if (DateKeys is not { } keys) return false;
        if (fromField && Loop is { } loop) loop.Pointer.Selected = null;
        keys.Focus(0);
        return true;
    }

    /// Enter pressed on the form: the keyboard leaves the field and Next is pressed, unless Next is already waiting.
    private bool SubmitByKey()
    {
        if (IsNextWaiting || nextButton is { IsInteractable: false }) return true;
        if (Loop is { } loop) loop.Pointer.Selected = null;
        nextButton?.Click();
        return true;
    }

    private BirthFaults Faults() => new(
        calendar is null ? null : BirthFieldRules.Date(calendar.Year, calendar.Month, calendar.Day, Loop?.Clock.UtcNow ?? DateTime.UtcNow),
        hoursInput is null || IsTimeUnknown ? null : BirthFieldRules.Hour(hoursInput.Text),
        minutesInput is null || IsTimeUnknown ? null : BirthFieldRules.Minute(minutesInput.Text),
        HasChosenPlace ? null : BirthFieldRules.ChoosePlace,
        NameFault?.Invoke());

    private static void Shake(Component? field, string? fault)
    {
        if (fault is not null) FieldCheck.Play(field);
    }

    private void FollowWaitingNext(float delta)
    {
        if (IsZonePending && _wait.IsOverdue(delta)) ZoneFailed();
        if (!IsZonePending) _wait.Release(nextButton, nextSpinner)?.Invoke();
    }
}
