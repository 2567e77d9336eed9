/*
 * Posts one astrology operation per public method and passes the raw answer text to the caller's
 * callback. A method takes its path and body from AstrologyOperations or ChartOperations, filling
 * in the serving scene's sign, device zone or chart settings where the operation needs them, and
 * the private Send methods add the base URL, headers and failure handling before RequestManager
 * posts the request. That scene is looked up at the moment of the call, so a request follows the
 * user and settings of the runner then serving. A failure is logged and then passed to the
 * caller's errorHandler where one was given. When the address is empty or no runner can send,
 * neither handler is called.
 */
using Orrery.App.Core;
using Orrery.App.Service.Records;
using Orrery.Engine.Services;

namespace Orrery.App.Service;

/// One operation per call of the astrology service, for the pages that read the answer text themselves (the
/// others ask <see cref="AstrologyClient"/> for the parsed record). Each builds the URL and a flat body of string
/// values and hands them to the runner with the service's authorization; the answer text goes to
/// <c>handlerMethod</c>, failures only to the log.
internal static class AstrologyRequests
{
    /// <summary>
    /// The sign becomes the last part of the path, so "leo" asks for
    /// /v1/sun_sign_prediction/daily/leo; the body holds only the device's standard UTC offset,
    /// such as "-5.0".
    /// </summary>
    public static void TodaySunSign(Action<string> handlerMethod, string? sign = null, Action<RequestError>? errorHandler = null) =>
        SignDay(handlerMethod, AstrologyOperations.TodaySunSignPath, sign, errorHandler);

    /// <summary>
    /// Tomorrow is chosen by the "next/" in the path; no date is sent, only the device's offset.
    /// </summary>
    public static void TomorrowSunSign(Action<string> handlerMethod, string? sign = null, Action<RequestError>? errorHandler = null) =>
        SignDay(handlerMethod, AstrologyOperations.TomorrowSunSignPath, sign, errorHandler);

    public static void TodayPrediction(Action<string> handlerMethod, string? sign = null, Action<RequestError>? errorHandler = null) =>
        SignDay(handlerMethod, AstrologyOperations.TodayPredictionPath, sign, errorHandler);

    public static void TomorrowPrediction(Action<string> handlerMethod, string? sign = null, Action<RequestError>? errorHandler = null) =>
        SignDay(handlerMethod, AstrologyOperations.TomorrowPredictionPath, sign, errorHandler);

    /// <summary>
    /// Uses the same body as the daily calls, so the timezone member goes out for the month as
    /// well.
    /// </summary>
    public static void MonthPrediction(Action<string> handlerMethod, string? sign = null, Action<RequestError>? errorHandler = null) =>
        SignDay(handlerMethod, AstrologyOperations.MonthPredictionPath, sign, errorHandler);

    /// The user's own sign first, the partner's second; the service wants a body but ignores it.
    public static void CompatibilityPrediction(Action<string> handlerMethod, string sign, Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, AstrologyOperations.Compatibility(StoredSign(), sign), errorHandler);

    /// <summary>
    /// The body names here are "day" and "name", where the NameDate operations send "date" and
    /// "full_name"; the two bodies are not interchangeable.
    /// </summary>
    public static void NumeroPrediction(Action<string> handlerMethod, int day, int month, int year, string name,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, AstrologyOperations.NumeroPrediction(day, month, year, name), errorHandler);

    /// <summary>
    /// The name-and-date operations differ only in the path they give to NameDate.
    /// </summary>
    public static void NumerologicalNumbers(Action<string> handlerMethod, int date, int month, int year, string full_name,
        Action<RequestError>? errorHandler = null) =>
        NameDate(handlerMethod, "/v1/numerological_numbers", date, month, year, full_name, errorHandler);

    public static void LifepathNumber(Action<string> handlerMethod, int date, int month, int year, string full_name,
        Action<RequestError>? errorHandler = null) =>
        NameDate(handlerMethod, "/v1/lifepath_number", date, month, year, full_name, errorHandler);

    public static void PersonalityNumber(Action<string> handlerMethod, int date, int month, int year, string full_name,
        Action<RequestError>? errorHandler = null) =>
        NameDate(handlerMethod, "/v1/personality_number", date, month, year, full_name, errorHandler);

