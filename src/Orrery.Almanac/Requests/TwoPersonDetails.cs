using System.Diagnostics.CodeAnalysis;
namespace Orrery.Almanac.Requests;

/// <summary>The births of two people: the first person's members begin with "p_", the second's with "s_".</summary>
internal sealed record TwoPersonDetails(BirthDetails First, BirthDetails Second)
{
    public static bool TryRead(RequestBody body, out TwoPersonDetails people, [NotNullWhen(false)] out ApiError? error)
    {
        people = null!;
        if (!BirthDetails.TryRead(body, "p_", out var first, out error)
            || !BirthDetails.TryRead(body, "s_", out var second, out error))
            return false;
        people = new TwoPersonDetails(first, second);
        return true;
    }
}
