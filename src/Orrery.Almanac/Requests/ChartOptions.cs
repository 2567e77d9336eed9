using System.Diagnostics.CodeAnalysis;
using Orrery.Ephemeris.Houses;

namespace Orrery.Almanac.Requests;

/// <summary>How a chart is drawn up, from the optional members of a chart body: house_system, orbs, minor_aspects,
/// lilith and time_known. A body without them gets <see cref="Default"/>, the chart the service has always answered,
/// and <see cref="IsStated"/> false, so its answer carries nothing new. With the time unknown the chart is the one the
/// body's time gives (cast for noon by the caller), and its picture leaves out the houses and the angles, which hang on
/// the time.</summary>
internal sealed record ChartOptions(HouseSystem HouseSystem, OrbSet Orbs, bool HasMinorAspects, bool HasLilith, bool IsStated,
    bool IsTimeUnknown = false)
{
    public const string HouseSystemMember = "house_system";
    public const string OrbsMember = "orbs";
    public const string MinorAspectsMember = "minor_aspects";
    public const string LilithMember = "lilith";
    public const string TimeKnownMember = "time_known";

    public static readonly ChartOptions Default = new(HouseSystem.Placidus, OrbSet.Standard, false, false, false);

    /// <summary>The same chart, whether or not the body named its options: the key charts are kept under. The time
    /// being unknown changes the picture only, not the chart.</summary>
    public ChartOptions Chart => IsStated || IsTimeUnknown ? this with { IsStated = false, IsTimeUnknown = false } : this;

    /// <summary>Reads the five members, each optional; a value outside its list is refused, naming the member.</summary>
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
        var isTimeUnknown = !Read(body, TimeKnownMember, ChartWords.Switches, true, ref error);
        var isStated = body.TryGet(HouseSystemMember, out _) || body.TryGet(OrbsMember, out _)
            || body.TryGet(MinorAspectsMember, out _) || body.TryGet(LilithMember, out _) || body.TryGet(TimeKnownMember, out _);
        // A body without options, as most are, shares the one default.
        options = isStated ? new ChartOptions(houses, orbs, minor, lilith, isStated, isTimeUnknown) : Default;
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
