using Newtonsoft.Json.Linq;

namespace Orrery.App.Service;

/// The words of a service's error body ({"status":false,"msg":"…"}), fit to show on a page.
internal static class RefusalText
{
    private const int MaxLength = 300;

    /// The message, on one line and at most 300 characters; "" for a body that is not such an object.
    public static string Read(string body)
    {
        if (body.Length is 0 or > 64 * 1024 || body.TrimStart() is not ['{', ..]) return "";
        try
        {
            if (JObject.Parse(body)["msg"] is not JValue { Type: JTokenType.String } msg) return "";
            var words = string.Concat(((string)msg!).Select(c => char.IsControl(c) ? ' ' : c)).Trim();
            return words.Length <= MaxLength ? words : words[..MaxLength].TrimEnd() + "…";
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return "";
        }
    }
}