    public static void ExpressionNumber(Action<string> handlerMethod, int date, int month, int year, string full_name,
        Action<RequestError>? errorHandler = null) =>
        NameDate(handlerMethod, "/v1/expression_number", date, month, year, full_name, errorHandler);

    public static void SoulUrgeNumber(Action<string> handlerMethod, int date, int month, int year, string full_name,
        Action<RequestError>? errorHandler = null) =>
        NameDate(handlerMethod, "/v1/soul_urge_number", date, month, year, full_name, errorHandler);

    public static void SubconsciousSelfNumber(Action<string> handlerMethod, int date, int month, int year, string full_name,
        Action<RequestError>? errorHandler = null) =>
        NameDate(handlerMethod, "/v1/sub_conscious_self_number", date, month, year, full_name, errorHandler);

    public static void ChallengeNumbers(Action<string> handlerMethod, int date, int month, int year, string full_name,
        Action<RequestError>? errorHandler = null) =>
        NameDate(handlerMethod, "/v1/challenge_numbers", date, month, year, full_name, errorHandler);

    // The chart operations also tell a caller that wants to know about a failure (its block says so).
    public static void WesternHoroscope(Action<string> handlerMethod, BirthDetails birth, Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, ChartOperations.WesternHoroscope(birth, Choice()), errorHandler);

    /// <summary>
    /// The size is sent as chart_size beside image_type "png". It comes after errorHandler, so a
    /// caller that sets only the size must name the argument.
    /// </summary>
    public static void NatalWheelChart(Action<string> handlerMethod, BirthDetails birth, Action<RequestError>? errorHandler = null,
        int size = 920) =>
        Send(handlerMethod, ChartOperations.NatalWheelChart(birth, Choice(), size), errorHandler);

    /// <summary>
    /// Sends the same body as WesternHoroscope: the birth, time_known "false" when the time is
    /// unknown, then the chart settings. Only the path differs.
    /// </summary>
    public static void GeneralAscendantReportTropical(Action<string> handlerMethod, BirthDetails birth,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, ChartOperations.GeneralAscendantReport(birth, Choice()), errorHandler);

    public static void PersonalityReportTropical(Action<string> handlerMethod, BirthDetails birth,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, ChartOperations.PersonalityReport(birth, Choice()), errorHandler);

    public static void LifeForecastReportTropical(Action<string> handlerMethod, BirthDetails birth,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, ChartOperations.LifeForecastReport(birth, Choice()), errorHandler);

    /// <summary>
    /// The body gains with_options "true" when the user's settings have Lilith or the minor aspects
    /// on, so the answer can vary with the settings for one and the same birth.
    /// </summary>
    public static void ChartMeanings(Action<string> handlerMethod, BirthDetails birth, Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, ChartOperations.ChartMeanings(birth, Choice()), errorHandler);

    /// <summary>
    /// Argument order matters: the primary birth's members get the "p_" prefix and the secondary's
    /// "s_", and one set of chart settings covers both.
    /// </summary>
    public static void LoveCompatibilityReportTropical(Action<string> handlerMethod, BirthDetails primary, BirthDetails secondary,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, ChartOperations.LoveCompatibilityReport(primary, secondary, Choice()), errorHandler);

    /// <summary>
    /// An unknown birth time is flagged per person, as p_time_known or s_time_known "false"; a
    /// known time adds no member.
    /// </summary>
    public static void Synastry(Action<string> handlerMethod, BirthDetails primary, BirthDetails secondary,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, ChartOperations.Synastry(primary, secondary, Choice()), errorHandler);

    /// <summary>
    /// Builds the same two-birth body as Synastry, then adds with_glance "true" after the chart
    /// settings.
    /// </summary>
    public static void CompositeChart(Action<string> handlerMethod, BirthDetails primary, BirthDetails secondary,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, ChartOperations.CompositeChart(primary, secondary, Choice()), errorHandler);

    /// <summary>
    /// The picture size is fixed at 920 here, unlike NatalWheelChart, which takes it from the
    /// caller.
    /// </summary>
    public static void SynastryWheel(Action<string> handlerMethod, BirthDetails primary, BirthDetails secondary,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, ChartOperations.SynastryWheel(primary, secondary, Choice()), errorHandler);

    public static void CompositeWheel(Action<string> handlerMethod, BirthDetails primary, BirthDetails secondary,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, ChartOperations.CompositeWheel(primary, secondary, Choice()), errorHandler);

