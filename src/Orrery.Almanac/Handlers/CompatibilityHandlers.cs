using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Compatibility;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Handlers;

/// <summary>Sign compatibility: both signs come from the path. Clients also send a fixed name-and-date
/// body that plays no part in the answer; when it is there, it must still be a valid one.</summary>
internal static class CompatibilityHandlers
{
    public static Results<Ok<Answers.Compatibility>, JsonHttpResult<ApiError>> ZodiacCompatibility(string? yours, string? partner, RequestBody body, CompatibilityWriter writer)
    {
        if (!ZodiacSigns.TryRead("your sign", yours, out var first, out var error)
            || !ZodiacSigns.TryRead("partner sign", partner, out var second, out error))
            return error.ToResult();
        if (body.Error is { } unread)
            return unread.ToResult();
        if (body.Count > 0 && !NameDate.TryRead(body, NameDateNaming.DayAndName, out _, out error))
            return error.ToResult();
        return TypedResults.Ok(writer.Write(first, second));
    }
}
