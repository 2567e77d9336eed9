using Orrery.App.Controls;
using Orrery.App.Controls.People;
using Orrery.App.Core.People;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Numerology;

/// The numerology input as the person chooser fills it: the person's name (when they have one) and birth date.
internal sealed class NumerologyPersonForm(InputField? name, DatePicker? calendar) : IPersonForm
{
    public void Fill(Person person)
    {
        if (person.Name.Length > 0) name?.SetTextWithoutNotify(person.Name);
        FillDate(person.Birth.Day, person.Birth.Month, person.Birth.Year);
    }

    public void FillDate(int day, int month, int year) => calendar?.SetDate(day, month, year);

    public void Clear() => name?.SetTextWithoutNotify("");
}
