using System.Globalization;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// The hour and minute fields' rule: an empty field is faulty (its frame plays "CheckName"); a number
/// past the top of its range is set to the top and accepted.
internal static class TimeFieldCheck
{
    public static bool Check(InputField? field, int highest, string highestText)
    {
        if (field is null) return true;
        if (field.Text.Length == 0)
        {
            FieldCheck.Play(field);
            return false;
        }
        var value = Value(field);
        if (value > highest || value < 0) field.Text = highestText;
        return true;
    }

    public static int Value(InputField? field) =>
        field is not null && int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
