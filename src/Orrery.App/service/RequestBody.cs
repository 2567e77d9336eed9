using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Orrery.App.Core;

namespace Orrery.App.Service;

/// A flat JSON object whose values are all strings, written without spaces in the order the
/// members are added. Numbers always use a point, whatever the machine's culture, because the
/// service reads them that way.
internal sealed class RequestBody
{
    private readonly StringBuilder _text = new("{");

    public RequestBody Add(string name, string? value)
    {
        if (_text.Length > 1) _text.Append(',');
        _text.Append(Quoted(name)).Append(':').Append(Quoted(value ?? ""));
        return this;
    }

    public RequestBody Add(string name, int value) =>
        Add(name, value.ToString(CultureInfo.InvariantCulture));

    /// At most 7 significant digits, no trailing zeros, never an exponent (40.71278, -74.00597, 5.5, -5, 0.00001).
    public RequestBody Add(string name, float value) => Add(name, PlainDecimal.Short(value));

    /// The one-decimal form of the sign operations' time zone (-5 gives -5.0, 5.75 gives 5.8).
    public static string OneDecimal(float hours) => hours.ToString("F1", CultureInfo.InvariantCulture);

    public override string ToString() => _text.ToString() + "}";

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(ToString());

    // JSON's own escaping: quotation mark, backslash and control characters.
    private static string Quoted(string text) => JsonConvert.ToString(text, '"', StringEscapeHandling.Default);
}
