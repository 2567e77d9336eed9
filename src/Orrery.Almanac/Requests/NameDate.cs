using System.Diagnostics.CodeAnalysis;
namespace Orrery.Almanac.Requests;

/// <summary>The two namings of the name-and-birth-date body.</summary>
internal enum NameDateNaming
{
    /// <summary>"day", "month", "year", "name" (the daily numerology forecast).</summary>
    DayAndName,

    /// <summary>"date", "month", "year", "full_name" (the numerology numbers and reports).</summary>
    DateAndFullName,
}

/// <summary>A full name with a date of birth.</summary>
internal sealed record NameDate(BirthDate Date, string Name)
{
    public const int MaxNameLength = 200;

    public static bool TryRead(RequestBody body, NameDateNaming naming, out NameDate form, [NotNullWhen(false)] out ApiError? error)
    {
        var (dayField, nameField) = naming == NameDateNaming.DayAndName ? ("day", "name") : ("date", "full_name");
        var fields = new FieldReader(body);
        var date = BirthDate.Read(fields, dayField, "month", "year");
        var name = fields.Text(nameField, MaxNameLength);
        form = new NameDate(date, name);
        error = fields.Error;
        return error is null;
    }
}
