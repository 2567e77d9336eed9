/*
 * Parses and checks the two parameters of a time-zone request before any lookup. TryRead returns
 * either a complete query or a problem sentence for the client, and stops at the first failure:
 * control characters, then location, then timestamp.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using NodaTime;

namespace Orrery.Atlas.Handlers;

/// <summary>The location ("lat,lng", decimal degrees) and timestamp (whole seconds since
/// 1970-01-01 UTC) of a time-zone request.</summary>
internal readonly record struct TimeZoneQuery(double Latitude, double Longitude, Instant Instant)
{
    private const int MaxFieldLength = 64;
    /// <summary>
    /// FromUnixTimeSeconds throws outside this range, so TryTimestamp compares against both bounds
    /// first.
    /// </summary>
    private static readonly long s_earliest = Instant.MinValue.ToUnixTimeSeconds();
    private static readonly long s_latest = Instant.MaxValue.ToUnixTimeSeconds();

    public static bool TryRead(IQueryCollection query, out TimeZoneQuery parsed, [NotNullWhen(false)] out string? problem)
    {
        parsed = default;
        // A missing or repeated field passes this loop and is refused by its own check below.
        foreach (var field in (string[])["location", "timestamp"])
            if (QueryValues.TryGetSingle(query, field, out var text) && QueryValues.HasControl(text))
            {
                problem = $"The {field} parameter must not hold control characters.";
                return false;
            }
        if (!QueryValues.TryGetSingle(query, "location", out var location) || !TryLocation(location, out var lat, out var lng))
        {
            problem = "The location must be a latitude in [-90, 90], a comma and a longitude in [-180, 180].";
            return false;
        }
        if (!QueryValues.TryGetSingle(query, "timestamp", out var timestamp) || !TryTimestamp(timestamp, out var instant))
        {
            problem = "The timestamp must be whole seconds since 1970-01-01 00:00 UTC.";
            return false;
        }
        parsed = new TimeZoneQuery(lat, lng, instant);
        problem = null;
        return true;
    }

    private static bool TryLocation(string text, out double lat, out double lng)
    {
        lat = lng = 0;
        // Splits at the first comma: "48.85, 2.35" gives 48.85 and 2.35, since surrounding spaces
        // are allowed. A second comma stays in the longitude text and makes it fail.
        var comma = text.IndexOf(',');
        return text.Length <= MaxFieldLength && comma >= 0
            && TryDegrees(text.AsSpan(0, comma), 90, out lat)
            && TryDegrees(text.AsSpan(comma + 1), 180, out lng);
    }

    /// <summary>
    /// Exponents such as "1e1" are refused, and so is "NaN", which fails the limit comparison. The
    /// limits themselves, 90 and 180, are accepted.
    /// </summary>
    private static bool TryDegrees(ReadOnlySpan<char> text, double limit, out double degrees) =>
        double.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite
                              | NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint,
            CultureInfo.InvariantCulture, out degrees)
        && Math.Abs(degrees) <= limit;

    private static bool TryTimestamp(string text, out Instant instant)
    {
        instant = default;
        // A leading minus is allowed, so "-1" means one second before 1970, while "1.5" and " 1"
        // are refused.
        if (text.Length > MaxFieldLength
            || !long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds)
            || seconds < s_earliest || seconds > s_latest)
            return false;
        instant = Instant.FromUnixTimeSeconds(seconds);
        return true;
    }
}
