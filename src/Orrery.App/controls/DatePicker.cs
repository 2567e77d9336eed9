using System.Globalization;
using Orrery.App.Core;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.App.Controls;

/// The date picker: three columns whose rows are named by their values (day, month, year).
/// Readers take Day, Month, FullMonth and Year when they need the date. Days the shown month does not have
/// are dimmed; the day the user chose is kept, so 31 January shows 28 in February and 31 again in March.
internal class DatePicker : Component
{
    public static readonly string[] MonthNames =
        ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    private static readonly string[] FullMonthNames =
    [
        "January", "February", "March", "April", "May", "June",
        "July", "August", "September", "October", "November", "December",
    ];

    public DateColumn? days31Vert;
    public DateColumn? yearsVert;
    public DateColumn? monthVert;
    public string day = "1";
    public string month = "Jan";
    public string year = "2020";

    private (int Day, int Month, int Year)? _pending;
    // The day the user last chose, and the day this picker last turned the column to.
    private int _keptDay = 1;
    private int _shownDay = 1;

    /// The day the user chose, which the picker shows again whenever the month has it.
    public int KeptDay => _keptDay;

    /// The picked day, never past the last day of the picked month (31 February reads as 28 or 29).
    public int Day => Math.Min(ParseNumber(day), DaysIn(Month, Year));

    public int Month => Array.IndexOf(MonthNames, month) + 1;

    public string FullMonth => Month is >= 2 and <= 12 ? FullMonthNames[Month - 1] : FullMonthNames[0];

    public int Year => ParseNumber(year);

    /// Days in a month of a year; 31 for a month outside 1 … 12, and a year outside the calendar counts as a
    /// leap year, so an unknown month or year never cuts a day short.
    public static int DaysIn(int month, int year) =>
        month is < 1 or > 12 ? 31 : DateTime.DaysInMonth(year is >= 1 and <= 9999 ? year : 2000, month);

    /// Turns the columns to a date (as soon as they are laid out); a part with no row keeps its column.
    public void SetDate(int dayOfMonth, int monthOfYear, int fullYear) => _pending = (dayOfMonth, monthOfYear, fullYear);

    protected override void OnFirstFrame() => Visibility.Show(days31Vert?.Node);

    protected override void OnFrame(FrameTime time)
    {
        if (_pending is { } date && TryTurnTo(date)) _pending = null;
        if (days31Vert is not null) day = days31Vert.GetResults();
        if (monthVert is not null) month = monthVert.GetResults();
        if (yearsVert is not null) year = yearsVert.GetResults();
        if (days31Vert is { } days) FollowDays(days);
    }

    // Once the day column rests: a day the user moved it to is kept (a dimmed one counts as the month's
    // last); then the column shows the kept day, or the month's last when the month is shorter.
    private void FollowDays(DateColumn days)
    {
        var length = DaysIn(Month, Year);
        days.EnabledRows = length;
        if (!days.IsSettled || _pending is not null) return;
        var resting = ParseNumber(day);
        if (resting != _shownDay && resting > 0) _keptDay = Math.Min(resting, length);
        var shown = Math.Min(_keptDay, length);
        _shownDay = shown;
        if (resting != shown && days.ScrollTo(shown.ToString(CultureInfo.InvariantCulture))) day = days.GetResults();
    }

    private bool TryTurnTo((int Day, int Month, int Year) date)
    {
        if (days31Vert is { IsLaidOut: false } || monthVert is { IsLaidOut: false } || yearsVert is { IsLaidOut: false }) return false;
        if (days31Vert?.ScrollTo(date.Day.ToString(CultureInfo.InvariantCulture)) == true) (_keptDay, _shownDay) = (date.Day, date.Day);
        if (date.Month is >= 1 and <= 12) monthVert?.ScrollTo(MonthNames[date.Month - 1]);
        yearsVert?.ScrollTo(date.Year.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    // Row names are the layout's plain numbers; anything else reads as 0 rather than failing a caller.
    private static int ParseNumber(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
