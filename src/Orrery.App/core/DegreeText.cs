using System.Globalization;

namespace Orrery.App.Core;

/// Degrees, minutes and seconds of an angle within a sign, as the chart rows print them.
internal static class DegreeText
{
    public static string Degrees(float value) => Two((int)value);

    public static string Minutes(float value) => Two(WholeMinutes(value));

    /// Seconds come from the fraction rounded to four decimals, so a value within 0.00005 of the
    /// next minute reads 60 (12.99999 gives 12, 59, 60).
    public static string Seconds(float value)
    {
        var fraction = Fraction(value);
        var minutes = WholeMinutes(value);
        var rounded = Math.Round((double)fraction, 4, MidpointRounding.ToEven);
        var seconds = Math.Round((rounded - minutes / 60.0) * 3600.0, MidpointRounding.ToEven);
        return "'" + Two((int)seconds) + "\"";
    }

    private static float Fraction(float value) => value - MathF.Truncate(value);

    private static int WholeMinutes(float value) => (int)(Fraction(value) * 60f);

    private static string Two(int number) => number.ToString("00", CultureInfo.InvariantCulture);
}