    /// <summary>
    /// The moment is written with a "Z" but not converted, so it must already be UTC: a local 14:30
    /// would be sent as 14:30Z.
    /// </summary>
    public static void NatalTransits(Action<string> handlerMethod, BirthDetails birth, DateTime fromUtc, int days,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, ChartOperations.NatalTransits(birth, fromUtc, days, Choice()), errorHandler);

    /// <summary>
    /// As with NatalTransits, atUtc is formatted without conversion and must already be UTC.
    /// </summary>
    public static void TransitWheelChart(Action<string> handlerMethod, BirthDetails birth, DateTime atUtc,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, ChartOperations.TransitWheelChart(birth, atUtc, Choice()), errorHandler);

    // The serving scene's user's chart settings (the defaults without a scene).
    private static ChartChoice Choice() => RequestManager.ServingScene?.User.Chart.Current ?? ChartChoice.Default;

    /// <summary>
    /// Takes no error handler, so a failed request leaves only a log line and the caller's callback
    /// is not run.
    /// </summary>
    public static void TarotPredictionReport(Action<string> handlerMethod, int careerCardId, int loveCardId, int financeCardId) =>
        Send(handlerMethod, AstrologyOperations.Tarot(careerCardId, loveCardId, financeCardId));

    /// <summary>
    /// Like the tarot call, it offers no error handler; a page waiting on the callback is not told
    /// of a failure.
    /// </summary>
    public static void ChineseZodiac(Action<string> handlerMethod, int day, int month, int year) =>
        Send(handlerMethod, AstrologyOperations.DayMonthYear(AstrologyOperations.ChineseZodiacPath, day, month, year));

    public static void ChineseYearForecast(Action<string> handlerMethod, int day, int month, int year) =>
        Send(handlerMethod, AstrologyOperations.DayMonthYear(AstrologyOperations.ChineseYearForecastPath, day, month, year));

    // An absent sign means the user's own; an empty one is sent as it is.
    private static void SignDay(Action<string> handlerMethod, string path, string? sign, Action<RequestError>? errorHandler) =>
        Send(handlerMethod, AstrologyOperations.SignDay(path, sign ?? StoredSign(), RequestManager.ServingScene?.DeviceZone ?? ZoneOffsets.SystemDeviceZone), errorHandler);

    /// <summary>
    /// Read afresh on each call, so a changed sign takes effect with the next request; empty when
    /// no scene is serving.
    /// </summary>
    private static string StoredSign() => RequestManager.ServingScene?.User.CurrentSign ?? "";

    /// <summary>
    /// The date argument is sent as the "date" member, the full name as "full_name": 7, 3, 1990
    /// gives "date":"7","month":"3","year":"1990".
    /// </summary>
    private static void NameDate(Action<string> handlerMethod, string path, int date, int month, int year, string fullName,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, AstrologyOperations.NameDate(path, date, month, year, fullName), errorHandler);

    private static void Send(Action<string> handlerMethod, AstrologyCall call, Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, call.Path, call.Body, errorHandler);

    // No base URL configured means no service to ask: the runner ignores an empty address.
    private static void Send(Action<string> handlerMethod, string path, RequestBody body, Action<RequestError>? errorHandler = null)
    {
        // Without a serving scene the empty configuration stands in, so the lines below need no
        // null checks.
        var config = RequestManager.ServingScene?.Config ?? AppConfig.None;
        // Base and path are joined as they are; the paths begin with a slash, so the base should
        // not end with one.
        var url = config.AstrologyBaseUrl.Length == 0 ? "" : config.AstrologyBaseUrl + path;
        // Never null, and it must stay so: RequestManager hands a failed request's text to the
        // success callback when it has no error handler, and a page would then read an error body
        // as its answer.
        Action<RequestError> onError = errorHandler is null ? LogError : error =>
        {
            // Logged before the caller's handler runs, so the line is written even if that handler
            // throws.
            LogError(error);
            errorHandler(error);
        };
        // Returns without waiting for the answer; the runner's routine calls one of the two
        // handlers once the request is done.
        RequestManager.WebRequestPost(url, config.AstrologyHeaders(), handlerMethod, onError, body.ToBytes());
    }

    /// <summary>
    /// Writes only the error text, such as "HTTP/1.1 404 Not Found"; the service's own words in
    /// Refusal reach the caller's handler but not the log.
    /// </summary>
    private static void LogError(RequestError error) => Log.Write(error.message);
}
