using Orrery.App.Core.People;

namespace Orrery.App.Controls.People;

/// A form the person chooser fills: from a saved person, from a birth date alone, or empty for someone new.
internal interface IPersonForm
{
    void Fill(Person person);

    void FillDate(int day, int month, int year);

    void Clear();
}
