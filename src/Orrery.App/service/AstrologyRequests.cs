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
    public static void TodaySunSign(Action<string> handlerMethod, string? sign = null, Action<RequestError>? errorHandler = null) =>
        SignDay(handlerMethod, AstrologyOperations.TodaySunSignPath, sign, errorHandler);

    public static void TomorrowSunSign(Action<string> handlerMethod, string? sign = null, Action<RequestError>? errorHandler = null) =>
        SignDay(handlerMethod, AstrologyOperations.TomorrowSunSignPath, sign, errorHandler);

    public static void TodayPrediction(Action<string> handlerMethod, string? sign = null, Action<RequestError>? errorHandler = null) =>
        SignDay(handlerMethod, AstrologyOperations.TodayPredictionPath, sign, errorHandler);

    public static void TomorrowPrediction(Action<string> handlerMethod, string? sign = null, Action<RequestError>? errorHandler = null) =>
        SignDay(handlerMethod, AstrologyOperations.TomorrowPredictionPath, sign, errorHandler);

    public static void MonthPrediction(Action<string> handlerMethod, string? sign = null, Action<RequestError>? errorHandler = null) =>
        SignDay(handlerMethod, AstrologyOperations.MonthPredictionPath, sign, errorHandler);

    /// The user's own sign first, the partner's second; the service wants a body but ignores it.
    public static void CompatibilityPrediction(Action<string> handlerMethod, string sign, Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, AstrologyOperations.Compatibility(StoredSign(), sign), errorHandler);

    public static void NumeroPrediction(Action<string> handlerMethod, int day, int month, int year, string name,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, AstrologyOperations.NumeroPrediction(day, month, year, name), errorHandler);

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

    public static void SubConsciousSelfNumber(Action<string> handlerMethod, int date, int month, int year, string full_name,
        Action<RequestError>? errorHandler = null) =>
        NameDate(handlerMethod, "/v1/sub_conscious_self_number", date, month, year, full_name, errorHandler);

    public static void ChallengeNumbers(Action<string> handlerMethod, int date, int month, int year, string full_name,
        Action<RequestError>? errorHandler = null) =>
        NameDate(handlerMethod, "/v1/challenge_numbers", date, month, year, full_name, errorHandler);

    // The chart operations also tell a caller that wants to know about a failure (its block says so). Each chart
    // body ends with the user's chart settings (see ChartBody).
    public static void WesternHoroscope(Action<string> handlerMethod, BirthDetails birth, Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, "/v1/western_horoscope", ChartBody(birth), errorHandler);

    /// The picture is asked for at 920 pixels, as PNG.
    public static void NatalWheelChart(Action<string> handlerMethod, BirthDetails birth, Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, "/v1/natal_wheel_chart",
            WithChartSettings(Chart(birth).Add("chart_size", "920").Add("image_type", "png")), errorHandler);

    public static void GeneralAscendantReportTropical(Action<string> handlerMethod, BirthDetails birth,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, "/v1/general_ascendant_report/tropical", ChartBody(birth), errorHandler);

    public static void PersonalityReportTropical(Action<string> handlerMethod, BirthDetails birth,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, "/v1/personality_report/tropical", ChartBody(birth), errorHandler);

    public static void LifeForecastReportTropical(Action<string> handlerMethod, BirthDetails birth,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, "/v1/life_forecast_report/tropical", ChartBody(birth), errorHandler);

    /// Our own operation beside the chart: every meaning its rows can open. A service without it answers an error.
    public static void ChartMeanings(Action<string> handlerMethod, BirthDetails birth, Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, "/v1/chart_meanings", ChartBody(birth), errorHandler);

    /// The user's birth is the primary ("p_"), the partner's the secondary ("s_"); one set of chart settings for both.
    public static void LoveCompatibilityReportTropical(Action<string> handlerMethod, BirthDetails primary, BirthDetails secondary,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, "/v1/love_compatibility_report/tropical",
            WithChartSettings(Birth(Birth(new RequestBody(), "p_", primary), "s_", secondary)), errorHandler);

    /// The body of a chart operation for one birth: the birth's members, then the chart settings' members. Every new
    /// chart operation builds its body here (or with <see cref="WithChartSettings"/> after its own members).
    internal static RequestBody ChartBody(BirthDetails birth) => WithChartSettings(Chart(birth));

    /// Adds house_system, orbs, minor_aspects and lilith as the serving scene's user has set them (the defaults
    /// without a scene).
    internal static RequestBody WithChartSettings(RequestBody body)
    {
        var choice = RequestManager.ServingScene?.User.Chart.Current ?? ChartChoice.Default;
        foreach (var (name, value) in choice.Members()) body.Add(name, value);
        return body;
    }

    /// Our own operations beside the love report, with its two bodies: the contacts between the charts and their
    /// score, and the composite chart. A birth whose time is unknown says so, and its angles are left out.
    public static void Synastry(Action<string> handlerMethod, BirthDetails primary, BirthDetails secondary,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, "/v1/synastry/tropical", TwoBirths(primary, secondary), errorHandler);

    public static void CompositeChart(Action<string> handlerMethod, BirthDetails primary, BirthDetails secondary,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, "/v1/composite_chart/tropical", TwoBirths(primary, secondary).Add("with_glance", "true"), errorHandler);

    /// The first person's wheel with the second's planets around it, and the composite's wheel, at 920 pixels: each
    /// answer names the picture's address, fetched as a picture.
    public static void SynastryWheel(Action<string> handlerMethod, BirthDetails primary, BirthDetails secondary,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, "/v1/synastry_wheel_chart", TwoBirths(primary, secondary).Add("chart_size", "920"), errorHandler);

    public static void CompositeWheel(Action<string> handlerMethod, BirthDetails primary, BirthDetails secondary,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, "/v1/composite_wheel_chart", TwoBirths(primary, secondary).Add("chart_size", "920"), errorHandler);

    private static RequestBody TwoBirths(BirthDetails primary, BirthDetails secondary)
    {
        var body = Birth(Birth(new RequestBody(), "p_", primary), "s_", secondary);
        if (!primary.IsTimeKnown) body.Add("p_time_known", "false");
        if (!secondary.IsTimeKnown) body.Add("s_time_known", "false");
        return WithChartSettings(body);
    }

    /// Our own operation: every transit of a range (from a UTC moment, a whole number of days up to 400) to a
    /// birth chart. A birth whose time is unknown says so, and gets no transits to the angles.
    public static void NatalTransits(Action<string> handlerMethod, BirthDetails birth, DateTime fromUtc, int days,
        Action<RequestError>? errorHandler = null)
    {
        var body = Birth(new RequestBody(), "", birth)
            .Add("from", fromUtc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture))
            .Add("days", days);
        if (!birth.IsTimeKnown) body.Add(TimeKnownMember, "false");
        Send(handlerMethod, "/v1/natal_transits", WithChartSettings(body), errorHandler);
    }

    /// Our own operation: the bi-wheel, the birth chart inside and the sky of a UTC moment outside, as a 920-pixel
    /// PNG whose address the answer gives, as the natal wheel's does; the natal wheel is drawn up with the chart settings.
    public static void TransitWheelChart(Action<string> handlerMethod, BirthDetails birth, DateTime atUtc,
        Action<RequestError>? errorHandler = null)
    {
        var body = Birth(new RequestBody(), "", birth)
            .Add("at", atUtc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture))
            .Add("chart_size", "920").Add("image_type", "png");
        if (!birth.IsTimeKnown) body.Add("time_known", "false");
        Send(handlerMethod, "/v1/transit_wheel_chart", WithChartSettings(body), errorHandler);
    }

    public static void TarotPredictionReport(Action<string> handlerMethod, int careerCardId, int loveCardId, int financeCardId) =>
        Send(handlerMethod, AstrologyOperations.Tarot(careerCardId, loveCardId, financeCardId));

    public static void ChineseZodiac(Action<string> handlerMethod, int day, int month, int year) =>
        Send(handlerMethod, AstrologyOperations.DayMonthYear(AstrologyOperations.ChineseZodiacPath, day, month, year));

    public static void ChineseYearForecast(Action<string> handlerMethod, int day, int month, int year) =>
        Send(handlerMethod, AstrologyOperations.DayMonthYear(AstrologyOperations.ChineseYearForecastPath, day, month, year));

    // An absent sign means the user's own; an empty one is sent as it is.
    private static void SignDay(Action<string> handlerMethod, string path, string? sign, Action<RequestError>? errorHandler) =>
        Send(handlerMethod, AstrologyOperations.SignDay(path, sign ?? StoredSign()), errorHandler);

    private static string StoredSign() => RequestManager.ServingScene?.User.CurrentSign ?? "";

    private static void NameDate(Action<string> handlerMethod, string path, int date, int month, int year, string fullName,
        Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, AstrologyOperations.NameDate(path, date, month, year, fullName), errorHandler);

    private static void Send(Action<string> handlerMethod, AstrologyCall call, Action<RequestError>? errorHandler = null) =>
        Send(handlerMethod, call.Path, call.Body, errorHandler);

    private static RequestBody Birth(RequestBody body, string prefix, BirthDetails birth) =>
        body.Add(prefix + "day", birth.Day).Add(prefix + "month", birth.Month).Add(prefix + "year", birth.Year)
            .Add(prefix + "hour", birth.Hour).Add(prefix + "min", birth.Minute)
            .Add(prefix + "lat", birth.Latitude).Add(prefix + "lon", birth.Longitude).Add(prefix + "tzone", birth.OffsetAtBirth);

    // Our own member, sent only for a birth whose time is unknown, so every other body stays as it always was.
    private static RequestBody Chart(BirthDetails birth)
    {
        var body = Birth(new RequestBody(), "", birth);
        return birth.IsTimeKnown ? body : body.Add(TimeKnownMember, "false");
    }

    public const string TimeKnownMember = "time_known";

    // No base URL configured means no service to ask: the runner ignores an empty address.
    private static void Send(Action<string> handlerMethod, string path, RequestBody body, Action<RequestError>? errorHandler = null)
    {
        var config = RequestManager.ServingScene?.Config ?? AppConfig.None;
        var url = config.AstrologyBaseUrl.Length == 0 ? "" : config.AstrologyBaseUrl + path;
        Action<RequestError> onError = errorHandler is null ? LogError : error =>
        {
            LogError(error);
            errorHandler(error);
        };
        RequestManager.WebRequestPost(url, config.AstrologyHeaders(), handlerMethod, onError, body.ToBytes());
    }

    private static void LogError(RequestError error) => Log.Write(error.message);
}
