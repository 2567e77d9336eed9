using System.Globalization;
using Orrery.App.Core;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.App.Controls;

/// The date picker: three columns whose rows are named by their values (day, month, year).
/// Readers take Day, Month, FullMonth and Year when they need the date.
public class ZorvanScrollCalendar : Component
{
    public static readonly string[] MonthNames =
        ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    private static readonly string[] FullMonthNames =
    [
        "January", "February", "March", "April", "May", "June",
        "July", "August", "September", "October", "November", "December",
    ];

    public ZorvanVerticalScroller? days31Vert;
    public ZorvanVerticalScroller? yearsVert;
    public ZorvanVerticalScroller? monthVert;
    public string day = "1";
    public string month = "Jan";
    public string year = "2020";

    public int Day => ParseNumber(day);

    public int Month => Array.IndexOf(MonthNames, month) + 1;

    public string FullMonth => Month is >= 2 and <= 12 ? FullMonthNames[Month - 1] : FullMonthNames[0];

    public int Year => ParseNumber(year);

    protected override void OnFirstFrame() => ExtClass.On(days31Vert?.Node);

    protected override void OnFrame(FrameTime time)
    {
        if (days31Vert is not null) day = days31Vert.GetResults();
        if (monthVert is not null) month = monthVert.GetResults();
        if (yearsVert is not null) year = yearsVert.GetResults();
    }

    // Row names are the layout's plain numbers; anything else reads as 0 rather than failing a caller.
    private static int ParseNumber(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
