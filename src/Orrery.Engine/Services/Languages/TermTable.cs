using Newtonsoft.Json.Linq;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;

namespace Orrery.Engine.Services.Languages;

/// <summary>The terms of one language, read from a JSON file of the form
/// <c>{"code": "en-US", "name": "English (United States)", "terms": {"Loading": "Loading", …}}</c>.</summary>
public sealed class TermTable
{
    /// <summary>A table of a language code, its display name and its terms.</summary>
    public TermTable(string code, string name, IReadOnlyDictionary<string, string> terms)
    {
        Code = code;
        Name = name;
        Terms = terms;
    }

    /// <summary>The language code, such as "en-US".</summary>
    public string Code { get; }

    /// <summary>The language's display name, such as "English (United States)".</summary>
    public string Name { get; }

    /// <summary>Each term's text in this language, keyed by the term.</summary>
    public IReadOnlyDictionary<string, string> Terms { get; }

    /// <summary>Reads every <c>*.json</c> table in <paramref name="folder"/>, in file-name order; a file that
    /// cannot be read is logged and skipped.</summary>
    public static IReadOnlyList<TermTable> LoadFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Log.Error($"localization: no term folder at {folder}");
            return [];
        }
        var tables = new List<TermTable>();
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                tables.Add(Parse(File.ReadAllText(file)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException
                                          or Newtonsoft.Json.JsonException or InvalidCastException)
            {
                Log.Error($"localization: skipped {Path.GetFileName(file)}: {e.Message}");
            }
        }
        return tables;
    }

    /// <summary>Parses one table; throws <see cref="FormatException"/> when it lacks a code or holds
    /// terms that are not texts.</summary>
    public static TermTable Parse(string json)
    {
        if (JToken.Parse(json) is not JObject root) throw new FormatException("a term table must be a JSON object");
        var code = root.Value<string>("code");
        if (string.IsNullOrWhiteSpace(code)) throw new FormatException("a term table needs a \"code\"");
        var terms = new Dictionary<string, string>(StringComparer.Ordinal);
        if (root["terms"] is JObject termObject)
        {
            foreach (var term in termObject.Properties())
            {
                if (term.Value.Type != JTokenType.String) throw new FormatException($"the term \"{term.Name}\" is not a text");
                terms[term.Name] = (string)term.Value!;
            }
        }
        return new TermTable(code, root.Value<string>("name") ?? code, terms);
    }
}
