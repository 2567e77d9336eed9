namespace Orrery.App.Core;

/// Letter case of texts the services answer in lower case, such as sign names.
internal static class TextCase
{
    /// The first character in upper case, the rest unchanged; absent or empty gives "".
    public static string UppercaseFirst(string? s) =>
        string.IsNullOrEmpty(s) ? "" : char.ToUpper(s[0]) + s[1..];
}
