using System.Diagnostics.CodeAnalysis;
namespace Orrery.Almanac.Requests;

/// <summary>A sign-text request: the sign from the path and the client's UTC offset ("timezone", hours),
/// which decides the calendar date that "today" means.</summary>
internal sealed record SignDay(ZodiacSign Sign, double TimeZone)
{
    public DateOnly Today(TimeProvider clock) =>
        DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime.AddHours(TimeZone));

    public static bool TryRead(string? sign, RequestBody body, out SignDay request, [NotNullWhen(false)] out ApiError? error)
    {
        request = null!;
        if (!ZodiacSigns.TryRead("sign", sign, out var zodiacSign, out error))
            return false;
        var fields = new FieldReader(body);
        var zone = fields.Number("timezone", -14, 14);
        error = fields.Error;
        request = new SignDay(zodiacSign, zone);
        return error is null;
    }
}
