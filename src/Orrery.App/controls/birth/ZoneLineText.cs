using System.Globalization;
using Orrery.App.Core;

namespace Orrery.App.Controls.Birth;

/// The text under the place field, such as "Europe/Paris · UTC+02:00 at birth", or the note of a clock change
/// at the place (a time that did not exist, or one that came twice): remade only when the zone, the date or
/// the time it depends on changes, so a steady frame builds no strings.
internal sealed class ZoneLineText
{
    public const string Pending = "Finding the time zone…";

    private string? _zoneId;
    private int _day = -1, _month = -1, _year = -1;
    private string? _hourText, _minuteText;
    private bool _isChosen, _isTimeUnknown;

    public string Text { get; private set; } = "";

    /// The clock change the typed time falls in; none while the time is not typed in full.
    public ClockChange Change { get; private set; }

    /// True when the text changed.
    public bool Refresh(BirthEntryForm form)
    {
        var calendar = form.calendar;
        int day = calendar?.Day ?? 0, month = calendar?.Month ?? 0, year = calendar?.Year ?? 0;
        var hourText = form.hoursInput?.Text;
        var minuteText = form.minutesInput?.Text;
        var isChosen = form.IsPlaceChosen;
        if (ReferenceEquals(_zoneId, form.TimeZoneId) && _day == day && _month == month && _year == year && isChosen == _isChosen
            && ReferenceEquals(_hourText, hourText) && ReferenceEquals(_minuteText, minuteText) && _isTimeUnknown == form.IsTimeUnknown)
            return false;
        (_zoneId, _day, _month, _year, _hourText, _minuteText, _isChosen) = (form.TimeZoneId, day, month, year, hourText, minuteText, isChosen);
        _isTimeUnknown = form.IsTimeUnknown;
        Change = isChosen && !form.IsTimeUnknown && BirthFieldRules.Hour(hourText ?? "") is null && BirthFieldRules.Minute(minuteText ?? "") is null
            ? ClockChange.At(form.TimeZoneId, year, month, day, Number(hourText, 0), Number(minuteText, 0))
            : ClockChange.None;
        var text = Change.Kind switch
        {
            ClockChangeKind.Skipped => Change.SkippedNote(Town(form.PlaceName), year, month, day, Number(hourText, 0), Number(minuteText, 0)),
            ClockChangeKind.Repeated => ClockChange.RepeatedNote(Town(form.PlaceName), year, month, day, Number(hourText, 0), Number(minuteText, 0)),
            _ => Describe(form.TimeZoneId, isChosen, year, month, day, hourText, minuteText),
        };
        if (text == Text) return false;
        Text = text;
        return true;
    }

    // Until the time is typed the line reads the offset at noon; an hour past 23 reads as 23, as Next will.
    private static string Describe(string? zoneId, bool isChosen, int year, int month, int day, string? hourText, string? minuteText)
    {
        if (!isChosen) return "";
        if (zoneId is null) return Pending;
        var hour = Math.Min(23, Number(hourText, 12));
        var minute = Math.Min(59, Number(minuteText, 0));
        return OffsetAtBirth.System.TrySeconds(zoneId, year, month, day, hour, minute, out var seconds)
            ? zoneId + " · " + OffsetAtBirth.Describe(seconds) + " at birth"
            : zoneId;
    }

    // "Munich, Bavaria, Germany" is "Munich" in a note.
    private static string Town(string place) => place.Split(',')[0].Trim() is { Length: > 0 } town ? town : place;

    private static int Number(string? text, int empty) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : empty;
}
