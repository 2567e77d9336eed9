using Orrery.App.Controls;
using Orrery.App.Pages.Chinese;

namespace Orrery.App.Bench;

/// The Chinese horoscope page headless, opened on its birth date form.
internal sealed class ChinesePageScene : BenchPageScene
{
    public ChinesePageScene(bool realNetwork) : base(realNetwork) =>
        Page = AddPage<ChineseHoroscopesManager>(ChineseHoroscopesLayout.Build());

    public ChineseHoroscopesManager Page { get; }

    /// The form brought back, its picker set to the date, and Next pressed.
    public void Next(int day, int month, int year)
    {
        var form = Page.birthDetailForm!;
        if (!form.Node.IsShownSelf) form.Node.Show();
        var calendar = form.calendar!;
        calendar.days31Vert = calendar.monthVert = calendar.yearsVert = null;
        (calendar.day, calendar.month, calendar.year) = (day.ToString(), DatePicker.MonthNames[month - 1], year.ToString());
        form.NextButtonAction();
    }
}
