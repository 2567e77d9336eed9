using System.Diagnostics.CodeAnalysis;
using Orrery.Ephemeris.Houses;

namespace Orrery.Almanac.Requests;

/// <summary>How a chart is drawn up, from the optional members of a chart body: house_system, orbs, minor_aspects and
/// lilith. A body without them gets <see cref="Default"/>, the chart the service has always answered, and
/// <see cref="IsStated"/> false, so its answer carries nothing new.</summary>
internal sealed record ChartOptions(HouseSystem HouseSystem, OrbSet Orbs, bool HasMinorAspects, bool HasLilith, bool IsStated)
{
    public const string HouseSystemMember = "house_system";
    public const string OrbsMember = "orbs";
    public const string MinorAspectsMember = "minor_aspects";
    public const string LilithMember = "lilith";

    public static readonly ChartOptions Default = new(HouseSystem.Placidus, OrbSet.Standard, false, false, false);

    /// <summary>The same chart, whether or not the body named its options: the key charts are kept under.</summary>
    public ChartOptions Chart => this with { IsStated = false };

    /// <summary>Reads the four members, each optional; a value outside its list is refused, naming the member.</summary>
    public static bool TryRead(RequestBody body, out ChartOptions options, [NotNullWhen(false)] out ApiError? error)
    {
        options = Default;
        error = body.Error;
        if (error is not null)
            return false;
        var houses = Read(body, HouseSystemMember, ChartWords.HouseSystems, Default.HouseSystem, ref error);
        var orbs = Read(body, OrbsMember, ChartWords.OrbSets, Default.Orbs, ref error);
        var minor = Read(body, MinorAspectsMember, ChartWords.Switches, Default.HasMinorAspects, ref error);
        var lilith = Read(body, LilithMember, ChartWords.Switches, Default.HasLilith, ref error);
        var isStated = body.TryGet(HouseSystemMember, out _) || body.TryGet(OrbsMember, out _)
            || body.TryGet(MinorAspectsMember, out _) || body.TryGet(LilithMember, out _);
        options = new ChartOptions(houses, orbs, minor, lilith, isStated);
        return error is null;
    }

    private static T Read<T>(RequestBody body, string member, IReadOnlyDictionary<string, T> words, T fallback, ref ApiError? error)
    {
        if (error is not null || !body.TryGet(member, out var text))
            return fallback;
        if (words.TryGetValue(text.Trim(), out var value))
            return value;
        error = ApiError.BadRequest("chartOption", ("field", member), ("allowed", string.Join(", ", words.Keys)));
        return fallback;
    }
}
