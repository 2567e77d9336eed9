using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Service.Records;
using Orrery.Engine.Services.Web;

namespace Orrery.App.Service;

/// The astrology service for a page: each operation hands its handler the answer read into the operation's
/// record, or a typed failure, on the frame loop's thread. A client without a service address answers at once
/// with <see cref="ServiceFailureKind.NotConfigured"/>. Reached as <c>this.Services().Astrology</c>.
internal sealed class AstrologyClient(AppConfig config, UserData user, WebClient? web, Func<NodaTime.DateTimeZone> deviceZone)
{
    /// An absent sign means the user's own; an empty one is sent as it is.
    public void TodaySunSign(Action<ServiceAnswer<Daily>> onAnswer, string? sign = null) =>
        Ask(AstrologyOperations.SignDay(AstrologyOperations.TodaySunSignPath, sign ?? user.CurrentSign, deviceZone), onAnswer);

    public void TomorrowSunSign(Action<ServiceAnswer<Daily>> onAnswer, string? sign = null) =>
        Ask(AstrologyOperations.SignDay(AstrologyOperations.TomorrowSunSignPath, sign ?? user.CurrentSign, deviceZone), onAnswer);

    public void TodayPrediction(Action<ServiceAnswer<Prediction>> onAnswer, string? sign = null) =>
        Ask(AstrologyOperations.SignDay(AstrologyOperations.TodayPredictionPath, sign ?? user.CurrentSign, deviceZone), onAnswer);

    public void TomorrowPrediction(Action<ServiceAnswer<Prediction>> onAnswer, string? sign = null) =>
        Ask(AstrologyOperations.SignDay(AstrologyOperations.TomorrowPredictionPath, sign ?? user.CurrentSign, deviceZone), onAnswer);

    public void MonthPrediction(Action<ServiceAnswer<MonthPrediction>> onAnswer, string? sign = null) =>
        Ask(AstrologyOperations.SignDay(AstrologyOperations.MonthPredictionPath, sign ?? user.CurrentSign, deviceZone), onAnswer);

    /// The user's own sign with the partner's.
    public void Compatibility(string partnerSign, Action<ServiceAnswer<Compatibility>> onAnswer) =>
        Ask(AstrologyOperations.Compatibility(user.CurrentSign, partnerSign), onAnswer);

    public void TarotPrediction(int careerCardId, int loveCardId, int financeCardId, Action<ServiceAnswer<TarotCardPrediction>> onAnswer) =>
        Ask(AstrologyOperations.Tarot(careerCardId, loveCardId, financeCardId), onAnswer);

    public void ChineseZodiac(int day, int month, int year, Action<ServiceAnswer<ChineseZodiac>> onAnswer) =>
        Ask(AstrologyOperations.DayMonthYear(AstrologyOperations.ChineseZodiacPath, day, month, year), onAnswer);

    public void ChineseYearForecast(int day, int month, int year, Action<ServiceAnswer<ChineseYearForecast>> onAnswer) =>
        Ask(AstrologyOperations.DayMonthYear(AstrologyOperations.ChineseYearForecastPath, day, month, year), onAnswer);

    public void NumeroPrediction(int day, int month, int year, string name, Action<ServiceAnswer<NumerologyPrediction>> onAnswer) =>
        Ask(AstrologyOperations.NumeroPrediction(day, month, year, name), onAnswer);

    public void NumerologicalNumbers(int date, int month, int year, string fullName, Action<ServiceAnswer<NumerologicalNumbers>> onAnswer) =>
        Ask(AstrologyOperations.NameDate("/v1/numerological_numbers", date, month, year, fullName), onAnswer);

    /// One of the number reports: "/v1/lifepath_number", "/v1/personality_number", "/v1/expression_number",
    /// "/v1/soul_urge_number" or "/v1/sub_conscious_self_number".
    public void NumberReport(string path, int date, int month, int year, string fullName, Action<ServiceAnswer<NumerologyNumberReport>> onAnswer) =>
        Ask(AstrologyOperations.NameDate(path, date, month, year, fullName), onAnswer);

    public void ChallengeNumbers(int date, int month, int year, string fullName, Action<ServiceAnswer<NumerologyChallengeNumberReport>> onAnswer) =>
        Ask(AstrologyOperations.NameDate("/v1/challenge_numbers", date, month, year, fullName), onAnswer);

    public void WesternHoroscope(BirthDetails birth, Action<ServiceAnswer<WesternHoroscopeResponse>> onAnswer) =>
        Ask(ChartOperations.WesternHoroscope(birth, Choice), onAnswer);

