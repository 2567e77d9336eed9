using Newtonsoft.Json.Linq;
using Orrery.Engine.Services;

namespace Orrery.Engine.Services.Storage;

/// <summary>Persistent store of strings and integers by key, kept in one JSON file of at most
/// <see cref="MaxFileBytes"/>. Every change is written atomically off the caller's thread, so a change never
/// stalls a frame and a crash leaves either the old or the new file, never half of one. Main thread only.</summary>
public sealed class KeyValueStore
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "store.json";

    /// <summary>The largest store file, far above any real store: a larger file is set aside like a damaged
    /// one, and a change that would grow the store past it is refused.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly StoreFile _file;
    private readonly StoreWriter _writer;
    // Held while the values change and while the writer copies them, so a write never sees half a batch.
    private readonly object _gate = new();
    private long _fileBytes = StoreSize.Frame;

    /// <summary>Opens the store in <paramref name="folder"/>, creating nothing until the first change.
    /// An unreadable or corrupt file, or one past <see cref="MaxFileBytes"/>, is moved aside with a timestamp
    /// and the store starts empty.</summary>
    public KeyValueStore(string folder) : this(new StoreFile(Path.Combine(folder, FileName))) { }

    internal KeyValueStore(StoreFile file)
    {
        _file = file;
        _writer = new StoreWriter(file, Snapshot);
        foreach (var (key, value) in _file.Load(MaxFileBytes)) Put(key, value);
    }

    /// <summary>Opens the store in the user's data folder (<see cref="DataFolder.Resolve()"/>).</summary>
    public static KeyValueStore OpenDefault() => new(DataFolder.Resolve());

    /// <summary>Raised on the caller's thread after each change, with the keys that changed together in it
    /// (and so reach the file in one write).</summary>
    public event Action<IReadOnlyList<string>>? Changed;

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

    /// <summary>Stores a string (replacing a value of either kind) and writes the file; false, with nothing
    /// changed, when the store would grow past <see cref="MaxFileBytes"/>.</summary>
    public bool SetString(string key, string value) => SetMany(new StoreChanges().String(key, value));

    /// <summary>Stores an integer (replacing a value of either kind) and writes the file; false, with nothing
    /// changed, when the store would grow past <see cref="MaxFileBytes"/>.</summary>
    public bool SetInt(string key, int value) => SetMany(new StoreChanges().Int(key, value));

    /// <summary>Stores the values of one record together: they reach the file in one write, all or none.
    /// False, with nothing changed, when the store would grow past <see cref="MaxFileBytes"/>.</summary>
    public bool SetMany(StoreChanges changes)
    {
        var fresh = changes.Values.Where(c => !(_values.TryGetValue(c.Key, out var old) && old.Equals(c.Value))).ToList();
        if (fresh.Count == 0) return true;
        var grown = _fileBytes + SizeChange(fresh);
        if (grown > MaxFileBytes)
        {
            Log.Error($"store: refused to store {string.Join(", ", fresh.Select(c => c.Key).Distinct())}: " +
                      $"the store would grow to {grown} bytes, past its limit of {MaxFileBytes}");
            return false;
        }
        lock (_gate)
            foreach (var (key, value) in fresh) Put(key, value);
        _writer.Changed();
        Changed?.Invoke(fresh.Select(c => c.Key).Distinct().ToList());
        return true;
    }

    /// <summary>Blocks until every change made so far is in the file (or its write has failed and been logged).
    /// Changes are also written before a normal exit; tests call this before reading the file.</summary>
    public void Flush() => _writer.Flush();

    private long SizeChange(List<KeyValuePair<string, object>> fresh)
    {
        var change = 0L;
        var sized = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in fresh) sized[key] = value;
        foreach (var (key, value) in sized)
            change += StoreSize.Of(key, value) - (_values.TryGetValue(key, out var old) ? StoreSize.Of(key, old) : 0);
        return change;
    }

    private void Put(string key, object value)
    {
        if (_values.TryGetValue(key, out var old)) _fileBytes -= StoreSize.Of(key, old);
        _values[key] = value;
        _fileBytes += StoreSize.Of(key, value);
    }

    // Called on the writer's thread.
    private JObject Snapshot()
    {
        KeyValuePair<string, object>[] values;
        lock (_gate) values = _values.ToArray();
        var json = new JObject();
        foreach (var (key, value) in values.OrderBy(v => v.Key, StringComparer.Ordinal))
            json[key] = value is int number ? new JValue(number) : new JValue((string)value);
        return json;
    }
}
