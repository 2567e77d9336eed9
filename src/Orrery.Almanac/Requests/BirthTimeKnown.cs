using System.Diagnostics.CodeAnalysis;

namespace Orrery.Almanac.Requests;

/// <summary>Our optional member saying whether a birth's time is known: "time_known" (after a prefix such as "p_"),
/// "true" or "false" in any case, or 1 or 0. Absent means known, as every client that does not send it assumes.</summary>
internal static class BirthTimeKnown
{
    public const string Member = "time_known";

    public static bool TryRead(RequestBody body, string prefix, out bool isKnown, [NotNullWhen(false)] out ApiError? error) =>
        RequestFlag.TryRead(body, prefix + Member, true, out isKnown, out error);
}

/// <summary>An optional yes-or-no member: "true" or "false" in any case, or 1 or 0; absent means the default.</summary>
internal static class RequestFlag
{
    public static bool TryRead(RequestBody body, string member, bool absent, out bool value, [NotNullWhen(false)] out ApiError? error)
    {
        value = absent;
        error = body.Error;
        if (error is not null) return false;
        if (!body.TryGet(member, out var text)) return true;
        switch (text.Trim().ToLowerInvariant())
        {
            case "true" or "1": value = true; return true;
            case "false" or "0": value = false; return true;
            default:
                error = ApiError.BadRequest("notFlag", ("field", member));
                return false;
        }
    }
}
