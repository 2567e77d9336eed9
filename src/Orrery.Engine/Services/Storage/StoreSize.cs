using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Orrery.Engine.Services.Storage;

/// <summary>How many bytes an entry takes in the store's indented JSON file, so a change that would take
/// the file past its limit is refused before it is made.</summary>
internal static class StoreSize
{
    /// <summary>The braces and line breaks around the entries.</summary>
    public const int Frame = 4;

    /// <summary>An upper bound on the bytes of <c>  "key": value,</c> and its line break.</summary>
    public static long Of(string key, object value) =>
        2 + Utf8(JsonConvert.ToString(key)) + 2 + ValueBytes(value) + 1 + Environment.NewLine.Length;

    private static long ValueBytes(object value) => value is int number
        ? number.ToString(CultureInfo.InvariantCulture).Length
        : Utf8(JsonConvert.ToString((string)value));

    private static long Utf8(string text) => Encoding.UTF8.GetByteCount(text);
}
