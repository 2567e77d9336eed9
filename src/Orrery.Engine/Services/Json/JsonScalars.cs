/*
 * Converts single JSON values to text, boolean and number types. Convert picks a helper by the
 * wanted type; a helper returns null for a value that does not fit, and Convert turns that into a
 * mismatch error carrying the path. Numbers are parsed and written with the invariant culture, so
 * results do not depend on the machine's locale.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Orrery.Engine.Services.Json;

/// <summary>Conversions between JSON scalars and text, number and boolean fields.</summary>
internal static class JsonScalars
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Keep this list in step with Convert: a type that is not text, boolean or integral ends up in
    /// ToReal, whose last branch yields a decimal.
    /// </summary>
    public static bool IsScalar(Type type) =>
        type == typeof(string) || type == typeof(bool) || type == typeof(int) || type == typeof(long)
        || type == typeof(short) || type == typeof(byte) || type == typeof(float) || type == typeof(double)
        || type == typeof(decimal);

    public static object? Convert(JToken token, Type type, string path)
    {
        if (token.Type == JTokenType.Null) return type == typeof(string) ? null : throw JsonMapper.Mismatch(token, type, path);
        if (token is not JValue value) throw JsonMapper.Mismatch(token, type, path);
        object? result = type == typeof(string) ? ToText(value)
            : type == typeof(bool) ? ToBoolean(value)
            : IsIntegral(type) ? ToIntegral(value, type)
            : ToReal(value, type);
        return result ?? throw JsonMapper.Mismatch(token, type, path);
    }

    /// <summary>
    /// The cast to double relies on JsonReader parsing floats as double. Text comes from the value,
    /// not the source digits, so 1.50 becomes "1.5".
    /// </summary>
    private static string? ToText(JValue value) => value.Type switch
    {
        JTokenType.String => (string)value.Value!,
        JTokenType.Integer => System.Convert.ToString(value.Value, Invariant),
        JTokenType.Float => ((double)value.Value!).ToString("R", Invariant),
        JTokenType.Boolean => (bool)value.Value! ? "true" : "false",
        _ => null,
    };

    private static object? ToBoolean(JValue value) => value.Type switch
    {
        JTokenType.Boolean => (bool)value.Value!,
        JTokenType.String when bool.TryParse(((string)value.Value!).Trim(), out var parsed) => parsed,
        _ => null,
    };

    private static bool IsIntegral(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte);

    private static object? ToIntegral(JValue value, Type type)
    {
        // Decimal holds every long exactly, where double would round large ones. The 1e20 bound
        // keeps the cast from overflowing yet covers the whole long range. The number 7.0 gives 7,
        // but the string "7.0" is refused because only a leading sign is allowed.
        decimal? number = value.Type switch
        {
            JTokenType.Integer when value.Value is long whole => whole,
            JTokenType.Float when double.IsFinite((double)value.Value!) && Math.Abs((double)value.Value!) < 1e20 =>
                (decimal)(double)value.Value!,
            JTokenType.String when decimal.TryParse(((string)value.Value!).Trim(), NumberStyles.AllowLeadingSign,
                Invariant, out var parsed) => parsed,
            _ => null,
        };
        // Only whole numbers that fit are converted; 7.5 into an integer field is a mismatch.
        if (number is not { } n || n != decimal.Truncate(n)) return null;
        // ChangeType would round a fraction, hence the whole-number test first. Here it only
        // checks the range: 300 into a byte overflows and becomes a mismatch.
        try { return System.Convert.ChangeType(n, type, Invariant); }
        catch (OverflowException) { return null; }
    }

    private static object? ToReal(JValue value, Type type)
    {
        // Strings may carry a point and an exponent but no thousands separators: "1.5e3" gives
        // 1500, "1,500" is a mismatch.
        double? number = value.Type switch
        {
            JTokenType.Integer or JTokenType.Float => System.Convert.ToDouble(value.Value, Invariant),
            JTokenType.String when double.TryParse(((string)value.Value!).Trim(), NumberStyles.Float, Invariant,
                out var parsed) => parsed,
            _ => null,
        };
        if (number is not { } n) return null;
        if (type == typeof(float)) return (float)n;
        if (type == typeof(double)) return n;
        // Not-a-number, infinities and values beyond decimal's range throw here and end as a
        // mismatch.
        try { return (decimal)n; }
        catch (OverflowException) { return null; }
    }
}
