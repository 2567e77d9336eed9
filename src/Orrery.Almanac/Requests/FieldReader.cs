using System.Globalization;

namespace Orrery.Almanac.Requests;

/// <summary>Reads typed, range-checked values from a body, keeping the first problem met as
/// <see cref="Error"/> (later reads then return defaults), so a form reads its fields in order and
/// checks once at the end.</summary>
internal sealed class FieldReader(RequestBody body)
{
    public ApiError? Error { get; private set; } = body.Error;

    public bool IsValid => Error is null;

    public int Integer(string field, int min, int max)
    {
        if (!TryText(field, out var text) || !HasNoControl(field, text))
            return 0;
        if (!int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return Fail(ApiError.BadRequest("notWhole", ("field", field)), 0);
        return value < min || value > max
            ? Fail(ApiError.BadRequest("outOfRange", ("field", field), ("min", min), ("max", max)), value)
            : value;
    }

    public double Number(string field, double min, double max)
    {
        if (!TryText(field, out var text) || !HasNoControl(field, text))
            return 0;
        if (!TryParseNumber(text, out var value))
            return Fail(ApiError.BadRequest("notNumber", ("field", field)), 0.0);
        return value < min || value > max
            ? Fail(ApiError.BadRequest("outOfRange", ("field", field), ("min", min), ("max", max)), value)
            : value;
    }

    public string Text(string field, int maxLength)
    {
        if (!TryText(field, out var text))
            return "";
        if (text.Trim().Length == 0)
            return Fail(ApiError.BadRequest("empty", ("field", field)), "");
        return text.Length > maxLength
            ? Fail(ApiError.BadRequest("tooLong", ("field", field), ("max", maxLength)), "")
            : text;
    }

    /// <summary>A day of the month, checked against the month and year read before it.</summary>
    public int DayOfMonth(string field, int day, int month, int year)
    {
        if (!IsValid)
            return 0;
        var last = DateTime.DaysInMonth(year, month);
        return day < 1 || day > last
            ? Fail(ApiError.BadRequest("dayOfMonth", ("field", field), ("max", last), ("month", month), ("year", year)), 0)
            : day;
    }

    public void Fail(ApiError error) => Error ??= error;

    private bool TryText(string field, out string text)
    {
        text = "";
        if (!IsValid)
            return false;
        if (body.TryGet(field, out text))
            return true;
        Fail(ApiError.BadRequest("missing", ("field", field)));
        return false;
    }

    // The number parser reads "7\0" as 7; a number with a control character in it is not a number the client meant.
    private bool HasNoControl(string field, string text)
    {
        foreach (var c in text)
            if (char.IsControl(c))
            {
                Fail(ApiError.BadRequest("controlCharacter", ("field", field)));
                return false;
            }
        return true;
    }

    // Clients format numbers in their own culture, so a lone decimal comma is read as a point.
    private static bool TryParseNumber(string text, out double value)
    {
        var trimmed = text.Trim();
        if (trimmed.Contains(',') && !trimmed.Contains('.') && trimmed.Count(c => c == ',') == 1)
            trimmed = trimmed.Replace(',', '.');
        return double.TryParse(trimmed, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
                   CultureInfo.InvariantCulture, out value)
               && double.IsFinite(value);
    }

    private T Fail<T>(ApiError error, T fallback)
    {
        Fail(error);
        return fallback;
    }
}
