using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Calendar;

namespace Orrery.Almanac.Chinese;

/// The Chinese zodiac of a birth date and the forecast of the Chinese year in progress.
internal static class ChineseHandlers
{
    public static Results<Ok<ChineseZodiac>, JsonHttpResult<ApiError>> Zodiac(RequestBody body, ChineseTexts texts) =>
        WithBirth(body, birth => ChineseReading.Zodiac(birth, texts));

    public static Results<Ok<ChineseYearForecast>, JsonHttpResult<ApiError>> YearForecast(RequestBody body,
        TimeProvider clock, ChineseTexts texts)
    {
        var today = DateOnly.FromDateTime(clock.GetLocalNow().DateTime);
        if (!ChineseYears.Covers(today))
            return ApiError.WithStatus(StatusCodes.Status503ServiceUnavailable, "internal").ToResult();
        return WithBirth(body, birth => ChineseReading.YearForecast(birth, today, texts));
    }

    // The calendar is computed for a narrower span than the service accepts for other dates.
    private static Results<Ok<T>, JsonHttpResult<ApiError>> WithBirth<T>(RequestBody body, Func<DateOnly, T> answer)
    {
        if (!BirthDate.TryRead(body, out var date, out var error)) return error.ToResult();
        var birth = date.ToDateOnly();
        if (!ChineseYears.Covers(birth))
            return ApiError.BadRequest("outOfRange", ("field", "year"), ("min", ChineseCalendar.MinYear), ("max", ChineseCalendar.MaxYear)).ToResult();
        return TypedResults.Ok(answer(birth));
    }
}
