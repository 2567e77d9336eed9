using Orrery.Engine.Loop;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orrery.Engine.Services.Storage;

/// <summary>Reads and atomically replaces the store's JSON file: write a temp file beside it, flush it
/// to disk, then rename it over the old one (rename is atomic on one file system).</summary>
internal class StoreFile
{
    public StoreFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>Called after the temp file is flushed and before the rename; tests use it to crash there.</summary>
    internal Action<string>? BeforeRename { get; init; }

    /// <summary>The stored values; an unreadable file is moved aside and gives none.</summary>
    public IReadOnlyList<(string Key, object Value)> Load()
    {
        if (!File.Exists(Path)) return [];
        try
        {
            return Parse(File.ReadAllText(Path, Encoding.UTF8));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException
                                       or FormatException or OverflowException or InvalidCastException)
        {
            MoveAside(e.Message);
            return [];
        }
    }

    /// <summary>Writes the whole store; on failure the old file stays and the error is logged.</summary>
    public void Save(JObject values)
    {
        var temp = Path + ".tmp-" + Environment.ProcessId;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            WriteFlushed(temp, values.ToString(Formatting.Indented));
            BeforeRename?.Invoke(temp);
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"store: could not write {Path}: {e.Message}");
            TryDelete(temp);
        }
    }

    private static void WriteFlushed(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        var bytes = new UTF8Encoding(false).GetBytes(text);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static List<(string, object)> Parse(string text)
    {
        var root = JToken.Parse(text);
        if (root is not JObject json) throw new FormatException("the store file is not a JSON object");
        var values = new List<(string, object)>();
        foreach (var property in json.Properties())
        {
            object value = property.Value.Type switch
            {
                JTokenType.String => (string)property.Value!,
                JTokenType.Integer => checked((int)(long)property.Value),
                _ => throw new FormatException($"the value of '{property.Name}' is neither a string nor an integer"),
            };
            values.Add((property.Name, value));
        }
        return values;
    }

    private void MoveAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{Path}.corrupt-{stamp}";
        try
        {
            File.Move(Path, aside, overwrite: true);
            EngineLog.Error($"store: {Path} was unreadable ({reason}); kept it as {aside} and started empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"store: {Path} was unreadable ({reason}) and could not be moved aside: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
