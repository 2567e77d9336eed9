namespace Orrery.Engine.Services.Storage;

/// <summary>Values to store together, as one record: <see cref="KeyValueStore.SetMany"/> applies them
/// at once, so the file never holds some of them without the others.</summary>
public sealed class StoreChanges
{
    private readonly List<KeyValuePair<string, object>> _values = [];

    /// <summary>The changes in the order they were added; a key added twice keeps its last value.</summary>
    internal IReadOnlyList<KeyValuePair<string, object>> Values => _values;

    /// <summary>Adds a string (null stores an empty string); returns this batch, for chaining.</summary>
    public StoreChanges String(string key, string? value) => Add(key, value ?? "");

    /// <summary>Adds an integer; returns this batch, for chaining.</summary>
    public StoreChanges Int(string key, int value) => Add(key, value);

    private StoreChanges Add(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Add(new(key, value));
        return this;
    }
}
