using Newtonsoft.Json.Linq;

namespace Orrery.Engine.Services.Storage;

/// <summary>Persistent store of strings and integers by key, kept in one JSON file. Every change is
/// written at once and atomically, so a crash leaves either the old or the new file, never half of one.
/// Main thread only.</summary>
public sealed class KeyValueStore
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "store.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly StoreFile _file;

    /// <summary>Opens the store in <paramref name="folder"/>, creating nothing until the first change.
    /// An unreadable or corrupt file is moved aside with a timestamp and the store starts empty.</summary>
    public KeyValueStore(string folder) : this(new StoreFile(Path.Combine(folder, FileName))) { }

    internal KeyValueStore(StoreFile file)
    {
        _file = file;
        foreach (var (key, value) in _file.Load()) _values[key] = value;
    }

    /// <summary>Opens the store in the user's data folder (<see cref="DataFolder.Resolve()"/>).</summary>
    public static KeyValueStore OpenDefault() => new(DataFolder.Resolve());

    /// <summary>The store's file; a part of the store kept aside (a damaged section) goes beside it.</summary>
    public string FilePath => _file.Path;

    /// <summary>True when a value of either kind is stored under the key.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The string stored under the key, or <paramref name="defaultValue"/> when the key is
    /// missing or holds an integer.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    /// <summary>The integer stored under the key, or <paramref name="defaultValue"/> when the key is
    /// missing or holds a string.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    /// <summary>Stores a string (replacing a value of either kind) and writes the file.</summary>
    public void SetString(string key, string value) => Set(key, value ?? "");

    /// <summary>Stores an integer (replacing a value of either kind) and writes the file.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _file.Save(Snapshot());
    }

    private JObject Snapshot()
    {
        var json = new JObject();
        foreach (var key in _values.Keys.Order(StringComparer.Ordinal))
            json[key] = _values[key] is int number ? new JValue(number) : new JValue((string)_values[key]);
        return json;
    }
}
