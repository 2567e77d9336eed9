using System.Collections.Frozen;
using System.Text.Json;

namespace Orrery.Almanac.Requests;

/// <summary>The member names clients send most, held once, so reading a body makes no new string for them;
/// any other name is read as it comes.</summary>
internal static class MemberNames
{
    private const int LongestKnown = 32;

    private static readonly string[] BirthMembers = ["day", "month", "year", "hour", "min", "lat", "lon", "tzone"];

    private static readonly FrozenSet<string> Known = BirthMembers
        .SelectMany(name => new[] { name, "p_" + name, "s_" + name })
        .Concat([
            ChartOptions.HouseSystemMember, ChartOptions.OrbsMember, ChartOptions.MinorAspectsMember, ChartOptions.LilithMember,
            ChartOptions.TimeKnownMember, "timezone", "chart_size", "image_type", "from", "days", "at", "date", "name",
            "full_name", "sign", "love", "career", "finance",
        ])
        .ToFrozenSet(StringComparer.Ordinal);

    private static readonly FrozenSet<string>.AlternateLookup<ReadOnlySpan<char>> KnownBySpan =
        Known.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The name a reader stands on; throws <see cref="InvalidOperationException"/> on text that is not UTF-8.</summary>
    public static string Of(ref Utf8JsonReader reader)
    {
        // A name's UTF-16 length is at most its byte length, escaped or not.
        if (reader.ValueSpan.Length > LongestKnown || reader.HasValueSequence)
            return reader.GetString()!;
        Span<char> chars = stackalloc char[LongestKnown];
        var length = reader.CopyString(chars);
        return KnownBySpan.TryGetValue(chars[..length], out var known) ? known : new string(chars[..length]);
    }
}
