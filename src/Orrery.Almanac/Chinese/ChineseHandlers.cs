using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Calendar;

namespace Orrery.Almanac.Chinese;

/// The Chinese zodiac of a birth date and the forecast of the Chinese year in progress.
internal static class ChineseHandlers
{
    public static IResult Zodiac(RequestBody body) =>
        WithBirth(body, birth => ChineseReading.Zodiac(birth, ChineseTexts.Instance));

    public static IResult YearForecast(RequestBody body, TimeProvider clock)
    {
        var today = DateOnly.FromDateTime(clock.GetLocalNow().DateTime);
        if (!ChineseYears.Covers(today))
            return ApiError.WithStatus(StatusCodes.Status503ServiceUnavailable, "internal").ToResult();
        return WithBirth(body, birth => ChineseReading.YearForecast(birth, today, ChineseTexts.Instance));
    }

    // The calendar is computed for a narrower span than the service accepts for other dates.
    private static IResult WithBirth<T>(RequestBody body, Func<DateOnly, T> answer)
    {
        if (!BirthDate.TryRead(body, out var date, out var error)) return error!.ToResult();
        var birth = date.ToDateOnly();
        if (!ChineseYears.Covers(birth))
            return ApiError.BadRequest("outOfRange", ("field", "year"), ("min", ChineseCalendar.MinYear), ("max", ChineseCalendar.MaxYear)).ToResult();
        return TypedResults.Json(answer(birth), AlmanacJson.Options);
    }
}
