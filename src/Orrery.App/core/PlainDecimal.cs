using System.Globalization;

namespace Orrery.App.Core;

/// Numbers as the services read them: fixed-point decimals with a point, whatever the device's
/// culture, never in exponent form (0.00001, not 1E-05).
internal static class PlainDecimal
{
    /// At most seven significant digits, no trailing zeros (40.71278, -74.00597, 0.00001).
    public static string Short(float value) => Plain(value.ToString("G7", CultureInfo.InvariantCulture));

    /// The shortest text that reads back as the same float.
    public static string RoundTrip(float value) => Plain(value.ToString("R", CultureInfo.InvariantCulture));

    // Only an exponent form is rewritten, so every other number keeps the text it always had.
    private static string Plain(string text) =>
        text.Contains('E') && decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value.ToString("0.############################", CultureInfo.InvariantCulture)
            : text;
}
