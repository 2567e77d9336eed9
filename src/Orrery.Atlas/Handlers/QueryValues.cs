using System.Diagnostics.CodeAnalysis;

namespace Orrery.Atlas.Handlers;

/// <summary>Reads query parameters that must be given exactly once.</summary>
internal static class QueryValues
{
    /// <summary>False when the parameter is missing or given more than once (which of two keys or
    /// two inputs was meant cannot be known).</summary>
    public static bool TryGetSingle(IQueryCollection query, string name, [NotNullWhen(true)] out string? value)
    {
        var values = query[name];
        value = values.Count == 1 ? values[0] : null;
        return value is not null;
    }

    /// <summary>True when the text holds a control character: the number parsers read "7\0" as 7, so ids and
    /// numbers are checked for them first.</summary>
    public static bool HasControl(string value) => value.AsSpan().IndexOfAnyInRange('\0', '\x1f') >= 0 || value.Contains('\x7f');
}
