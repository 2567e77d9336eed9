using System.Globalization;

namespace Orrery.App.Pages.Shared;

/// A house's number as a word, as the cards write it: 12 → "twelfth".
internal static class HouseOrdinals
{
    private static readonly string[] Words =
        ["first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth", "ninth", "tenth", "eleventh", "twelfth"];

    public static string Of(int house) => house is >= 1 and <= 12 ? Words[house - 1] : house.ToString(CultureInfo.InvariantCulture);
}
