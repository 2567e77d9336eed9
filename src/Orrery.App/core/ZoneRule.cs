using System.Globalization;
using System.Text.RegularExpressions;

namespace Orrery.App.Core;

/// The rule line closing a zone file ("AEST-10AEDT,M10.1.0,M4.1.0/3"), read for its standard time.
internal static partial class ZoneRule
{
    /// Seconds east of UTC of the rule's standard time; null for an empty or unreadable line. The line
    /// counts hours west of UTC, so "AEST-10" is ten hours east.
    public static int? StandardOffset(string rule)
    {
        var match = StandardPart().Match(rule);
        if (!match.Success) return null;
        var hours = int.Parse(match.Groups["h"].Value, CultureInfo.InvariantCulture);
        var minutes = match.Groups["m"].Success ? int.Parse(match.Groups["m"].Value, CultureInfo.InvariantCulture) : 0;
        var seconds = match.Groups["s"].Success ? int.Parse(match.Groups["s"].Value, CultureInfo.InvariantCulture) : 0;
        var west = hours * 3600 + minutes * 60 + seconds;
        return match.Groups["sign"].Value == "-" ? west : -west;
    }

    // The standard time's name (letters, or anything in angle brackets such as "<-04>"), then its offset.
    [GeneratedRegex(@"^(?:[A-Za-z]{3,}|<[^>]+>)(?<sign>[+-]?)(?<h>\d{1,3})(?::(?<m>\d{2})(?::(?<s>\d{2}))?)?")]
    private static partial Regex StandardPart();
}
