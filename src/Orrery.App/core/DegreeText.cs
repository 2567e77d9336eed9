using System.Globalization;

namespace Orrery.App.Core;

/// Degrees, minutes and seconds of an angle within a sign, as the chart rows print them.
internal static class DegreeText
{
    /// <summary>An angle within a sign in whole degrees, minutes and seconds, rounded to the nearest second:
    /// 60 seconds carry into the minute and 60 minutes into the degree (12.99999 is 13, 0, 0). The sign is
    /// the answer's, so a value that would round up to 30 keeps to 29°59′59″ inside it.</summary>
    public static (int Degrees, int Minutes, int Seconds) InSign(double value)
    {
        var seconds = (long)Math.Round(value * 3600, MidpointRounding.AwayFromZero);
        seconds = Math.Clamp(seconds, 0, 30 * 3600 - 1);
        return ((int)(seconds / 3600), (int)(seconds / 60 % 60), (int)(seconds % 60));
    }

    /// The degree column of a chart row: 12°.
    public static string DegreeMark(double value) => InSign(value).Degrees.ToString(CultureInfo.InvariantCulture) + "\u00B0";

    /// The minutes-and-seconds column of a chart row, with its marks and no space: 45′08″.
    public static string MinutesSecondsMarks(double value)
    {
        var (_, minutes, seconds) = InSign(value);
        return Two(minutes) + "\u2032" + Two(seconds) + "\u2033";
    }

    /// A small arc such as an orb, in degrees and whole minutes: 2°05′.
    public static string Arc(double value)
    {
        var minutes = (long)Math.Round(Math.Abs(value) * 60, MidpointRounding.AwayFromZero);
        return (minutes / 60).ToString(CultureInfo.InvariantCulture) + "\u00B0" + Two((int)(minutes % 60)) + "\u2032";
    }

    private static string Two(int number) => number.ToString("00", CultureInfo.InvariantCulture);
}