    /// At 920 pixels, or at <paramref name="size"/> for a large view.
    public void NatalWheelChart(BirthDetails birth, Action<ServiceAnswer<NatalWheelChartResponse>> onAnswer, int size = 920) =>
        Ask(ChartOperations.NatalWheelChart(birth, Choice, size), onAnswer);

    public void GeneralAscendantReport(BirthDetails birth, Action<ServiceAnswer<GeneralAscendantReport>> onAnswer) =>
        Ask(ChartOperations.GeneralAscendantReport(birth, Choice), onAnswer);

    public void PersonalityReport(BirthDetails birth, Action<ServiceAnswer<PersonalityReport>> onAnswer) =>
        Ask(ChartOperations.PersonalityReport(birth, Choice), onAnswer);

    public void LifeForecastReport(BirthDetails birth, Action<ServiceAnswer<LifeForecastReport>> onAnswer) =>
        Ask(ChartOperations.LifeForecastReport(birth, Choice), onAnswer);

    public void ChartMeanings(BirthDetails birth, Action<ServiceAnswer<ChartMeaningsResponse>> onAnswer) =>
        Ask(ChartOperations.ChartMeanings(birth, Choice), onAnswer);

    /// The user's birth first, the partner's second, in this and the other two-birth operations.
    public void LoveCompatibilityReport(BirthDetails you, BirthDetails partner, Action<ServiceAnswer<LoveCompatibilityReport>> onAnswer) =>
        Ask(ChartOperations.LoveCompatibilityReport(you, partner, Choice), onAnswer);

    public void Synastry(BirthDetails you, BirthDetails partner, Action<ServiceAnswer<SynastryResponse>> onAnswer) =>
        Ask(ChartOperations.Synastry(you, partner, Choice), onAnswer);

    public void CompositeChart(BirthDetails you, BirthDetails partner, Action<ServiceAnswer<CompositeChartResponse>> onAnswer) =>
        Ask(ChartOperations.CompositeChart(you, partner, Choice), onAnswer);

    public void SynastryWheel(BirthDetails you, BirthDetails partner, Action<ServiceAnswer<NatalWheelChartResponse>> onAnswer) =>
        Ask(ChartOperations.SynastryWheel(you, partner, Choice), onAnswer);

    public void CompositeWheel(BirthDetails you, BirthDetails partner, Action<ServiceAnswer<NatalWheelChartResponse>> onAnswer) =>
        Ask(ChartOperations.CompositeWheel(you, partner, Choice), onAnswer);

    /// With <paramref name="backOnLoop"/> (the loop's post) a long answer, such as a year's, is read on a worker
    /// thread, and its record or failure handed over on the loop through it.
    public void NatalTransits(BirthDetails birth, DateTime fromUtc, int days, Action<ServiceAnswer<NatalTransitsResponse>> onAnswer,
        Action<Action>? backOnLoop = null)
    {
        var call = ChartOperations.NatalTransits(birth, fromUtc, days, Choice);
        if (backOnLoop is null) Ask(call, onAnswer);
        else SendText(call, text => Task.Run(() =>
        {
            var answer = ServiceReplies.Read<NatalTransitsResponse>(text, call.Path);
            backOnLoop(() => onAnswer(answer));
        }), failure => onAnswer(ServiceAnswer<NatalTransitsResponse>.Fail(failure)));
    }

    public void TransitWheelChart(BirthDetails birth, DateTime atUtc, Action<ServiceAnswer<NatalWheelChartResponse>> onAnswer) =>
        Ask(ChartOperations.TransitWheelChart(birth, atUtc, Choice), onAnswer);

    // The chart settings as the user has them when the request is made.
    private ChartChoice Choice => user.Chart.Current;

    // The answer's text, or the failure.
    private void SendText(AstrologyCall call, Action<string> onText, Action<ServiceFailure> onFailure)
    {
        if (config.AstrologyBaseUrl.Length == 0 || web is null)
        {
            onFailure(ServiceReplies.NotConfigured("astrology"));
            return;
        }
        web.Post(config.AstrologyBaseUrl + call.Path, call.Body.ToBytes(), config.AstrologyHeaders(), request =>
        {
            if (request.IsSuccess) onText(request.Text);
            else onFailure(ServiceReplies.Failure(request, call.Path));
        });
    }

    private void Ask<T>(AstrologyCall call, Action<ServiceAnswer<T>> onAnswer) where T : class =>
        SendText(call, text => onAnswer(ServiceReplies.Read<T>(text, call.Path)), failure => onAnswer(ServiceAnswer<T>.Fail(failure)));
}
