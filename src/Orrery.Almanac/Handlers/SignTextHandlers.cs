/*
 * Answers requests for a sign's daily text, prediction or month text. Each handler only chooses
 * the SignTexts call, with day offset 0 for today and 1 for tomorrow. Answer does the shared
 * reading and wraps the outcome.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Handlers;

/// <summary>The sign texts: the sign comes from the path, the client's UTC offset from the body.</summary>
internal static class SignTextHandlers
{
    public static IResult SunSignToday(string? sign, RequestBody body, SignTexts texts) =>
        Answer(sign, body, request => texts.Daily(request, 0));

    public static IResult SunSignTomorrow(string? sign, RequestBody body, SignTexts texts) =>
        Answer(sign, body, request => texts.Daily(request, 1));

    public static IResult HoroscopeToday(string? sign, RequestBody body, SignTexts texts) =>
        Answer(sign, body, request => texts.Prediction(request, 0));

    public static IResult HoroscopeTomorrow(string? sign, RequestBody body, SignTexts texts) =>
        Answer(sign, body, request => texts.Prediction(request, 1));

    public static IResult HoroscopeMonth(string? sign, RequestBody body, SignTexts texts) =>
        Answer(sign, body, texts.Month);

    /// <summary>
    /// The delegate runs only once SignDay.TryRead succeeds, so a bad sign or body returns its
    /// error before any text is built.
    /// </summary>
    private static Results<Ok<T>, JsonHttpResult<ApiError>> Answer<T>(string? sign, RequestBody body, Func<SignDay, T> answer) =>
        SignDay.TryRead(sign, body, out var request, out var error)
            ? TypedResults.Ok(answer(request))
            : error.ToResult();
}
