using Orrery.App.Core;
using Orrery.App.Pages.Natal;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// What the natal chart form and the love report's person form share: the date, hour, minute and
/// place entries, their checks, and the place's time zone, from which the offset at birth is taken
/// when the user moves on.
public abstract class BirthEntryForm : Component
{
    // A time-zone answer that never comes (the runner dropped it) must not hold Next for ever.
    private const float ZoneWaitLimit = 20f;

    public Button? nextButton;
    public ZorvanScrollCalendar? calendar;
    public InputField? hoursInput;
    public InputField? minutesInput;
    public InputField? placeOfBirthInput;
    public PlaceInputboxPanel? placeInputBoxPanel;
    /// The line under the place field that shows the zone and the offset at birth.
    public Label? zoneLine;
    /// Shown on Next while it waits for the place's time zone.
    public Node? nextSpinner;

    private LocationData _placeLocationData = new();
    private float _timeZoneData;
    private Action? _waitingNext;
    private float _waitedSeconds;
    private readonly ZoneLineText _zoneText = new();

    public LocationData PlaceLocationData
    {
        get => _placeLocationData;
        set => _placeLocationData = value ?? new LocationData();
    }

    /// The zone's standard offset in hours, as the time-zone answer gave it; charts use the offset at birth.
    public float TimeZoneData
    {
        get => _timeZoneData;
        set => _timeZoneData = value;
    }

    /// The IANA id of the chosen place's zone; null until its time-zone answer arrives.
    public string? TimeZoneId { get; private set; }
    /// True from a place's details answer until the place text changes or its zone cannot be found.
    public bool IsPlaceChosen { get; private set; }
    /// True while the chosen place's time-zone answer is under way.
    public bool IsZonePending { get; private set; }
    /// True while Next waits for that answer.
    public bool IsNextWaiting => _waitingNext is not null;
    /// The chosen place as its suggestion read.
    public string PlaceName { get; private set; } = "";

    public int BirthHour => Math.Max(0, BirthFieldRules.Number(hoursInput?.Text ?? ""));
    public int BirthMinutes => Math.Max(0, BirthFieldRules.Number(minutesInput?.Text ?? ""));

    /// The lines under the entries that say what is wrong with them.
    public BirthFormMessages Messages { get; } = new();
    public ZorvanScrollCalendar? CalenderData => calendar;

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
        Messages.IsFollowing = faults.Any;
        ShowMessages(faults);
        return !faults.Any;
    }

    /// The entries with the offset at birth, or null when some entry is faulty or the zone is still unknown.
    public BirthDetails? ReadDetails()
    {
        if (calendar is null || !HasChosenPlace || TimeZoneId is null || IsZonePending) return null;
        int day = calendar.Day, month = calendar.Month, year = calendar.Year, hour = BirthHour, minute = BirthMinutes;
        if (!OffsetAtBirth.TryHours(TimeZoneId, year, month, day, hour, minute, out var offset)) return null;
        return new BirthDetails(day, month, year, hour, minute, _placeLocationData.lat, _placeLocationData.lng, offset,
            PlaceName, TimeZoneId);
    }

    /// Checks the entries (after the place's time zone has come, if it is under way) and hands the
    /// birth to <paramref name="proceed"/> when all are good.
    public void SubmitWhenReady(Action<BirthDetails> proceed)
    {
        if (!InputValidations()) return;
        WhenZoneSettled(() =>
        {
            if (!InputValidations()) return;
            if (ReadDetails() is { } details) proceed(details);
            else Shake(placeOfBirthInput, BirthFieldRules.ChoosePlace);
        });
    }

    internal void PlaceUnchosen()
    {
        _placeLocationData = new LocationData();
        IsPlaceChosen = false;
        IsZonePending = false;
        PlaceName = "";
        StopWaiting();
    }

    internal void PlaceChosen(LocationData location, string name)
    {
        PlaceLocationData = location;
        IsPlaceChosen = true;
        IsZonePending = true;
        PlaceName = name;
        TimeZoneId = null;
    }

    internal void ZoneKnown(string zoneId, float standardHours)
    {
        TimeZoneId = zoneId;
        _timeZoneData = standardHours;
        IsZonePending = false;
    }

    // Charting the birth in UTC would be wrong without saying so: the place counts as not chosen.
    internal void ZoneFailed()
    {
        IsPlaceChosen = false;
        IsZonePending = false;
        TimeZoneId = null;
    }

    protected bool HasChosenPlace => IsPlaceChosen && !string.IsNullOrEmpty(placeOfBirthInput?.Text);

    protected void WhenZoneSettled(Action next)
    {
        if (!IsZonePending || !HasChosenPlace)
        {
            next();
            return;
        }
        _waitingNext = next;
        _waitedSeconds = 0;
        ShowWaiting(true);
    }

    protected override void OnCreated()
    {
        nextButton?.Clicked.Add(NextButtonAction);
        hoursInput?.SetTextWithoutNotify("");
        minutesInput?.SetTextWithoutNotify("");
        _placeLocationData = new LocationData();
        _timeZoneData = 0;
    }

    protected override void OnShown()
    {
        placeInputBoxPanel?.ResetData();
        ShowWaiting(_waitingNext is not null);
    }

    protected override void OnFrame(FrameTime time)
    {
        if (Messages.IsFollowing) ShowMessages(Faults());
        if (_waitingNext is not null) FollowWaitingNext(time.Delta);
        if (zoneLine is not null && _zoneText.Refresh(this)) zoneLine.Text = _zoneText.Text;
    }

    public abstract void NextButtonAction();

    private BirthFaults Faults() => new(
        calendar is null ? null : BirthFieldRules.Date(calendar.Year, calendar.Month, calendar.Day, Loop?.Clock.UtcNow ?? DateTime.UtcNow),
        hoursInput is null ? null : BirthFieldRules.Hour(hoursInput.Text),
        minutesInput is null ? null : BirthFieldRules.Minute(minutesInput.Text),
        HasChosenPlace ? null : BirthFieldRules.ChoosePlace);

    private void ShowMessages(BirthFaults faults)
    {
        BirthFormMessages.Show(Messages.Date, faults.Date);
        BirthFormMessages.Show(Messages.Hour, faults.Hour);
        BirthFormMessages.Show(Messages.Minute, faults.Minute);
        BirthFormMessages.Show(Messages.Place, faults.Place);
    }

    private static void Shake(Component? field, string? fault)
    {
        if (fault is not null) FieldCheck.Play(field);
    }

    private void FollowWaitingNext(float delta)
    {
        _waitedSeconds += delta;
        if (IsZonePending && _waitedSeconds >= ZoneWaitLimit) ZoneFailed();
        if (IsZonePending) return;
        var next = _waitingNext!;
        StopWaiting();
        next();
    }

    private void StopWaiting()
    {
        if (_waitingNext is null) return;
        _waitingNext = null;
        ShowWaiting(false);
    }

    private void ShowWaiting(bool isWaiting)
    {
        if (nextSpinner is not null) nextSpinner.SetShown(isWaiting);
        var caption = nextButton?.Node.GetComponentInChildren<Label>();
        caption?.Node.SetShown(!isWaiting);
    }
}
