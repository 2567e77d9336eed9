using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orrery.Engine.Services.Web;

namespace Orrery.Engine.Services.Languages;

/// <summary>Client of a machine-translation web service that takes
/// <c>POST {url}/translate</c> with <c>{"q": [texts], "source", "target", "format": "text"}</c> and answers
/// <c>{"translatedText": [texts]}</c>. Completions arrive on the frame loop's thread.</summary>
public sealed class MachineTranslator
{
    private readonly WebClient _web;
    private readonly string? _serviceUrl;
    private readonly string? _apiKey;

    /// <summary>A translator for the service at <paramref name="serviceUrl"/>; null or empty means none is
    /// configured. <paramref name="apiKey"/> is sent only when given.</summary>
    public MachineTranslator(WebClient web, string? serviceUrl, string? apiKey = null)
    {
        _web = web;
        _serviceUrl = string.IsNullOrWhiteSpace(serviceUrl) ? null : serviceUrl.TrimEnd('/');
        _apiKey = string.IsNullOrEmpty(apiKey) ? null : apiKey;
    }

    /// <summary>Whether a service address is configured.</summary>
    public bool IsConfigured => _serviceUrl is not null;

    /// <summary>Translates <paramref name="texts"/> in one request; <paramref name="done"/> receives the
    /// translations in the same order, or null and an error text.</summary>
    public void Translate(IReadOnlyList<string> texts, string sourceCode, string targetCode,
        Action<IReadOnlyList<string>?, string> done)
    {
        if (_serviceUrl is null)
        {
            done(null, "no machine translation service is configured");
            return;
        }
        var body = new JObject
        {
            ["q"] = new JArray(texts),
            ["source"] = ServiceCode(sourceCode),
            ["target"] = ServiceCode(targetCode),
            ["format"] = "text",
        };
        if (_apiKey is not null) body["api_key"] = _apiKey;
        _web.Post(_serviceUrl + "/translate", Encoding.UTF8.GetBytes(body.ToString(Formatting.None)),
            [new("Content-Type", "application/json")], request => done(ReadAnswer(request, texts.Count, out var error), error));
    }

    /// <summary>The service knows languages by their primary subtag: "de-DE" is asked for as "de".</summary>
    internal static string ServiceCode(string code) => code.Split('-', '_')[0].ToLowerInvariant();

    private static IReadOnlyList<string>? ReadAnswer(WebRequest request, int expected, out string error)
    {
        if (!request.IsSuccess)
        {
            error = request.ErrorText;
            return null;
        }
        try
        {
            var translated = JToken.Parse(request.Text)["translatedText"];
            var texts = translated switch
            {
                JArray list when list.All(t => t.Type == JTokenType.String) => list.Select(t => (string)t!).ToList(),
                JValue { Type: JTokenType.String } single when expected == 1 => [(string)single!],
                _ => null,
            };
            error = texts is null ? "the answer holds no \"translatedText\" list"
                : texts.Count != expected ? $"the answer holds {texts.Count} translations for {expected} texts" : "";
            return error.Length == 0 ? texts : null;
        }
        catch (JsonException e)
        {
            error = "the answer is not JSON: " + e.Message;
            return null;
        }
    }
}
