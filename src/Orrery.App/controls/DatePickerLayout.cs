using System.Globalization;
using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// Builds a date picker on a warm card: day, month and year columns that scroll, glide and come
/// to rest on a row, over a bronze band that marks the chosen date. The card's node carries the
/// <see cref="DatePicker"/> that readers ask for the date.
internal static class DatePickerLayout
{
    public const float CardWidth = 960;
    public const float CardHeight = 500;
    public const int FirstYear = 1900;
    private const float ColumnY = -20;

    /// A picker centred at <paramref name="at"/>; the year column runs from 1900 to this year and
    /// opens on <paramref name="startYear"/>, the other columns on their first row.
    public static Node Build(string name, Vector2 at, out DatePicker calendar, int startYear = 1990)
    {
        var card = Widgets.Panel(name, at, new Vector2(CardWidth, CardHeight), AppStyle.Card, cornerRadius: 40);
        card.Children.Add(Widgets.Panel("Band", new Vector2(0, ColumnY), new Vector2(CardWidth - 60, DateColumnLayout.RowSpacing),
            AppStyle.Bronze.WithAlpha(0.16f), cornerRadius: 24));
        var lastYear = DateTime.UtcNow.Year;
        var years = Enumerable.Range(FirstYear, lastYear - FirstYear + 1).Select(Number).ToArray();
        calendar = card.AddComponent(new DatePicker
        {
            days31Vert = Column(card, "Days", "DAY", -320, 220, Enumerable.Range(1, 31).Select(Number).ToArray(), 0),
            monthVert = Column(card, "Months", "MONTH", -30, 300, DatePicker.MonthNames, 0),
            yearsVert = Column(card, "Years", "YEAR", 300, 300, years, Math.Clamp(startYear, FirstYear, lastYear) - FirstYear),
        });
        card.AddComponent(new DatePickerKeys
        {
            columns = [calendar.days31Vert, calendar.monthVert, calendar.yearsVert],
            captions = new[] { "DaysCaption", "MonthsCaption", "YearsCaption" }.Select(n => card.Find(n)?.GetComponent<Label>()).ToArray(),
        });
        return card;
    }

    private static DateColumn Column(Node card, string name, string caption, float x, float width,
        IReadOnlyList<string> rows, int startRow)
    {
        card.Children.Add(Widgets.Label(name + "Caption", new Vector2(x, CardHeight / 2 - 48), new Vector2(width, 44), caption,
            AppStyle.Caption, FontWeight.Bold, color: AppStyle.Bronze));
        return DateColumnLayout.Build(card, name, new Vector2(x, ColumnY), width, rows, startRow);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
