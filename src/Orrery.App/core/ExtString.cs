namespace Orrery.App.Core;

internal static class ExtString
{
    /// The first character in upper case, the rest unchanged; absent or empty gives "".
    public static string UppercaseFirst(string? s) =>
        string.IsNullOrEmpty(s) ? "" : char.ToUpper(s[0]) + s[1..];
}
