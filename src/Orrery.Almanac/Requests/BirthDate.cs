using System.Diagnostics.CodeAnalysis;
namespace Orrery.Almanac.Requests;

/// <summary>A calendar date of birth, years 1800–2200.</summary>
internal sealed record BirthDate(int Day, int Month, int Year)
{
    public DateOnly ToDateOnly() => new(Year, Month, Day);

    /// <summary>Reads "day", "month" and "year".</summary>
    public static bool TryRead(RequestBody body, out BirthDate date, [NotNullWhen(false)] out ApiError? error)
    {
        var fields = new FieldReader(body);
        date = Read(fields, "day", "month", "year");
        error = fields.Error;
        return error is null;
    }

    /// <summary>Reads the three members in the order the clients send them, the day checked last
    /// against its month and year.</summary>
    public static BirthDate Read(FieldReader fields, string dayField, string monthField, string yearField)
    {
        var day = fields.Integer(dayField, 1, 31);
        var month = fields.Integer(monthField, 1, 12);
        var year = fields.Integer(yearField, BirthDetails.MinYear, BirthDetails.MaxYear);
        return new BirthDate(fields.DayOfMonth(dayField, day, month, year), month, year);
    }
}
