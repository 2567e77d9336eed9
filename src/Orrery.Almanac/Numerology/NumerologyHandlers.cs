using System.Globalization;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Numerology;

/// The eight numerology operations. The daily forecast reads "day" and "name", the others
/// "date" and "full_name"; "today" is the service clock's local date.
internal static class NumerologyHandlers
{
    private static NumerologyTexts Texts => NumerologyTexts.Instance;

    public static IResult DailyPrediction(RequestBody body, TimeProvider clock)
    {
        if (!NameDate.TryRead(body, NameDateNaming.DayAndName, out var form, out var error)) return error!.ToResult();
        var today = DateOnly.FromDateTime(clock.GetLocalNow().DateTime);
        var forecast = DailyForecast.For(form.Date.ToDateOnly(), today, Texts.Daily);
        return Json(new NumerologyPrediction(forecast.Prediction, forecast.LuckyColor, forecast.LuckyNumber,
            today.ToString("d-M-yyyy", CultureInfo.InvariantCulture)));
    }

    public static IResult Numbers(RequestBody body) => WithProfile(body, needsLetters: true, p =>
        new NumerologicalNumbers(p.LifePath, p.Personality, p.Expression, p.SoulUrge, p.SubconsciousSelf, p.Challenges));

    public static IResult LifePath(RequestBody body) => NumberReport(body, NumberKind.LifePath, p => p.LifePath);

    public static IResult Personality(RequestBody body) => NumberReport(body, NumberKind.Personality, p => p.Personality);

    public static IResult Expression(RequestBody body) => NumberReport(body, NumberKind.Expression, p => p.Expression);

    public static IResult SoulUrge(RequestBody body) => NumberReport(body, NumberKind.SoulUrge, p => p.SoulUrge);

    public static IResult SubconsciousSelf(RequestBody body) => WithProfile(body, needsLetters: true, p =>
        NumerolicalNumberReport.For(NumberKind.SubconsciousSelf, p.SubconsciousSelf,
            [.. Texts.Report(NumberKind.SubconsciousSelf, p.SubconsciousSelf), .. Texts.Lessons.Paragraph(p.MissingValues)]));

    public static IResult Challenges(RequestBody body) => WithProfile(body, needsLetters: false, p =>
        new NumerolicalChallangeNumberReport(p.Challenges, ChallengeReport.Write(p.Challenges, p.LifePath, Texts.Challenges)));

    private static IResult NumberReport(RequestBody body, NumberKind kind, Func<NumerologyProfile, int> number) =>
        WithProfile(body, needsLetters: kind != NumberKind.LifePath, p =>
            NumerolicalNumberReport.For(kind, number(p), Texts.Report(kind, number(p))));

    // The life path and the challenges come from the date alone, so only the name numbers need
    // a name with at least one letter that can be counted.
    private static IResult WithProfile<T>(RequestBody body, bool needsLetters, Func<NumerologyProfile, T> answer)
    {
        if (!NameDate.TryRead(body, NameDateNaming.DateAndFullName, out var form, out var error)) return error!.ToResult();
        if (needsLetters && !NumerologyProfile.HasLetters(form.Name))
            return ApiError.BadRequest("noLetters", ("field", "full_name")).ToResult();
        return Json(answer(NumerologyProfile.Of(form.Date.ToDateOnly(), form.Name)));
    }

    private static IResult Json<T>(T answer) => TypedResults.Json(answer, AlmanacJson.Options);
}
