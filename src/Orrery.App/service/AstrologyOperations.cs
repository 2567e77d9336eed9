using Orrery.App.Core;
using Orrery.App.Service.Records;

namespace Orrery.App.Service;

/// The typed client's operations as paths and flat bodies of string values, one builder per operation. The wire
/// is the service's: every path and member name is exactly what it expects. (The chart operations, whose bodies
/// carry the user's chart settings, are built by <see cref="ChartOperations"/>.)
internal static class AstrologyOperations
{
    public const string TodaySunSignPath = "/v1/sun_sign_prediction/daily/";
    public const string TomorrowSunSignPath = "/v1/sun_sign_prediction/daily/next/";
    public const string TodayPredictionPath = "/v1/horoscope_prediction/daily/";
    public const string TomorrowPredictionPath = "/v1/horoscope_prediction/daily/next/";
    public const string MonthPredictionPath = "/v1/horoscope_prediction/monthly/";
    public const string ChineseZodiacPath = "/v1/chinese_zodiac";
    public const string ChineseYearForecastPath = "/v1/chinese_year_forecast";

    /// A sign's day (or month): the sign in the path, the device's standard offset in the body.
    public static AstrologyCall SignDay(string path, string sign, Func<NodaTime.DateTimeZone> deviceZone) =>
        new(path + sign, new RequestBody().Add("timezone", RequestBody.OneDecimal(ZoneOffsets.DeviceStandardHours(deviceZone))));

    /// The user's own sign first, the partner's second; the service wants a body but ignores it.
    public static AstrologyCall Compatibility(string yours, string partner) =>
        new("/v1/zodiac_compatibility/" + yours + "/" + partner,
            new RequestBody().Add("day", "1").Add("month", "12").Add("year", "2020").Add("name", "Zodiac"));

    public static AstrologyCall NumeroPrediction(int day, int month, int year, string name) =>
        new("/v1/numero_prediction/daily", new RequestBody().Add("day", day).Add("month", month).Add("year", year).Add("name", name));

    /// The numerology operations that take a full name and a date ("/v1/lifepath_number" and the others).
    public static AstrologyCall NameDate(string path, int date, int month, int year, string fullName) =>
        new(path, new RequestBody().Add("date", date).Add("month", month).Add("year", year).Add("full_name", fullName));

    public static AstrologyCall Tarot(int careerCardId, int loveCardId, int financeCardId) =>
        new("/v1/tarot_predictions", new RequestBody().Add("career", careerCardId).Add("love", loveCardId).Add("finance", financeCardId));

    /// The Chinese operations, <see cref="ChineseZodiacPath"/> and <see cref="ChineseYearForecastPath"/>.
    public static AstrologyCall DayMonthYear(string path, int day, int month, int year) =>
        new(path, new RequestBody().Add("day", day).Add("month", month).Add("year", year));
}
