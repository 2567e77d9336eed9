/*
 * Answers numerology requests by reading a name and a date from the body, computing numbers from
 * them and returning those numbers or the texts chosen by them. Every operation but the daily
 * forecast runs through WithProfile, which reads the form, builds a NumerologyProfile and hands it
 * to the operation's own lambda. Four of the single-number reports also share NumberReport, which
 * picks the number and its text. A body that cannot be read ends in an error result before
 * anything is computed.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Numerology;

/// The eight numerology operations. The daily forecast reads "day" and "name", the others
/// "date" and "full_name"; "today" is the service clock's local date.
internal static class NumerologyHandlers
{
    public static Results<Ok<NumerologyPrediction>, JsonHttpResult<ApiError>> DailyPrediction(RequestBody body, TimeProvider clock, NumerologyTexts texts)
    {
        if (!NameDate.TryRead(body, NameDateNaming.DayAndName, out var form, out var error)) return error.ToResult();
        // Read once, so the forecast and the date sent back agree even when midnight passes during
        // the call.
        var today = DateOnly.FromDateTime(clock.GetLocalNow().DateTime);
        var forecast = DailyForecast.For(form.Date.ToDateOnly(), today, texts.Daily);
        return TypedResults.Ok(new NumerologyPrediction(forecast.Prediction, forecast.LuckyColor, forecast.LuckyNumber,
            today.ToString("d-M-yyyy", CultureInfo.InvariantCulture)));
    }

    public static Results<Ok<NumerologicalNumbers>, JsonHttpResult<ApiError>> Numbers(RequestBody body) => WithProfile(body, needsLetters: true, p =>
        new NumerologicalNumbers(p.LifePath, p.Personality, p.Expression, p.SoulUrge, p.SubconsciousSelf, p.Challenges)
        {
            LatinName = p.LatinName,
        });

    public static Results<Ok<NumerologyNumberReport>, JsonHttpResult<ApiError>> LifePath(RequestBody body, NumerologyTexts texts) =>
        NumberReport(body, texts, NumberKind.LifePath, p => p.LifePath);

    public static Results<Ok<NumerologyNumberReport>, JsonHttpResult<ApiError>> Personality(RequestBody body, NumerologyTexts texts) =>
        NumberReport(body, texts, NumberKind.Personality, p => p.Personality);

    public static Results<Ok<NumerologyNumberReport>, JsonHttpResult<ApiError>> Expression(RequestBody body, NumerologyTexts texts) =>
        NumberReport(body, texts, NumberKind.Expression, p => p.Expression);

    public static Results<Ok<NumerologyNumberReport>, JsonHttpResult<ApiError>> SoulUrge(RequestBody body, NumerologyTexts texts) =>
        NumberReport(body, texts, NumberKind.SoulUrge, p => p.SoulUrge);

    /// <summary>
    /// The paragraph on missing values follows the number's own text and is absent when the name
    /// holds all nine values.
    /// </summary>
    public static Results<Ok<NumerologyNumberReport>, JsonHttpResult<ApiError>> SubconsciousSelf(RequestBody body, NumerologyTexts texts) =>
        WithProfile(body, needsLetters: true, p =>
        NumerologyNumberReport.For(NumberKind.SubconsciousSelf, p.SubconsciousSelf,
            [.. texts.Report(NumberKind.SubconsciousSelf, p.SubconsciousSelf), .. texts.Lessons.Paragraph(p.MissingValues)]) with
        {
            LatinName = p.LatinName,
        });

    /// <summary>
    /// The life path goes along because it sets the periods: 11 reduces to 2, so the first
    /// challenge ends at 36 − 2 = 34 and the second at 43.
    /// </summary>
    public static Results<Ok<NumerologyChallengeNumberReport>, JsonHttpResult<ApiError>> Challenges(RequestBody body, NumerologyTexts texts) =>
        WithProfile(body, needsLetters: false, p =>
            new NumerologyChallengeNumberReport(p.Challenges, ChallengeReport.Write(p.Challenges, p.LifePath, texts.Challenges)));

    /// <summary>
    /// The life path owes nothing to the name, so for that kind no letters are required and no
    /// Latin spelling is reported.
    /// </summary>
    private static Results<Ok<NumerologyNumberReport>, JsonHttpResult<ApiError>> NumberReport(RequestBody body, NumerologyTexts texts, NumberKind kind,
        Func<NumerologyProfile, int> number) =>
        WithProfile(body, needsLetters: kind != NumberKind.LifePath, p =>
            NumerologyNumberReport.For(kind, number(p), texts.Report(kind, number(p))) with
            {
                LatinName = kind == NumberKind.LifePath ? null : p.LatinName,
            });

    // The life path and the challenges come from the date alone, so only the name numbers need
    // a name with at least one letter that can be counted.
    private static Results<Ok<T>, JsonHttpResult<ApiError>> WithProfile<T>(RequestBody body, bool needsLetters, Func<NumerologyProfile, T> answer)
    {
        if (!NameDate.TryRead(body, NameDateNaming.DateAndFullName, out var form, out var error)) return error.ToResult();
        var words = NameLetters.Words(form.Name);
        // A name such as "123" yields no words, and every name number would come out as 0.
        if (needsLetters && words.Count == 0)
            return ApiError.BadRequest("noLetters", ("field", "full_name")).ToResult();
        return TypedResults.Ok(answer(NumerologyProfile.Of(form.Date.ToDateOnly(), form.Name, words)));
    }
}
